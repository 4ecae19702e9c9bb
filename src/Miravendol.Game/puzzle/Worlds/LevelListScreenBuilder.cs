/*
 * Assembles the level list screen as a detached node tree and returns the controller that runs it.
 * Build makes the backdrop, the scrolling list, the header, the finish button, the celebration and
 * the two covers, hands the pieces to a SelectLevelController and only then attaches the screen to
 * root. The medals are not made here: the controller gets LevelButtonTemplate as a factory and
 * LevelTrail.Position as the layout. A medal learns its level, colours and trail when it starts,
 * from its sibling index and GameState.currentWorld.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using ShellUi = Miravendol.Game.Shell.Ui;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Builds the level list (screen 3) of <see cref="GameState.currentWorld"/>: the world's backdrop, a winding
/// trail of level medals paged four at a time, a header with the world's name and a back button, the finish
/// button with its celebration, and the covers used when leaving for the story.
/// </summary>
public static class LevelListScreenBuilder
{
    public const int BuildNumber = ScreenNumbers.LevelList;
    public const string Name = "SelectLevel";
    public const string FinishCaption = "ادامهٔ داستان";

    private static readonly Color4 Cream = Color4.FromBytes(0xFF, 0xF6, 0xE4);
    private static readonly Color4 Ink = Color4.FromBytes(0x4A, 0x26, 0x10);
    private static readonly Color4 Dot = new(1f, 0.96f, 0.86f, 0.75f);

    /// <summary>
    /// GameState.currentWorld must be set beforehand and stay put: the backdrop and titles read it
    /// here, and each LevelButton reads it again when it starts.
    /// </summary>
    public static SelectLevelController Build(Node root, GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(root);
        int world = GameState.currentWorld;
        var screen = new Node("LevelList") { Size = Canvas.ReferenceSize };
        ShellUi.Image(screen, "Background", PlayArt.Backdrop(world), Vector2.Zero, Canvas.ReferenceSize);

        var snap = new SnapScrollRectInTarget
        {
            scaleItem2 = new ScaleItem { scaleTo = 1.06f, scaleNormal = 0.9f },
            nextKey = Key.Down,
            previousKey = Key.Up,
        };
        // Viewport also stores the scroll rect in snap, and the dots and the controller below
        // share this same snap, so all three follow one page state.
        var (content, scroll) = PagedListBuilder.Viewport(screen, "Content", vertical: true, snap);
        // With the pivot on the top edge and that edge at the top of the screen, LevelTrail's
        // negative y values count down from the top: button 0 stands at -438, and button 4, first
        // on the second page, at -2358.
        content.Pivot = new Vector2(0.5f, 1f);
        content.Size = new Vector2(Canvas.ReferenceWidth, LevelTrail.PageHeight);
        content.LocalPosition = new Vector2(0, Canvas.ReferenceHeight / 2);

        Header(screen, world, out var back);
        PagedListBuilder.Dots(screen, -905, new PageDots { snap = snap });

        var (finish, finishButton) = FinishButton(screen);
        var particles = Celebration(screen);

        // Sort order 40 puts this invisible cover over the header, celebration and finish button
        // (10 to 12), and 41 puts the black fade over it in turn. It starts inactive because its
        // TouchBlocker spans the whole screen.
        var block = ShellUi.Rect(screen, "fade_Block", new Color4(0, 0, 0, 0), Vector2.Zero, Canvas.ReferenceSize);
        block.SortOrder = 40;
        block.AddComponent<TouchBlocker>();
        block.SetActive(false);

        var fadeNode = ShellUi.Rect(screen, "fadeOut", Color4.Black, Vector2.Zero, Canvas.ReferenceSize);
        fadeNode.SortOrder = 41;
        var fade = fadeNode.AddComponent(new FadeScreenTransition { OutTime = 1.2f });

        Sound_Seda.Create(screen);
        var dialogs = DialogController.Create(screen);
        DialogOverlay.Create(dialogs);

        // pageHeight must be the value LevelTrail.Position uses, or the pages and the rows of
        // medals drift apart.
        var controller = screen.AddComponent(new SelectLevelController
        {
            persistentTemplate = AppObject.Create,
            scrollContent = content,
            scrollRect = scroll,
            snap = snap,
            finish_btn = finish,
            finishButton = finishButton,
            fade_Block = block,
            snd = SoundBank.For(runtime.Audio).Get("world_win"),
            fadeOut = fade,
            particleFinishLevel = particles,
            levelButtonTemplate = () => LevelButtonTemplate(),
            buttonPosition = LevelTrail.Position,
            pageHeight = LevelTrail.PageHeight,
        });
        back.Clicked += controller.OnBack;
        // Attached last, so the tree joins root with its fields and the back handler already in
        // place.
        root.AddChild(screen);
        return controller;
    }

    /// <summary>One level medal: the trail to the next medal behind it, the light, the medal and its number.</summary>
    public static LevelButton LevelButtonTemplate()
    {
        var holder = new Node("LevelButton") { Size = new Vector2(250, 250) };
        var trail = holder.CreateChild("Trail");
        var light = ShellUi.Image(holder, "Light", PlayArt.LevelLight, Vector2.Zero, new Vector2(420, 420));
        light.AddComponent<Spinner>().DegreesPerSecond = 20f;
        light.SetActive(false);
        // PressScale finds this node by the name "Medal"; under another name the press effect
        // silently stops. LevelButton swaps the image for the level's state.
        var medal = ShellUi.Image(holder, "Medal", PlayArt.LevelCurrent, Vector2.Zero, new Vector2(250, 250));
        // Left empty until LevelButton starts and writes index + levels of lower worlds + 1, so
        // index 4 after 20 levels shows 25. Ink remains only on the current level, as solved ones
        // turn grey and locked ones hide the number.
        var number = ShellUi.Text(holder, "Number", "", ShellUi.TitleFont, 92, Ink, new Vector2(0, 6), new Vector2(220, 140));
        number.RightToLeft = false;
        var button = holder.AddComponent<Button>();
        // scroll stays null here; until it is set, a press that dragged the list still counts as a
        // click.
        var level = holder.AddComponent(new LevelButton
        {
            levelText = number,
            background = medal.GetComponent<Sprite>()!,
            light = light,
            button = button,
        });
        // The dots wait for the sibling index, and the last medal gets none. From medal 0 to 1 the
        // distance is about 423; less 135 at each end that leaves 153, room for 2 dots at a step
        // of 68.
        holder.AddComponent(new LevelTrailDots { trail = trail, dotColor = Dot });
        // Added after the Button and the medal, since PressScale looks both up once, in OnCreated.
        holder.AddComponent<PressScale>();
        return level;
    }

    private static Node Header(Node screen, int world, out Button back)
    {
        var header = screen.CreateChild("Header");
        header.LocalPosition = new Vector2(0, 835);
        header.Size = new Vector2(Canvas.ReferenceWidth, 260);
        header.SortOrder = 10;
        // Reaches down to y 705, while the first medal's top rests at 647. The blocker keeps
        // medals scrolled beneath the header from being pressed through it.
        var shade = ShellUi.Rect(header, "Shade", new Color4(0.1f, 0.05f, 0.03f, 0.28f), new Vector2(0, 20), new Vector2(Canvas.ReferenceWidth, 300));
        shade.AddComponent<TouchBlocker>();
        var plate = ShellUi.Image(header, "Plate", PlayArt.TitlePlate, new Vector2(-50, -10), new Vector2(700, 170), SpriteMode.Sliced);
        // A null or empty name, or the literal "world name", falls back to WorldNames.
        var name = GameState.currentWorldName is { Length: > 0 } n && n != "world name" ? n : WorldNames.Of(world);
        ShellUi.ShadowedText(plate, "WorldName", name, ShellUi.TitleFont, 60, Cream, new Vector2(0, 16), new Vector2(600, 90));
        ShellUi.Text(plate, "WorldNumber", "جهان " + PersianDigits.Number(world + 1), ShellUi.BoldFont, 34, Color4.FromBytes(0xFF, 0xE0, 0x9A),
            new Vector2(0, -46), new Vector2(400, 50));
        // Persian reads right to left: the way back is on the right.
        back = ShellUi.IconButton(header, "Back", PlayArt.BackButton, PlayArt.BackButtonPressed, new Vector2(440, -10), 130);
        return header;
    }

    private static (Node Holder, Button Button) FinishButton(Node screen)
    {
        var holder = screen.CreateChild("finish_btn");
        holder.LocalPosition = new Vector2(0, -790);
        holder.SortOrder = 12;
        // Pulse rewrites its node's scale and alpha on every update, so it sits on the glow alone;
        // on the holder it would fade the button too.
        var glow = ShellUi.Image(holder, "Glow", PlayArt.LevelLight, Vector2.Zero, new Vector2(760, 380));
        glow.AddComponent<Pulse>();
        var button = ShellUi.Button(holder, "Button", PlayArt.FinishButton, PlayArt.FinishButtonPressed, Vector2.Zero,
            new Vector2(620, 170), FinishCaption, 56);
        holder.SetActive(false);
        return (holder, button);
    }

    private static ParticleEmitter Celebration(Node screen)
    {
        var node = screen.CreateChild("particleFinishLevel");
        node.LocalPosition = new Vector2(0, -600);
        // One below the finish button's 12, so the stars pass behind it.
        node.SortOrder = 11;
        var particles = node.AddComponent(new ParticleEmitter
        {
            MaxParticles = 140,
            Rate = 40f,
            Duration = 1.2f,
            LifeMin = 1.4f,
            LifeMax = 2.4f,
            SpeedMin = 700f,
            SpeedMax = 1300f,
            Direction = 90f,
            Spread = 70f,
            Gravity = new Vector2(0, -1100f),
            StartSize = 26f,
            EndSize = 14f,
            StartColor = Color4.FromBytes(0xFF, 0xD8, 0x5E),
            EndColor = Color4.FromBytes(0xFF, 0x8A, 0x5E, 0),
            Spin = 180f,
            Image = "ui/star",
        });
        node.SetActive(false);
        return particles;
    }
}
