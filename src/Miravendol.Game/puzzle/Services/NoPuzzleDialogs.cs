using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Puzzle;

/// <summary>A screen without dialogs: nothing is ever showing, and asking for one only logs it.</summary>
public sealed class NoPuzzleDialogs : IPuzzleDialogs
{
    public static readonly NoPuzzleDialogs Instance = new();

    public bool IsDialogShowing() => false;

    public void Show(PuzzleDialog dialog) => Log.Warning($"No dialog controller on this screen for {dialog}");
}
