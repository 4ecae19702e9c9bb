using Miravendol.Game.Story;

namespace Miravendol.Game.Tests.Story;

/// <summary>A leaves overlay that counts how often it was asked to cover.</summary>
internal sealed class RecordingStoryCover : IStoryCover
{
    public bool FadeLeaves { get; set; } = true;
    public int Covers { get; private set; }

    public void FadeOutLeaves() => Covers++;
}
