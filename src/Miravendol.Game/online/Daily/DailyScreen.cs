using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Online;

/// <summary>
/// The daily puzzle's controller: counts the time played (across visits of the same day), and when the board is
/// full pays the day's coins once, keeps the streak, sends the finish to the day's board and shows the finish window.
/// </summary>
public sealed class DailyScreen : Component
{
    public DateOnly day;
    public DailyLevelStore store = null!;
    public MainController main = null!;
    public ExtraWord extra = null!;
    public LineDrawer swipe = null!;
    public DailyFinishWindow finish = null!;
    public DailyBoardPanel board = null!;

    /// <summary>What the finish paid; null until the board is full.</summary>
    public DailyReward? reward;

    /// <summary>The seconds the finish took.</summary>
    public int seconds;

    private double _startedAt;
    private bool _finished;

    protected override void OnStarted()
    {
        _startedAt = Runtime!.Clock.Time;
        finish.boardButton.Clicked += ShowBoard;
        finish.homeButton.Clicked += GoHome;
        board.okButton.Clicked += board.Hide;
    }

    protected override void OnDestroyed()
    {
        // Time played so far counts when the player comes back today.
        if (!_finished && Runtime is not null) store.SaveSeconds(SecondsPlayed());
    }

    /// <summary>The board is full: the day's reward, the board entry and the finish window.</summary>
    public void Finished()
    {
        if (_finished) return;
        _finished = true;
        seconds = SecondsPlayed();
        store.SaveSeconds(seconds);
        // The day whose puzzle this is, even when midnight passed while it was played.
        reward = DailyStreak.Finish(DailyStore.Load(), day, out var after);
        if (reward.Paid)
        {
            DailyStore.Save(after);
            int before = CurrencyController.GetBalance();
            CurrencyController.SetBalance(before + reward.Coins);
            CurrencyController.CreditBalance(reward.Coins);
        }
        Log.Info($"Daily {Contracts.Daily.DailyCalendar.DayKey(day)} finished in {seconds} s with {extra.extraWords.Count} extra words; paid {reward.Coins}, streak {DailyStore.Load().Streak}");
        DailyReminder.Reschedule(this.Services());

        // The board takes the finish of the day the level belongs to, once; a repeat of the same day is sent as well
        // and counts once there.
        var entry = new DailyEntry(day, seconds, extra.extraWords);
        DailyEntry.Keep(entry);
        finish.Show(reward, seconds, extra.extraWords.Count, DailyStore.Load().Streak);
        Sound_Seda.instance?.Play(Sound_Seda.Others.Win, 1f);
        DailyBackend.SendEntry(this, entry, shown =>
        {
            finish.ShowPlace(shown);
            board.Fill(shown);
        });
    }

    private void ShowBoard()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        board.Show();
        if (!board.Filled) DailyBackend.FetchBoard(this, board.Fill);
    }

    private void GoHome()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        Loading_leaves.instance?.FadeOutLeaves();
        AudioManager.For(Runtime!).FireCustomEvent(AudioEvents.Next_Scene_Fade_Music, Node);
        Timer.Schedule(this, 1.2f, () => CUtils.LoadScene(Runtime!, ScreenNumbers.Home, false));
    }

    private int SecondsPlayed() => store.SecondsBefore + (int)Math.Round(Runtime!.Clock.Time - _startedAt);
}
