using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Shell;

/// <summary>
/// A built dialog window and the parts a dialog's owner wires up: the framed panel, its content area for
/// the dialog's own elements, the title and message labels, the close button and the buttons by key.
/// </summary>
public sealed class DialogWindow<T> where T : Dialog
{
    internal DialogWindow(T dialog, Node panel, Node content, Label? title, Label? message, RuntimeButton? closeButton,
        IReadOnlyDictionary<string, RuntimeButton> buttons)
    {
        Dialog = dialog;
        Panel = panel;
        Content = content;
        Title = title;
        Message = message;
        CloseButton = closeButton;
        Buttons = buttons;
    }

    public T Dialog { get; }

    /// <summary>The window's root node (what the controller places and destroys).</summary>
    public Node Root => Dialog.Node;

    /// <summary>The framed panel; it carries the open and close animation.</summary>
    public Node Panel { get; }

    /// <summary>The free area between the title and the buttons, centred in the panel.</summary>
    public Node Content { get; }

    public Label? Title { get; }

    public Label? Message { get; }

    public RuntimeButton? CloseButton { get; }

    public IReadOnlyDictionary<string, RuntimeButton> Buttons { get; }

    public RuntimeButton Button(string key) => Buttons[key];
}
