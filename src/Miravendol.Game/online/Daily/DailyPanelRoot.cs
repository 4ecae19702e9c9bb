using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>The daily puzzle's windows stand on a dimmed cover that swallows touches, above the screen, off until shown.</summary>
internal static class DailyPanelRoot
{
    public const int Layer = 520;

    public static (Node Root, HomePanel Panel, DialogFrame Frame) Build(Node parent, string name, DialogWindowBuilder window)
    {
        var root = HomePanelBuilder.Cover(parent, name, Layer);
        var frame = window.BuildFrame(root);
        var panel = root.AddComponent(new HomePanel { window = frame.Panel });
        root.SetActive(false);
        return (root, panel, frame);
    }
}
