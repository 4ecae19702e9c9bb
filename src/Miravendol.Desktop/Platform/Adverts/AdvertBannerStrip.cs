using System.Numerics;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>The banner of the simulated network: a sponsor's strip along the bottom (or top) edge of the canvas.</summary>
public static class AdvertBannerStrip
{
    /// <summary>Below the leaves overlay and the video, above the game's screens and dialogs.</summary>
    public const int Layer = 29000;

    public const string Text = "چای کوهستان — طعم اصیل، هر صبح";

    /// <summary>Canvas pixels per density-independent pixel of the banner (a 1080-wide phone at about 3×).</summary>
    public const float Scale = 3f;

    public static Node Create(GameRuntime runtime, AdvertBannerSize size, AdvertBannerPlacement placement)
    {
        var extent = new Vector2(size.Width, size.Height) * Scale;
        float y = (Canvas.ReferenceHeight - extent.Y) / 2f;
        float x = placement.Horizontal switch
        {
            AdvertBannerAlign.Left => -(Canvas.ReferenceWidth - extent.X) / 2f,
            AdvertBannerAlign.Right => (Canvas.ReferenceWidth - extent.X) / 2f,
            _ => 0f,
        };
        var root = new Node("AdvertBanner")
        {
            Size = extent,
            SortOrder = Layer,
            LocalPosition = new Vector2(x, placement.Vertical == AdvertBannerEdge.Top ? y : -y),
        };
        root.AddComponent(new Sprite { Image = AdvertArt.Banner, Mode = SpriteMode.Sliced });
        var badge = AdvertScreenBuilder.Image(root, "Badge", AdvertArt.Badge, new Vector2(-extent.X / 2 + 80, 0), new Vector2(120, 56));
        AdvertScreenBuilder.Text(badge, "Tag", AdvertScreenBuilder.AdTag, "Vazirmatn-Bold", 30, Color4.FromBytes(0x3A, 0x22, 0x14), Vector2.Zero, new Vector2(110, 50));
        AdvertScreenBuilder.Image(root, "Product", AdvertArt.Product, new Vector2(extent.X / 2 - 70, 0), new Vector2(100, 118));
        AdvertScreenBuilder.Text(root, "Text", Text, "Vazirmatn-Bold", 40, Color4.FromBytes(0xFF, 0xF6, 0xE4), new Vector2(10, 2),
            new Vector2(extent.X - 300, extent.Y - 20));
        runtime.AddPersistentRoot(root);
        return root;
    }
}
