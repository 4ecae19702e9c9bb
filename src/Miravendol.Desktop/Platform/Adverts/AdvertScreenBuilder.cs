/*
 * Builds the node tree of the full-screen video advert and connects it to the AdvertScreen
 * component that runs it. Create adds the pictures and labels through Image and Text, passes that
 * component the nodes it moves, fills or toggles, hooks up both buttons and then registers the
 * root with the runtime. No state is kept here: the countdown and the events live in the returned
 * AdvertScreen. AdvertBannerStrip builds its strip with the same two helpers and AdTag.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Desktop.Platform.Adverts;

/// <summary>Builds the simulated video's screen as a persistent root over everything the game shows.</summary>
public static class AdvertScreenBuilder
{
    public const string Sponsor = "چای کوهستان";
    public const string Slogan = "طعم اصیل، هر صبح";
    public const string AdTag = "تبلیغ";
    public const string RewardText = "پاداشت آماده است";
    public const string SkipText = "رد کردن";
    public const string WaitText = "تا پاداش:";

    private static readonly Color4 Cream = Color4.FromBytes(0xFF, 0xF6, 0xE4);
    private static readonly Color4 Gold = Color4.FromBytes(0xFF, 0xD8, 0x5E);

    public static AdvertScreen Create(GameRuntime runtime, float seconds)
    {
        var root = new Node("AdvertScreen") { Size = Canvas.ReferenceSize, SortOrder = AdvertScreen.Layer };
        root.AddComponent<TouchBlocker>();
        Image(root, "Backdrop", AdvertArt.Backdrop, Vector2.Zero, Canvas.ReferenceSize);
        Image(root, "Frame", AdvertArt.Frame, new Vector2(0, 90), new Vector2(960, 1300));

        // AdvertScreen moves this node around y = 120 on each update, so a different height here
        // would make the picture jump on the first one.
        var product = Image(root, "Product", AdvertArt.Product, new Vector2(0, 120), new Vector2(520, 620));
        Text(root, "Sponsor", Sponsor, "Vazirmatn-Black", 88, Cream, new Vector2(0, -360), new Vector2(900, 130));
        Text(root, "Slogan", Slogan, "Vazirmatn-Medium", 54, Gold, new Vector2(0, -470), new Vector2(900, 90));

        var badge = Image(root, "Badge", AdvertArt.Badge, new Vector2(-380, 830), new Vector2(190, 80));
        Text(badge, "Tag", AdTag, "Vazirmatn-Bold", 40, Color4.FromBytes(0x3A, 0x22, 0x14), Vector2.Zero, new Vector2(170, 70));

        // The countdown: a ring that empties and the seconds left.
        var wait = Text(root, "Wait", WaitText, "Vazirmatn-Bold", 40, Cream, new Vector2(250, 830), new Vector2(240, 70));
        var ringNode = Image(root, "Ring", AdvertArt.Ring, new Vector2(420, 830), new Vector2(120, 120));
        var ring = ringNode.GetComponent<Sprite>()!;
        // Image gave the ring Simple mode; Filled suits the FillAmount that AdvertScreen sets, 0.4
        // with 2 of 5 seconds left.
        ring.Mode = SpriteMode.Filled;
        ring.FillOrigin = FillOrigin.Top;
        // Empty until AdvertScreen starts and writes the seconds, rounded up: 4.2 left shows as 5.
        var countdown = Text(ringNode, "Seconds", "", "Vazirmatn-Black", 56, Cream, new Vector2(0, 2), new Vector2(110, 100));
        // Digits run left to right even in Persian text.
        countdown.RightToLeft = false;

        // Takes the ring's exact place: AdvertScreen hides it at the start and swaps the two at
        // zero. The skip button and the reward note share a spot in the same way.
        var close = Image(root, "Close", AdvertArt.Close, new Vector2(420, 830), new Vector2(120, 120));
        close.AddComponent<Button>();
        var skip = Image(root, "Skip", AdvertArt.Badge, new Vector2(0, -780), new Vector2(300, 110));
        skip.GetComponent<Sprite>()!.Tint = new Color4(1f, 1f, 1f, 0.75f);
        Text(skip, "Text", SkipText, "Vazirmatn-Bold", 44, Color4.FromBytes(0x3A, 0x22, 0x14), Vector2.Zero, new Vector2(280, 100));
        skip.AddComponent<Button>();

        var note = Image(root, "RewardNote", AdvertArt.Badge, new Vector2(0, -780), new Vector2(640, 120));
        Text(note, "Text", RewardText, "Vazirmatn-Black", 50, Color4.FromBytes(0x3A, 0x22, 0x14), Vector2.Zero, new Vector2(620, 110));

        // The nodes are set in the initialiser because OnStarted already uses several of them.
        var screen = root.AddComponent(new AdvertScreen
        {
            seconds = seconds,
            countdown = countdown,
            ring = ring,
            closeButton = close,
            skipButton = skip,
            rewardNote = note,
            product = product,
            waitNote = wait.Node,
            ringHolder = ringNode,
        });
        // Both buttons end the video alike; whether it was paid depends only on the countdown
        // having reached zero.
        close.GetComponent<Button>()!.Clicked += screen.Close;
        skip.GetComponent<Button>()!.Clicked += screen.Close;
        runtime.AddPersistentRoot(root);
        return screen;
    }

    /// <summary>
    /// Positions are offsets from the parent's centre, with y growing upwards. A new picture that
    /// must stretch has to join the pattern below.
    /// </summary>
    internal static Node Image(Node parent, string name, string image, Vector2 position, Vector2 size)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = size;
        // The frame and the tags stretch by their middles.
        var sliced = image is AdvertArt.Frame or AdvertArt.Badge or AdvertArt.Banner;
        node.AddComponent(new Sprite { Image = image, Mode = sliced ? SpriteMode.Sliced : SpriteMode.Simple });
        return node;
    }

    /// <summary>
    /// Returns the label, not its node; callers that need the node take it from there, as with the
    /// wait text.
    /// </summary>
    internal static Label Text(Node parent, string name, string text, string font, float size, Color4 color, Vector2 position, Vector2 box)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = position;
        node.Size = box;
        return node.AddComponent(new Label { Text = text, Font = font, FontSize = size, Color = color });
    }
}
