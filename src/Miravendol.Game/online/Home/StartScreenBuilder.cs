using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>
/// Builds the start screen (screen 0): the splash with the emblem and the game's name, the wait cover, and
/// its loader. It also makes the things that live for the whole run and come with the first screen: the
/// leaves overlay and the come-back reminders' controller.
/// </summary>
public static class StartScreenBuilder
{
    public const int BuildNumber = ScreenNumbers.Start;
    public const string Name = "Start";
    public const string LoadingText = "در حال آماده شدن…";

    /// <summary>Draw order of the splash fade: above the screen and its dialogs, below the leaves.</summary>
    public const int FadeLayer = 20000;

    /// <param name="storeObjects">Creates the second store's billing objects, once per run; null for none.</param>
    public static Node Build(Node root, GameRuntime runtime, StartLoader loader = StartLoader.Simple, bool test = false, Action<Node>? storeObjects = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(runtime);
        var screen = new Node("StartScreen") { Size = Canvas.ReferenceSize };
        Ui.Image(screen, "Background", "bg/home", Vector2.Zero, Canvas.ReferenceSize);
        var emblem = Ui.Image(screen, "Emblem", OnlineArt.Emblem, new Vector2(0, 260), new Vector2(640, 640));
        emblem.AddComponent<EmblemGlow>();
        var ribbon = Ui.Image(screen, "Ribbon", ShellArt.Ribbon, new Vector2(0, -140), new Vector2(760, 200));
        Ui.ShadowedText(ribbon, "Title", HomeTexts.GameName, Ui.TitleFont, 92, ShellColors.RibbonText, new Vector2(0, 16), new Vector2(640, 140));
        Ui.ShadowedText(screen, "Tagline", HomeTexts.Tagline, Ui.BoldFont, 50, ShellColors.Cream, new Vector2(0, -290), new Vector2(640, 80));

        var dialogs = DialogController.Create(screen);
        dialogs.SetTemplate(DialogType.Empty_Dialogue, DialogWindows.Empty);

        if (loader == StartLoader.Simple)
        {
            var status = screen.CreateChild("Status");
            status.LocalPosition = new Vector2(0, -720);
            Ui.Image(status, "Spinner", "ui/star", new Vector2(0, 70), new Vector2(90, 90)).AddComponent<Spinner>();
            Ui.ShadowedText(status, "Text", LoadingText, Ui.BoldFont, 42, ShellColors.Cream, new Vector2(0, -30), new Vector2(600, 70));

            var fade = Ui.Rect(screen, "FadeScreen", new Color4(0.04f, 0.02f, 0.01f, 1f), Vector2.Zero, Canvas.ReferenceSize);
            fade.SortOrder = FadeLayer;
            var fader = fade.AddComponent<StartFade>();
            screen.AddComponent(new Loading_Start_Simple { FadeScreen = fader, test = test, storeObjects = storeObjects });
        }
        else
        {
            var track = Ui.Image(screen, "Slider", OnlineArt.BarTrack, new Vector2(0, -700), new Vector2(760, 70), SpriteMode.Sliced);
            var fill = Ui.Image(track, "Fill", OnlineArt.BarFill, Vector2.Zero, new Vector2(740, 52));
            var sprite = fill.GetComponent<Sprite>()!;
            sprite.Mode = SpriteMode.Filled;
            sprite.FillOrigin = FillOrigin.Left;
            sprite.FillAmount = 0f;
            var percent = Ui.Text(screen, "Progress", "0%", Ui.TitleFont, 48, ShellColors.Cream, new Vector2(0, -790), new Vector2(300, 80));
            percent.RightToLeft = false;
            screen.AddComponent(new Loading_Start { slider = sprite, progressText = percent, test = test });
        }

        if (Loading_leaves.instance is not { IsDestroyed: false } leaves || leaves.Runtime != runtime)
            LeavesOverlayBuilder.Create(screen);
        if (NotificationController.instance is not { IsDestroyed: false } reminders || reminders.Runtime != runtime)
            screen.CreateChild("NotificationController").AddComponent<NotificationController>().Node.Persistent = true;

        root.AddChild(screen);
        return screen;
    }
}
