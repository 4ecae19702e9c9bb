using Miravendol.Contracts.Daily;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>Today's board: the best ten finishes (rank, name, time, extra words) and the player's own place under them.</summary>
public sealed class DailyBoardPanel : Component
{
    public HomePanel panel = null!;
    public Label status = null!;
    public Label place = null!;
    public RuntimeButton okButton = null!;
    public readonly List<(Node Row, Label Rank, Label Name, Label Time, Label Extras)> rows = [];

    /// <summary>True once a board from the backend is shown.</summary>
    public bool Filled { get; private set; }

    public void Show()
    {
        if (!Filled) status.Text = DailyTexts.BoardWaiting;
        panel.Show();
    }

    public void Hide()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        panel.PlayExit();
    }

    /// <summary>Shows <paramref name="board"/>; null (offline, no answer) says the board needs the internet.</summary>
    public void Fill(DailyBoard? board)
    {
        Filled = board is not null;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = board is not null && i < board.Best.Count ? board.Best[i] : null;
            rows[i].Row.SetActive(row is not null);
            if (row is null) continue;
            rows[i].Rank.Text = PersianDigits.Number(i + 1);
            rows[i].Name.Text = row.Name;
            rows[i].Time.Text = DailyTexts.Time(row.Seconds);
            rows[i].Extras.Text = PersianDigits.Number(row.Extras);
        }
        status.Text = board is null ? DailyTexts.BoardOffline : board.Best.Count == 0 ? DailyTexts.BoardEmpty : "";
        place.Text = board is null ? "" : board.Place > 0 ? DailyTexts.PlaceAndTime(board.Place, board.Seconds) : DailyTexts.NotOnBoard;
    }
}
