/*
 * Lays out the daily finish window while the daily screen is being built, and returns the
 * component that the screen drives later. Build gets a hidden root and a dialog frame from
 * DailyPanelRoot, then places the message, three Row bands, the coins and the place downwards from
 * the top of the content. The value labels start empty and are handed to DailyFinishWindow, which
 * DailyScreen shows once the puzzle is finished.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>Builds the daily puzzle's finish window: a framed panel with the day's figures in rows and the board and home buttons.</summary>
public static class DailyFinishWindowBuilder
{
    public const string Title = "آفرین!";
    public const string TimeCaption = "زمان";
    public const string ExtrasCaption = "کلمه‌های اضافه";
    public const string StreakCaption = "روزهای پیاپی";

    private static readonly Color4 Amber = Color4.FromBytes(0xC8, 0x6A, 0x10);

    public static DailyFinishWindow Build(Node screen)
    {
        // The ids "board" and "home" are also the keys read from frame.Buttons below, so change
        // them in both places.
        var window = new DialogWindowBuilder("DailyFinish").WithTitle(Title).WithSize(900, 1040).WithCloseButton(false)
            .WithButton("board", DailyTexts.Board, DialogButtonStyle.Primary)
            .WithButton("home", DailyTexts.Home, DialogButtonStyle.Secondary);
        var (root, panel, frame) = DailyPanelRoot.Build(screen, "DailyFinish", window);
        var content = frame.Content;
        // Positions count from the content's centre with y upwards: a height of 800 gives top =
        // 400 and puts the time row at 210.
        float top = content.Size.Y / 2;

        var message = Ui.Text(content, "Message", DailyTexts.Solved, Ui.BoldFont, 46, ShellColors.Ink, new Vector2(0, top - 70), new Vector2(760, 130));
        message.Wrap = true;
        message.MaxWidth = 740;
        // Rows stand 100 apart and a band is 84 high, which leaves a gap of 16.
        var time = Row(content, "Time", TimeCaption, top - 190);
        var extras = Row(content, "Extras", ExtrasCaption, top - 290);
        var streak = Row(content, "Streak", StreakCaption, top - 390);
        var coins = Ui.Text(content, "Coins", "", Ui.TitleFont, 54, Amber, new Vector2(0, top - 510), new Vector2(760, 90));
        var place = Ui.Text(content, "Place", "", Ui.BoldFont, 44, ShellColors.InkSoft, new Vector2(0, top - 620), new Vector2(760, 80));

        return root.AddComponent(new DailyFinishWindow
        {
            panel = panel,
            message = message,
            time = time,
            extras = extras,
            streak = streak,
            coins = coins,
            place = place,
            boardButton = frame.Buttons["board"],
            homeButton = frame.Buttons["home"],
        });
    }

    // A caption on the right and its value on the left, on a soft band.
    private static Label Row(Node content, string name, string caption, float y)
    {
        var band = Ui.Image(content, name, "ui/pill", new Vector2(0, y), new Vector2(720, 84), SpriteMode.Sliced);
        band.GetComponent<Sprite>()!.Tint = new Color4(0.42f, 0.22f, 0.08f, 0.12f);
        // Centred at 170 and 340 wide, the caption spans 0 to 340; the value mirrors it from -340
        // to 0, so they meet without overlapping inside the 720 band.
        Ui.Text(band, "Caption", caption, Ui.BodyFont, 42, ShellColors.InkSoft, new Vector2(170, 2), new Vector2(340, 80), HorizontalAlign.Right);
        return Ui.Text(band, "Value", "", Ui.BoldFont, 44, ShellColors.Ink, new Vector2(-170, 2), new Vector2(340, 80), HorizontalAlign.Left);
    }
}
