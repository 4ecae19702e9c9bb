using Miravendol.Game.Duel;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Shell.Text;

public sealed class TextFitTests
{
    [Theory]
    [InlineData(0, false)]  // levels ۱–۱۳: they fit as they are
    [InlineData(3, false)]  // ۴۷–۶۹
    [InlineData(14, true)]  // ۴۱۶–۴۵۵
    public void Level_numbers_stay_inside_their_medal(int world, bool threeDigits)
    {
        using var game = new PlayFixture();
        game.SetFrontier(14, 39);
        game.OpenLevelList(world);
        var buttons = SelectLevelController.instance!.buttons;

        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.InRange(b.levelText.PreferredWidth, 1f, b.numberWidth));
        // Only a number that would spill is made smaller: none of one or two digits, ۴۵۳ among three.
        if (threeDigits) Assert.True(buttons[37].levelText.FontSize < buttons[37].numberSize);
        else Assert.All(buttons, b => Assert.Equal(b.numberSize, b.levelText.FontSize));
    }

    [Fact]
    public void The_level_complete_medal_holds_level_453()
    {
        using var game = new PlayFixture();
        game.SetFrontier(14, 37);
        game.OpenLevel(14, 37);
        var win = game.CompleteLevel();

        Assert.Equal("۴۵۳", win.level_number!.Text);
        Assert.InRange(win.level_number.PreferredWidth, 1f, win.levelNumberWidth);
    }

    [Fact]
    public void A_long_dialog_title_shrinks_onto_its_ribbon_with_its_shadow()
    {
        // The duel's leave prompt: its question on a window 860 wide.
        var frame = new DialogWindowBuilder("Leave").WithTitle(DuelLeavePrompt.Question).WithSize(860, 560).BuildFrame(new Node("Duel"));
        var ribbon = frame.Panel.Find("Ribbon")!;
        var title = ribbon.Find("Title/Text")!.GetComponent<Label>()!;
        var shadow = ribbon.Find("Title/Shadow")!.GetComponent<Label>()!;

        Assert.Equal(DuelLeavePrompt.Question, title.Text);
        // Between the gold stars at the ends of the ribbon's band.
        Assert.InRange(title.PreferredWidth, 1f, ribbon.Size.X * DialogWindowBuilder.TitlePlateShare);
        Assert.Equal(title.FontSize, shadow.FontSize);
        // A short title keeps the ribbon's size.
        var plain = new DialogWindowBuilder("Short").WithTitle("آفرین!").BuildFrame(new Node("Parent"));
        Assert.Equal(DialogWindowBuilder.TitleSize, plain.Title!.FontSize);
    }
}
