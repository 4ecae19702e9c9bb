using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// What the daily puzzle adds to home: the "معمای روز" button beside the invite button, with today's Persian date
/// (or the player's place once today's puzzle is done) under it, today's board, and the notice for a player who
/// has not reached it yet.
/// </summary>
public static class DailyHome
{
    public const string Icon = "home/icon-daily";
    public static readonly Vector2 ButtonAt = new(250, -760);
    public static readonly Vector2 InviteAt = new(-250, -760);

    public static void AddTo(HomeScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.InviteButton.Node.LocalPosition = InviteAt;
        var button = HomeButtons.Wide(parts.Screen, "DailyButton", Icon, ButtonAt, DailyTexts.Title, green: true);
        var note = Ui.ShadowedText(parts.Screen, "DailyNote", "", Ui.BoldFont, 36, ShellColors.Cream, ButtonAt + new Vector2(0, -104), new Vector2(460, 56));

        var panels = parts.Screen.Find("Panels") ?? parts.Screen;
        var (locked, lockedFrame) = HomePanelBuilder.Create(panels, "Panel_Daily_Locked", DailyTexts.Title, DailyTexts.Locked, new(860, 620),
            ("ok", HomeTexts.Ok, DialogButtonStyle.Primary));
        var board = DailyBoardPanelBuilder.Build(panels);

        var home = parts.Screen.AddComponent(new DailyHomeButton
        {
            button = button,
            note = note,
            note_shadow = Ui.ShadowOf(note)!,
            lockedPanel = locked,
            board = board,
        });
        button.Clicked += home.Click;
        lockedFrame.Buttons["ok"].Clicked += locked.PlayExit;
        board.okButton.Clicked += board.Hide;
    }
}
