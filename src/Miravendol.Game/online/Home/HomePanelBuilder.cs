using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Online;

/// <summary>
/// Builds a home-screen panel: a dimmed cover that swallows touches and a framed window with a title, a
/// message and its buttons, switched off until shown.
/// </summary>
public static class HomePanelBuilder
{
    public const int Layer = 500;

    public static (HomePanel Panel, DialogFrame Frame) Create(Node parent, string name, string? title, string message,
        Vector2 size, params (string Key, string Caption, DialogButtonStyle Style)[] buttons)
    {
        var root = Cover(parent, name);

        var builder = new DialogWindowBuilder(name).WithMessage(message, 46).WithSize(size.X, size.Y).WithCloseButton(false);
        if (title is not null) builder.WithTitle(title);
        foreach (var (key, caption, style) in buttons) builder.WithButton(key, caption, style);
        var frame = builder.BuildFrame(root);
        if (frame.Message is { } text)
        {
            text.Wrap = true;
            text.MaxWidth = size.X - 160;
        }
        var panel = root.AddComponent(new HomePanel { window = frame.Panel });
        root.SetActive(false);
        return (panel, frame);
    }

    /// <summary>The dimmed full-screen cover a panel stands on, swallowing touches, at <paramref name="layer"/>.</summary>
    public static Node Cover(Node parent, string name, int layer = Layer)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateChild(name);
        root.Size = Canvas.ReferenceSize;
        root.SortOrder = layer;
        var dim = Ui.Rect(root, "Dim", ShellColors.Dim, Vector2.Zero, Canvas.ReferenceSize);
        dim.Alpha = 0.55f;
        dim.AddComponent<TouchBlocker>();
        return root;
    }
}
