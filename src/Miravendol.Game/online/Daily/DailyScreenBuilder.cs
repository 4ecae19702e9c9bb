using System.Numerics;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// The daily puzzle's screen: the level screen of the worlds (board, wheel, hints, notebook, settings) playing
/// today's level under the title "معمای روز" with the date, a backdrop that changes with the day, and its own
/// finish window and board instead of the level-complete window. Leaving it goes home.
/// </summary>
public static class DailyScreenBuilder
{
    public const string Name = "Daily";
    /// <summary>After the story's ending screens (24, 25), with room for more of the story.</summary>
    public const int BuildNumber = 30;

    public static void Register(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Screens.IsRegistered(BuildNumber) || runtime.Screens.IsRegistered(Name)) return;
        runtime.Screens.Register(BuildNumber, Name, (root, rt) => Build(root, rt));
    }

    public static DailyScreen Build(Node root, GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(runtime);
        var day = DailyPuzzle.Today(Core.CUtils.Clock);
        // A different world's backdrop each day; the palettes of all fifteen come round in turn.
        var backdrop = Contracts.Daily.DailyCalendar.LevelOf(day) % Core.LevelLoader.NumWorlds;
        DailyScreen? daily = null;
        LevelScreenBuilder.Build(root, runtime, backdrop, [parts => daily = AddTo(parts, day)]);
        return daily!;
    }

    private static DailyScreen AddTo(LevelScreenParts parts, DateOnly day)
    {
        // The title and the date share the header's plaque, two lines in it.
        parts.Title.Text = DailyTexts.Title;
        parts.Title.FontSize = 40;
        parts.Title.Node.LocalPosition += new Vector2(0, 16);
        Ui.Text(parts.Title.Node.Parent!, "Date", DailyTexts.Date(day), Ui.BodyFont, 28, ShellColors.Gold, new Vector2(0, -24), new Vector2(320, 40));

        // The wheel keeps its shuffled order per level position: the pack's levels stand where a world after the last would.
        parts.Wheel.duelLevel = () => (Core.LevelLoader.NumWorlds, Contracts.Daily.DailyCalendar.LevelOf(day));
        var store = new DailyLevelStore(day);
        parts.Board.ownStore = store;
        parts.Extra.ownStore = store;
        if (parts.Screen.GetComponentInChildren<Setting>(includeInactive: true) is { } setting) setting.leaveScreen = ScreenNumbers.Home;

        var finish = DailyFinishWindowBuilder.Build(parts.Screen);
        var board = DailyBoardPanelBuilder.Build(parts.Screen);
        var screen = parts.Screen.AddComponent(new DailyScreen
        {
            day = day,
            store = store,
            main = parts.Main,
            extra = parts.Extra,
            swipe = parts.Swipe,
            finish = finish,
            board = board,
        });
        parts.Main.ownLevel = () => DailyPuzzle.Load(parts.Main.Services().AssetsRoot, day);
        parts.Main.ownCompletion = screen.Finished;
        return screen;
    }
}
