/*
 * Assembles the whole duel screen and connects its parts. Build creates the visible pieces, the
 * board, the wheel and the panels first, then adds UIGame and GameManager and hands them
 * references to those pieces, and only at the end hangs the screen on the root. BuildCollector
 * adds the component that ties the board to the badges its words fly to. Register makes Build
 * available to the runtime's screen list, and the returned DuelScreenParts lets callers such as
 * DuelRehearsal reach the pieces directly.
 */
using System.Numerics;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>
/// Builds the duel screen: a dusk backdrop, the two players' badges facing each other with the clock between
/// them, the chat bubble and button, the level screen's preview and letter wheel, the hidden duel board with its
/// collector, the search, start and leave panels, and the results and chat windows.
/// </summary>
public static class DuelScreenBuilder
{
    public const string Name = "TDM_MP_14_hashare_14";
    public const int BuildNumber = NetworkManagerCustom.DuelScreen;

    /// <summary>The rule under the badges: every word found is a point.</summary>
    public const string RuleText = "هر کلمه یک امتیاز!";

    public static DuelScreenParts Build(Node root, GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(runtime);
        var screen = new Node("DuelScreen");
        Ui.Image(screen, "Background", DuelArt.Background, Vector2.Zero, Canvas.ReferenceSize);

        // The index is the player's slot wherever badges are used below: 0 is the right-hand
        // badge, 1 the left-hand one.
        var badges = new[] { DuelBadgeBuilder.Build(screen, 0), DuelBadgeBuilder.Build(screen, 1) };
        var clock = Ui.Image(screen, "Clock", DuelArt.Clock, DuelScreenLayout.Clock, new Vector2(DuelScreenLayout.ClockSize));
        // Starts from the same constant as the clock on the start panel, so the two agree before
        // the countdown begins.
        var time = Ui.Text(clock, "timeTxt", DuelNumbers.Show(UIGame.DuelSeconds),
            Ui.TitleFont, 76, ShellColors.Cream, new Vector2(0, -4), new Vector2(180, 110));
        time.RightToLeft = false;

        var rule = Ui.Image(screen, "RulePlaque", "ui/pill", DuelScreenLayout.RulePlaque, new Vector2(640, 96), SpriteMode.Sliced);
        rule.GetComponent<Sprite>()!.Tint = new Color4(0.1f, 0.05f, 0.2f, 0.55f);
        Ui.Text(rule, "Text", RuleText, Ui.BoldFont, 40, ShellColors.Gold, new Vector2(0, 3), new Vector2(620, 90));

        // The board is laid out but never drawn; only its answers matter.
        var boardNode = screen.CreateChild("MP_WordRegion");
        // With a zero pivot the position means the lower-left corner, not the centre: from (-500,
        // 75) a 1000 × 500 board covers x -500 to 500 and y 75 to 575.
        boardNode.Pivot = Vector2.Zero;
        boardNode.Size = DuelScreenLayout.BoardSize;
        boardNode.LocalPosition = DuelScreenLayout.BoardCorner;
        var board = boardNode.AddComponent<MP_WordRegion>();

        var fly = screen.CreateChild("TextFly");
        fly.SortOrder = LevelScreenLayout.FlyLayer;

        // The board has to exist before the wheel, which takes CheckAnswer as its callback; the
        // preview and the swipe's line only exist afterwards, so they are handed back to the board
        // in the lines below.
        var (wheel, swipe, preview, shuffle) = WheelBuilder.Build(screen, board.CheckAnswer);
        wheel.planeZ = PuzzleSpace.DuelPlaneZ;
        swipe.MP_Online = true;
        board.textPreview = preview;
        board.LR = swipe.lineRenderer;
        board.existMessage = BoardBuilder.BuildMessage(screen, "ExistMessage", LevelScreenLayout.ExistMessage);

        var extra = BuildCollector(screen, fly, badges, board);
        board.extra = extra;

        var chat = Ui.IconButton(screen, "ChatButton", DuelArt.ChatButton, DuelArt.ChatButton, DuelScreenLayout.ChatButton,
            DuelScreenLayout.SideButtonSize.X);
        swipe.mainGameBtns.AddRange([shuffle, chat]);
        var (bubble, bubbleToast, bubbleSender, bubbleTail) = DuelPanelsBuilder.BuildBubble(screen, DuelScreenLayout.Bubble);

        Sound_Seda.Create(screen);
        var dialogs = DialogController.Create(screen);
        DialogOverlay.Create(dialogs);
        // Templates are passed as methods, not called here, so building the screen doesn't build
        // these windows.
        dialogs.SetTemplate(DialogType.MP_Win, MP_WinDialogBuilder.Template);
        dialogs.SetTemplate(DialogType.ChatingDialog, ChatDialogBuilder.Template);
        chat.Clicked += () =>
        {
            DuelSound.Button(Sound_Seda.Button.Default);
            dialogs.ShowDialog(DialogType.ChatingDialog, DialogShow.REPLACE_CURRENT);
        };

        // These panels all come back inactive. Search and start sit on layer 40 and the leave
        // prompt on 45, so the prompt lies above either of them.
        var (search, cancel) = DuelPanelsBuilder.BuildSearch(screen);
        var start = DuelPanelsBuilder.BuildStart(screen);
        var prompt = DuelPanelsBuilder.BuildLeavePrompt(screen);
        Story.StoryStageBuilder.BuildForDuel(screen);

        var ui = screen.AddComponent<UIGame>();
        // UIGame's per-player arrays must already have room for two entries, as they are filled
        // here and not created.
        for (int slot = 0; slot < 2; slot++)
        {
            ui.scoreCounter[slot] = badges[slot].Score;
            ui.playerName[slot] = badges[slot].Name;
            ui.avatar[slot] = badges[slot].Avatar;
            ui.anim[slot] = badges[slot].Pulse;
        }
        ui.shomaP1 = badges[0].You;
        ui.shomaP2 = badges[1].You;
        ui.timeTxt = time;
        ui.search_Panel = search;
        ui.start_Panel = start;
        ui.chatBox_Panel = bubble;
        ui.chatToast = bubbleToast;
        ui.chatSender = bubbleSender;
        ui.chatTail = bubbleTail;
        // Same label the toast uses for its message, so both references change one text.
        ui.toastText = bubbleToast.messageTransform.GetComponent<Label>()!;
        ui.pan = wheel;
        ui.swipe = swipe;
        ui.board = board;
        ui.dialogs = dialogs;
        ui.leavePrompt = prompt;
        // Connected this late because the handler belongs to UIGame, which is added after the
        // search panel is built.
        cancel.Clicked += ui.LaghvReghabat;

        var manager = screen.AddComponent<GameManager>();
        manager.ui = ui;

        // Attached last, so the screen joins the tree with its references already set. A part
        // added below this line would miss that guarantee.
        root.AddChild(screen);
        return new DuelScreenParts
        {
            Screen = screen,
            Ui = ui,
            Manager = manager,
            Board = board,
            Extra = extra,
            Wheel = wheel,
            Swipe = swipe,
            Preview = preview,
            Dialogs = dialogs,
            CancelButton = cancel,
            ChatButton = chat,
            LeavePrompt = prompt,
        };
    }

    /// <summary>Registers the duel screen by its name at build number 23.</summary>
    public static void Register(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Either key being taken is enough to skip registration, so a repeated call changes
        // nothing and an earlier screen under the same number or name stays in place.
        if (runtime.Screens.IsRegistered(BuildNumber) || runtime.Screens.IsRegistered(Name)) return;
        runtime.Screens.Register(BuildNumber, Name, (root, rt) => Build(root, rt));
    }

    /// <summary>
    /// Needs finished badges and a board, and its result must be assigned to board.extra by the
    /// caller, since the board and the collector refer to each other.
    /// </summary>
    private static MP_ExtraWord BuildCollector(Node screen, Node fly, DuelBadgeBuilder.Badge[] badges, MP_WordRegion board)
    {
        var begin = screen.CreateChild("FlyBegin");
        // Words take off from where the letter preview stands.
        begin.LocalPosition = LevelScreenLayout.Preview;
        var light = Ui.Image(screen, "LightEffect", "fx/rays", Vector2.Zero, new Vector2(300, 300));
        // One layer below the flying words, so the rays glow behind them; hidden until switched
        // on.
        light.SortOrder = LevelScreenLayout.FlyLayer - 1;
        light.SetActive(false);
        var extra = screen.AddComponent<MP_ExtraWord>();
        extra.beginPoint = begin;
        // The target is the node holding the score label, not the label itself. P1 is slot 0 and
        // P2 is slot 1.
        extra.endPoint_P1 = badges[0].Score.Node.Parent;
        extra.endPoint_P2 = badges[1].Score.Node.Parent;
        extra.lightEffect = light;
        extra.flyLayer = fly;
        extra.board = board;
        // A separate message from the board's own, though both are placed at the same spot.
        extra.existMessage = BoardBuilder.BuildMessage(screen, "ExtraExistMessage", LevelScreenLayout.ExistMessage);
        return extra;
    }
}
