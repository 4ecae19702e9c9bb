using Miravendol.Contracts.Daily;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>The window at the end of the daily puzzle: the time, the extra words, the streak, the coins paid, and the place on today's board once the backend answers.</summary>
public sealed class DailyFinishWindow : Component
{
    public HomePanel panel = null!;
    public Label message = null!;
    public Label time = null!;
    public Label extras = null!;
    public Label streak = null!;
    public Label coins = null!;
    public Label place = null!;
    public RuntimeButton boardButton = null!;
    public RuntimeButton homeButton = null!;

    public void Show(DailyReward reward, int seconds, int extraWords, int streakDays)
    {
        ArgumentNullException.ThrowIfNull(reward);
        message.Text = reward.WeekBonus ? DailyTexts.WeekBonus : reward.Paid ? DailyTexts.Solved : DailyTexts.AlreadySolved;
        time.Text = DailyTexts.Time(seconds);
        extras.Text = PersianDigits.Number(extraWords);
        streak.Text = DailyTexts.Streak(Math.Max(streakDays, 1));
        coins.Text = reward.Paid ? DailyTexts.Coins(reward.Coins) : "";
        place.Text = DailyTexts.BoardWaiting;
        panel.Show();
    }

    /// <summary>The backend's answer to the finish: the place on today's board, or why there is none.</summary>
    public void ShowPlace(DailyBoard? board) =>
        place.Text = board is null ? DailyTexts.BoardOffline : board.Place > 0 ? DailyTexts.Place(board.Place) : DailyTexts.NotOnBoard;
}
