using Miravendol.Game.Core;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// Opens and closes a screen's dialogs. It makes a fresh copy of a dialog's template on request, decides by
/// the <see cref="DialogShow"/> policy what happens to the dialog on screen, and keeps a stack so that closing
/// the top dialog brings back the one below. Copies are placed under the controller's node (the dialog
/// layer of the screen). One controller per screen; <see cref="instance"/> is the newest screen's.
/// </summary>
public sealed class DialogController : Component, ISingleInstance
{
    /// <summary>Draw order of the dialog layer, above a screen's own content.</summary>
    public const int Layer = 1000;

    public static DialogController? instance => RuntimeInstance<DialogController>.Get();

    /// <summary>Templates by <see cref="DialogType"/>; a screen carries only those it uses.</summary>
    public DialogTemplate?[] baseDialogs = [];

    /// <summary>The dialog on top, or null.</summary>
    public Dialog? current;

    public readonly Stack<Dialog> dialogs = new();

    public event Action? onDialogsOpened;
    public event Action? onDialogsClosed;

    /// <summary>Adds a full-canvas dialog layer with its controller to <paramref name="screenRoot"/>.</summary>
    public static DialogController Create(Node screenRoot)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        var node = screenRoot.CreateChild("DialogController");
        node.Size = Canvas.ReferenceSize;
        node.SortOrder = Layer;
        return node.AddComponent<DialogController>();
    }

    /// <summary>Puts <paramref name="template"/> at the index of <paramref name="type"/>, growing the array as needed.</summary>
    public void SetTemplate(DialogType type, DialogTemplate template)
    {
        int index = (int)type;
        if (baseDialogs.Length <= index) Array.Resize(ref baseDialogs, index + 1);
        baseDialogs[index] = template;
    }

    public void ShowDialog(DialogType type) => ShowDialog(type, DialogShow.REPLACE_CURRENT);

    public void ShowDialog(DialogType type, DialogShow option) => ShowDialog(GetDialog(type), option);

    /// <summary>Shows an existing dialog (one not made by <see cref="GetDialog"/> is placed on the dialog layer).</summary>
    public void ShowDialog(Dialog dialog, DialogShow option)
    {
        ArgumentNullException.ThrowIfNull(dialog);
        if (dialog.Node.Parent is null || dialog.Runtime is null) Place(dialog);

        if (current is not null)
        {
            switch (option)
            {
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING:
                    dialog.Node.Destroy();
                    return;
                case DialogShow.REPLACE_CURRENT:
                    current.Close();
                    break;
                case DialogShow.STACK:
                    current.Hide();
                    break;
            }
        }

        current = dialog;
        if (option != DialogShow.SHOW_PREVIOUS)
        {
            dialog.onDialogOpened += OnOneDialogOpened;
            dialog.onDialogClosed += OnOneDialogClosed;
            dialogs.Push(dialog);
        }
        else
        {
            // Not on the stack, so its closing tells no one; once it is gone the dialog under it is on top again.
            var shown = dialog;
            dialog.onDialogCompleteClosed += () =>
            {
                if (current == shown) current = dialogs.Count > 0 ? dialogs.Peek() : null;
            };
        }
        current.Show();
        onDialogsOpened?.Invoke();
    }

    /// <summary>Makes a copy of the template for <paramref name="type"/> on the dialog layer and returns it.</summary>
    /// <exception cref="IndexOutOfRangeException">The screen has no template at that index.</exception>
    public Dialog GetDialog(DialogType type)
    {
        int index = (int)type;
        if (index < 0 || index >= baseDialogs.Length)
            throw new IndexOutOfRangeException($"This screen has no dialog template for {type} ({index}).");
        var template = baseDialogs[index]
            ?? throw new IndexOutOfRangeException($"This screen has no dialog template for {type} ({index}).");
        var dialog = template();
        dialog.dialogType = type;
        Place(dialog);
        return dialog;
    }

    public void CloseCurrentDialog() => current?.Close();

    public void CloseDialog(DialogType type)
    {
        if (current is not null && current.dialogType == type) current.Close();
    }

    public bool IsDialogShowing() => current is not null;

    public bool IsDialogShowing(DialogType type) => current is not null && current.dialogType == type;

    private void Place(Dialog dialog)
    {
        var window = dialog.Node;
        // At the controller's place, like a copy made at its position and rotation.
        window.SetParent(Node);
        window.LocalPosition = System.Numerics.Vector2.Zero;
        window.LocalRotation = 0f;
    }

    private void OnOneDialogOpened(Dialog dialog) { }

    private void OnOneDialogClosed(Dialog dialog)
    {
        if (current != dialog) return;
        current = null;
        if (dialogs.Count > 0) dialogs.Pop();
        if (onDialogsClosed is not null && dialogs.Count == 0)
        {
            onDialogsClosed();
            return;
        }
        if (dialogs.Count > 0)
        {
            current = dialogs.Peek();
            current.Show();
            onDialogsOpened?.Invoke();
        }
    }
}
