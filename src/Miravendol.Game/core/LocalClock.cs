using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Core;

/// <summary>The clock one game runtime reads the local time from, behind <see cref="CUtils.Clock"/>; null for the wall clock.</summary>
internal sealed class LocalClock
{
    public IClock? Clock;
}
