using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>The pieces of a built world list that the rest of the game adds to.</summary>
public sealed class WorldListParts
{
    public required Node Screen { get; init; }
    public required WorldController Controller { get; init; }
    public required DialogController Dialogs { get; init; }
}
