using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Shell;

/// <summary>
/// Builds the leaves overlay (the first screen does this once): a touch blocker and three painted masses of
/// leaves — from the left, from the right, and a last one from the far right over the seam — resting off
/// screen until they are asked to cover.
/// </summary>
public static class LeavesOverlayBuilder
{
    private static readonly Vector2 LayerSize = new(820, 2160);

    public static Loading_leaves Create(Node parent, float loadleavedelay = 1.5f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = parent.CreateChild("Loading_leaves");
        root.Size = Canvas.ReferenceSize;
        root.SortOrder = Loading_leaves.Layer;

        var blocker = root.CreateChild("blockerimage");
        blocker.Size = Canvas.ReferenceSize;
        blocker.AddComponent<TouchBlocker>().Enabled = false;

        var chap = Layer(root, "fade_Chap", ShellArt.LeavesChap, open: new Vector2(-1240, 40), covered: new Vector2(-200, 0), tilt: 9f,
            coverDelay: 0.05f, uncoverDelay: 0.1f);
        var rast = Layer(root, "fade_Rast", ShellArt.LeavesRast, open: new Vector2(1240, -40), covered: new Vector2(200, 0), tilt: -9f,
            coverDelay: 0f, uncoverDelay: 0.1f);
        var rastrast = Layer(root, "fade_Rastrast", ShellArt.LeavesRastrast, open: new Vector2(1400, 0), covered: new Vector2(0, 0), tilt: -5f,
            coverDelay: 0.15f, uncoverDelay: 0f);

        var overlay = root.AddComponent(new Loading_leaves
        {
            fade_Chap = chap.Node,
            fade_Rast = rast.Node,
            fade_Rastrast = rastrast.Node,
            blockerimage = blocker,
            loadleavedelay = loadleavedelay,
        });
        // The last layer to leave lets touches through again.
        chap.Uncovered = () => overlay.Uncovered();
        return overlay;
    }

    private static LeafLayer Layer(Node root, string name, string image, Vector2 open, Vector2 covered, float tilt,
        float coverDelay, float uncoverDelay)
    {
        var node = Ui.Image(root, name, image, open, LayerSize);
        return node.AddComponent(new LeafLayer
        {
            OpenPosition = open,
            CoveredPosition = covered,
            OpenRotation = tilt,
            CoverDelay = coverDelay,
            UncoverDelay = uncoverDelay,
        });
    }
}
