using Miravendol.Game.Shell;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Puzzle;

/// <summary>The puzzle's dialogs opened through the screen's <see cref="DialogController"/>, replacing the one on show.</summary>
public sealed class ShellPuzzleDialogs : IPuzzleDialogs
{
    public static readonly ShellPuzzleDialogs Instance = new();

    public bool IsDialogShowing() => DialogController.instance?.IsDialogShowing() == true;

    public void Show(PuzzleDialog dialog)
    {
        var controller = DialogController.instance;
        var type = TypeOf(dialog);
        int index = (int)type;
        if (controller is null || index >= controller.baseDialogs.Length || controller.baseDialogs[index] is null)
        {
            // The dialog belongs to a part of the game this screen does not carry yet.
            Log.Warning($"This screen has no {type} dialog");
            return;
        }
        controller.ShowDialog(type, DialogShow.REPLACE_CURRENT);
    }

    public static DialogType TypeOf(PuzzleDialog dialog) => dialog switch
    {
        PuzzleDialog.Shop => DialogType.Shop,
        PuzzleDialog.ExtraWord => DialogType.ExtraWord,
        _ => DialogType.Win,
    };
}
