using Miravendol.Contracts.Daily;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>
/// The home screen's daily puzzle button. Each visit sends a finish the backend has not taken yet (today's only),
/// reads today's board once today's puzzle is done, and schedules the reminder. Pressed, it opens today's puzzle,
/// or today's board when the puzzle is done; before the first world is finished it says when it opens.
/// </summary>
public sealed class DailyHomeButton : Component
{
    /// <summary>The daily puzzle opens once the first world is finished.</summary>
    public const int UnlockWorld = 1;

    public RuntimeButton button = null!;
    public Label note = null!;
    public Label note_shadow = null!;
    public HomePanel lockedPanel = null!;
    public DailyBoardPanel board = null!;

    private bool _loading;

    public static bool IsUnlocked => Prefs.unlockedWorld >= UnlockWorld;

    protected override void OnStarted()
    {
        var today = DailyPuzzle.Today(CUtils.Clock);
        var done = DailyStreak.IsDone(DailyStore.Load(), today);
        SetNote(DailyTexts.Date(today));
        DailyReminder.Reschedule(this.Services());
        if (!IsUnlocked) return;

        if (DailyEntry.Pending() is { } pending)
        {
            if (pending.Day == today) DailyBackend.SendEntry(this, pending, ShowBoard);
            else DailyEntry.Forget();
        }
        else if (done)
        {
            DailyBackend.FetchBoard(this, ShowBoard);
        }
    }

    public void Click()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        if (!IsUnlocked)
        {
            lockedPanel.Show();
            return;
        }
        var today = DailyPuzzle.Today(CUtils.Clock);
        if (DailyStreak.IsDone(DailyStore.Load(), today))
        {
            board.Show();
            if (!board.Filled) DailyBackend.FetchBoard(this, ShowBoard);
            return;
        }
        if (_loading) return;
        _loading = true;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ChangeScene);
        AudioManager.For(Runtime!).FireCustomEvent(AudioEvents.Next_Scene_Fade_Music, Node);
        Loading_leaves.instance?.FadeOutLeaves();
        Timer.Schedule(this, 1.2f, () => CUtils.LoadScene(Runtime!, DailyScreenBuilder.BuildNumber, false));
    }

    private void ShowBoard(DailyBoard? shown)
    {
        board.Fill(shown);
        if (shown is { Place: > 0 }) SetNote(DailyTexts.SolvedPlace(shown.Place));
    }

    private void SetNote(string text)
    {
        note.Text = text;
        note_shadow.Text = text;
    }
}
