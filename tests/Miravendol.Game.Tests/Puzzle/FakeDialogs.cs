using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle;

/// <summary>A dialog controller that records what was asked for; a test can pretend a dialog is up.</summary>
internal sealed class FakeDialogs : IPuzzleDialogs
{
    public bool Showing { get; set; }

    public List<PuzzleDialog> Shown { get; } = [];

    public bool IsDialogShowing() => Showing;

    public void Show(PuzzleDialog dialog) => Shown.Add(dialog);
}
