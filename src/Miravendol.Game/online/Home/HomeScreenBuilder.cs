using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>
/// Builds the home screen (screen 1): the backdrop with the emblem, the coin display and the player's badge,
/// the play button, the wheel, leaderboard, duel and shop medallions, the invite and update buttons, the
/// panels, the dialogs it opens, and its three controllers. The tree is wired while detached and joins
/// the screen in one go.
/// </summary>
public static class HomeScreenBuilder
{
    public const int BuildNumber = ScreenNumbers.Home;
    public const string Name = "Home";

    /// <summary>The bare home screen, with no other part of the game on it.</summary>
    public static HomeScreenParts Build(Node root, GameRuntime runtime) => Build(root, runtime, []);

    /// <summary>
    /// Builds the home screen and runs <paramref name="contributors"/> in order before it joins the screen, so
    /// their dialogs and components are there when the controllers start.
    /// </summary>
    public static HomeScreenParts Build(Node root, GameRuntime runtime, IReadOnlyList<ScreenContributor<HomeScreenParts>> contributors)
    {
        ArgumentNullException.ThrowIfNull(contributors);
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(runtime);
        // A first run's defaults, the update marker and the player's name are saved together, once, at the start
        // of the next frame: building home is the longest step of its first frame already.
        return SaveBatch.During(() => BuildScreen(root, runtime, contributors), runtime.MainThread.Post);
    }

    private static HomeScreenParts BuildScreen(Node root, GameRuntime runtime, IReadOnlyList<ScreenContributor<HomeScreenParts>> contributors)
    {
        var screen = new Node("HomeScreen") { Size = Canvas.ReferenceSize };
        Ui.Image(screen, "Background", "bg/home", Vector2.Zero, Canvas.ReferenceSize);
        Sound_Seda.Create(screen);

        // Emblem and name.
        var emblem = Ui.Image(screen, "Emblem", OnlineArt.Emblem, new Vector2(0, 430), new Vector2(560, 560));
        emblem.AddComponent<EmblemGlow>();
        var ribbon = Ui.Image(screen, "Ribbon", ShellArt.Ribbon, new Vector2(0, 110), new Vector2(720, 190));
        Ui.ShadowedText(ribbon, "Title", HomeTexts.GameName, Ui.TitleFont, 88, ShellColors.RibbonText, new Vector2(0, 16), new Vector2(600, 130));
        Ui.ShadowedText(screen, "Tagline", HomeTexts.Tagline, Ui.BoldFont, 46, ShellColors.Cream, new Vector2(0, -10), new Vector2(600, 70));

        // Header: the coins on the right (where the dialogs' coin panels come down), the settings and the player's badge on the left.
        var coins = CoinCounterBuilder.Create(screen, new Vector2(330, 850));
        var coinPill = coins.Node.Parent!;
        var coinTarget = coinPill.Find("Energy_icon")!;
        var shopFromCoins = coinPill.AddComponent<RuntimeButton>();
        var settings = Ui.IconButton(screen, "Settings", ShellArt.IconGear, ShellArt.IconGear, new Vector2(-455, 850), 120);
        var account = AccountBadge(screen, new Vector2(-270, 830));

        // Play and the medallions.
        var play = HomeButtons.Play(screen, new Vector2(0, -190), HomeTexts.Play);
        play.Node.AddComponent(new PlayButtonGotoScene { sceneIndex = 2 });
        var wheel = HomeButtons.Round(screen, "Wheel", OnlineArt.IconWheel, new Vector2(345, -480), HomeTexts.Wheel);
        var board = HomeButtons.Round(screen, "Leaderboard", LeaderboardArt.Trophy, new Vector2(115, -480), HomeTexts.Leaderboard);
        var duel = HomeButtons.Round(screen, "Duel", OnlineArt.IconDuel, new Vector2(-115, -480), HomeTexts.Duel);
        var shop = HomeButtons.Round(screen, "Shop", OnlineArt.IconShop, new Vector2(-345, -480), HomeTexts.Shop);
        var invite = HomeButtons.Wide(screen, "Invite", OnlineArt.IconInvite, new Vector2(0, -760), HomeTexts.Invite);
        // Between the badge and the coins, where a pending update is hard to miss.
        var update = HomeButtons.Wide(screen, "BerozResaniBtn", OnlineArt.IconUpdate, new Vector2(-5, 850), HomeTexts.Update, green: true, width: 300);
        update.Node.SetActive(false);

        var toast = ToastBuilder.Create(screen, new Vector2(0, -620));

        // Panels.
        var panels = screen.CreateChild("Panels");
        panels.SortOrder = HomePanelBuilder.Layer;
        var ok = (Key: "ok", Caption: HomeTexts.Ok, Style: DialogButtonStyle.Primary);
        var (noInternet, noInternetFrame) = HomePanelBuilder.Create(panels, "NoInternet_Panel", HomeTexts.NoInternetTitle, HomeTexts.NoInternetMessage, new(860, 620), ok);
        var (mp16, mp16Frame) = HomePanelBuilder.Create(panels, "Panel_MP16", HomeTexts.DuelTitle, HomeTexts.DuelLocked, new(880, 660), ok);
        var (mpSeke, mpSekeFrame) = HomePanelBuilder.Create(panels, "Panel_Mp_Seke", HomeTexts.DuelTitle, HomeTexts.DuelCoins, new(860, 620), ok);
        var (mpRahnama, mpRahnamaFrame) = HomePanelBuilder.Create(panels, "Panel_Mp_Rahnama", HomeTexts.DuelTitle, HomeTexts.DuelHowTo, new(900, 820),
            ("start", HomeTexts.DuelStart, DialogButtonStyle.Primary));
        var (wait, waitFrame) = HomePanelBuilder.Create(panels, "Panel_SabrKonid", null, HomeTexts.Wait, new(600, 360));
        waitFrame.Message!.Node.LocalPosition = new Vector2(0, -70);
        Ui.Image(waitFrame.Panel, "Spinner", "ui/star", new Vector2(0, 60), new Vector2(100, 100)).AddComponent<Spinner>();
        var (quit, quitFrame) = HomePanelBuilder.Create(panels, "Panel_ExitGame", HomeTexts.QuitTitle, HomeTexts.QuitMessage, new(860, 600),
            ("yes", DialogWindows.YesCaption, DialogButtonStyle.Danger), ("no", DialogWindows.NoCaption, DialogButtonStyle.Primary));
        var (prize, prizeFrame) = HomePanelBuilder.Create(panels, "Panel_BerozResani_Prize", HomeTexts.PrizeTitle, HomeTexts.PrizeMessage, new(880, 900), ok);
        prizeFrame.Message!.Node.LocalPosition = new Vector2(0, -150);
        Ui.Image(prizeFrame.Panel, "Gift", OnlineArt.Gift, new Vector2(0, 130), new Vector2(260, 260));
        var prizeFly = CoinFlyTextBuilder.Create(prizeFrame.Panel, new Vector2(0, 130), UpdatePrizeFlow.Prize, "berozresaniEnergyCoinFly");

        // Dialogs.
        var dialogs = DialogController.Create(screen);
        DialogOverlay.Create(dialogs);
        dialogs.SetTemplate(DialogType.InviteFriends, InviteDialogBuilder.Template);
        dialogs.SetTemplate(DialogType.InviteButton, ShareButtonBuilder.Template);
        dialogs.SetTemplate(DialogType.GiftPanel, GiftDialogBuilder.Template);
        dialogs.SetTemplate(DialogType.JadvalDialog, JadvalDialogBuilder.Template);
        dialogs.SetTemplate(DialogType.AccountName, AccountNameDialogBuilder.Template);
        dialogs.SetTemplate(DialogType.Beroozresani, BeroozresaniDialogBuilder.Template);
        dialogs.SetTemplate(DialogType.Setting, SettingDialogueBuilder.Template);
        dialogs.SetTemplate(DialogType.Empty_Dialogue, DialogWindows.Empty);

        // Controllers.
        var controller = screen.AddComponent(new HomeController
        {
            NoInternet_Panel = noInternet,
            Panel_BerozResani_Prize = prize,
            Panel_ExitGame = quit,
            Panel_MP16 = mp16,
            Panel_Mp_Seke = mpSeke,
            Panel_Mp_Rahnama = mpRahnama,
            Panel_SabrKonid = wait,
        });
        var prompts = screen.AddComponent(new HomePrompts { home = controller });
        var myPlace = screen.AddComponent<HomeMyPlace>();
        var manager = screen.AddComponent(new RemotePHPManager
        {
            UpdateFlow = UpdatePrizeFlow.Instance,
            BerozResaniBtn = update.Node,
            BerozResani_Prize_Panel = prize.Node,
            berozresaniEnergyCoinFly = prizeFly,
            berozresaniEndPlace = coinTarget,
            panel_SabrKonid = wait.Node,
        });
        var firstScene = screen.AddComponent<FirstSceneController>();
        var leaderboard = board.Node.AddComponent(new RemotePHPMiravendol_Jadval { SabrKonidPanel = wait.Node, toast = toast });

        // Wiring.
        wheel.Clicked += controller.Show_Gardone;
        shop.Clicked += controller.Show_KharidVizhe;
        shopFromCoins.Clicked += () => HomeController.OpenDialog(DialogType.Shop);
        duel.Clicked += controller.MP_Play;
        board.Clicked += leaderboard.Miravendol_Jadval_Users_Update;
        invite.Clicked += controller.Show_Invite_Button;
        update.Clicked += controller.BerozResaniClick;
        settings.Clicked += controller.Show_Setting_Button;
        account.Clicked += controller.Show_AccountName;
        noInternetFrame.Buttons["ok"].Clicked += controller.Bashe;
        mp16Frame.Buttons["ok"].Clicked += controller.Bashe_MP16;
        mpSekeFrame.Buttons["ok"].Clicked += controller.Bashe_Mp_Seke;
        mpRahnamaFrame.Buttons["start"].Clicked += controller.Bashe_Mp_Rahnama;
        quitFrame.Buttons["yes"].Clicked += controller.ExitGameBale;
        quitFrame.Buttons["no"].Clicked += controller.ExitGameKHeir;
        prizeFrame.Buttons["ok"].Clicked += controller.BasheBerozresani;

        var parts = new HomeScreenParts
        {
            Screen = screen,
            Controller = controller,
            Prompts = prompts,
            MyPlace = myPlace,
            Manager = manager,
            FirstScene = firstScene,
            Dialogs = dialogs,
            Leaderboard = leaderboard,
            Coins = coins,
            Toast = toast,
            PlayButton = play,
            DuelButton = duel,
            WheelButton = wheel,
            ShopButton = shop,
            LeaderboardButton = board,
            InviteButton = invite,
            SettingsButton = settings,
            AccountButton = account,
            UpdateButton = update,
            QuitYes = quitFrame.Buttons["yes"],
            QuitNo = quitFrame.Buttons["no"],
        };
        foreach (var contribute in contributors) contribute(parts);
        root.AddChild(screen);
        return parts;
    }

    private static readonly Color4 NameTagTint = Color4.FromBytes(0x4A, 0x26, 0x10, 0xD8);

    /// <summary>The player's avatar in its ring with the name under it; pressing it opens the name dialog.</summary>
    private static RuntimeButton AccountBadge(Node parent, Vector2 at)
    {
        var node = Ui.Image(parent, "Account", LeaderboardArt.AvatarFrame, at, new Vector2(150, 150));
        var face = Ui.Image(node, "Avatar", Avatars.Image(0), Vector2.Zero, new Vector2(132, 132));
        // The name sits on a dark tag, so it reads on the light backdrop.
        var tag = Ui.Image(node, "NameTag", ShellArt.Toast, new Vector2(0, -106), new Vector2(300, 58), SpriteMode.Sliced);
        tag.GetComponent<Sprite>()!.Tint = NameTagTint;
        var name = HomeButtons.Caption(tag, "Name", new Vector2(0, 2), 280, 34);
        node.AddComponent(new PlayerBadge { avatar = face.GetComponent<Sprite>()!, userName = name });
        return node.AddComponent<RuntimeButton>();
    }
}
