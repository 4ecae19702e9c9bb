using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Online;

/// <summary>The daily puzzle's windows stand on a dimmed cover that swallows touches, above the screen, off until shown.</summary>
internal static class DailyPanelRoot
{
    public const int Layer = 520;

    public static (Node Root, HomePanel Panel, DialogFrame Frame) Build(Node parent, string name, DialogWindowBuilder window)
    {
        var root = parent.CreateChild(name);
        root.Size = Canvas.ReferenceSize;
        root.SortOrder = Layer;
        var dim = Ui.Rect(root, "Dim", ShellColors.Dim, Vector2.Zero, Canvas.ReferenceSize);
        dim.Alpha = 0.55f;
        dim.AddComponent<TouchBlocker>();
        var frame = window.BuildFrame(root);
        var panel = root.AddComponent(new HomePanel { window = frame.Panel });
        root.SetActive(false);
        return (root, panel, frame);
    }
}
