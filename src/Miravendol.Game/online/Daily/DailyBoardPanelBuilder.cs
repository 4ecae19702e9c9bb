/*
 * Lays out the daily board once, with empty labels, for DailyBoardPanel to fill later. Build
 * creates the frame, the column headings and one hidden row per place, then hands the labels and
 * nodes to the component. Its Fill writes a reply into the existing rows and creates none, so the
 * row count is settled here.
 */
using System.Numerics;
using Miravendol.Contracts.Daily;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>Builds today's board: a framed panel of ten rows, a status line for an empty or unreachable board, and the player's place.</summary>
public static class DailyBoardPanelBuilder
{
    public const string ExtrasHeading = "اضافه";
    public const string TimeHeading = "زمان";
    /// <summary>
    /// Distance between row centres; a row is drawn 10 shorter, leaving a gap.
    /// </summary>
    public const float RowHeight = 84f;

    /// <summary>The best three ranks stand out in amber, which reads on the cream rows.</summary>
    private static readonly Color4 Amber = Color4.FromBytes(0xC8, 0x6A, 0x10);

    public static DailyBoardPanel Build(Node screen)
    {
        var window = new DialogWindowBuilder("DailyBoard").WithTitle(DailyTexts.Board).WithSize(940, 1380).WithCloseButton(false)
            .WithButton("ok", DialogWindows.OkCaption, DialogButtonStyle.Primary);
        var (root, panel, frame) = DailyPanelRoot.Build(screen, "DailyBoard", window);
        var content = frame.Content;
        float top = content.Size.Y / 2;

        // The headings share the x positions -230 and -360 with the time and extras labels of the
        // rows.
        var headings = content.CreateChild("Headings");
        headings.LocalPosition = new Vector2(0, top - 40);
        Ui.Text(headings, "Time", TimeHeading, Ui.BodyFont, 36, ShellColors.InkSoft, new Vector2(-230, 0), new Vector2(180, 60));
        Ui.Text(headings, "Extras", ExtrasHeading, Ui.BodyFont, 36, ShellColors.InkSoft, new Vector2(-360, 0), new Vector2(120, 60));

        var board = root.AddComponent<DailyBoardPanel>();
        for (int i = 0; i < DailyBoard.BestCount; i++)
        {
            // Row 0 is centred at top - 110 and row 3 at top - 110 - 3 * 84 = top - 362.
            var row = Ui.Image(content, "Row" + i, "ui/pill", new Vector2(0, top - 110 - i * RowHeight), new Vector2(800, RowHeight - 10), SpriteMode.Sliced);
            row.GetComponent<Sprite>()!.Tint = i % 2 == 0 ? new Color4(0.42f, 0.22f, 0.08f, 0.14f) : new Color4(0.42f, 0.22f, 0.08f, 0.06f);
            var rank = Ui.Text(row, "Rank", "", Ui.TitleFont, 38, i < 3 ? Amber : ShellColors.Ink, new Vector2(350, 2), new Vector2(90, 70));
            var name = Ui.Text(row, "Name", "", Ui.BoldFont, 38, ShellColors.Ink, new Vector2(90, 2), new Vector2(420, 70), HorizontalAlign.Right);
            var time = Ui.Text(row, "Time", "", Ui.BoldFont, 36, ShellColors.Ink, new Vector2(-230, 2), new Vector2(180, 70));
            var extras = Ui.Text(row, "Extras", "", Ui.BoldFont, 36, ShellColors.InkSoft, new Vector2(-360, 2), new Vector2(120, 70));
            row.SetActive(false);
            // Must be added in rank order, because Fill puts Best[i] into rows[i].
            board.rows.Add((row, rank, name, time, extras));
        }
        board.panel = panel;
        // Lies over the row area, which works because its text is non-empty only while no row is
        // shown.
        board.status = Ui.Text(content, "Status", "", Ui.BodyFont, 42, ShellColors.InkSoft, new Vector2(0, top - 420), new Vector2(760, 200));
        board.status.Wrap = true;
        board.status.MaxWidth = 740;
        // One row step below the last row, and 20 more.
        board.place = Ui.Text(content, "Place", "", Ui.BoldFont, 44, ShellColors.Ink, new Vector2(0, top - 110 - DailyBoard.BestCount * RowHeight - 20), new Vector2(780, 80));
        board.okButton = frame.Buttons["ok"];
        return board;
    }
}
