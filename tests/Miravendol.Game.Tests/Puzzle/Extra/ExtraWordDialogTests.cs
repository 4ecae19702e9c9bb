/*
 * Plays the extra-word dialog on a level screen with the game's own dialog controller, from the
 * notebook button through a claim to the back key. The constructor picks world 0, level 3 and
 * writes that level's file, which must happen before Open loads the screen. Steps of time let the
 * dialog open, the coins fly and the dialog close before the result is read.
 */
using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Puzzle.Extra;

public class ExtraWordDialogTests : IDisposable
{
    private readonly LevelScreenFixture _f = new();

    public ExtraWordDialogTests()
    {
        GameState.currentWorld = 0;
        GameState.currentLevel = 3;
        _f.WriteLevel(0, 3, "کتاب", "کتاب|تاب", "تک|بت");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_notebook_opens_the_claim_dialog_and_a_claim_flies_coins_to_the_counter()
    {
        // With the target at 5, 7 points allow one claim and leave 2, which is why the button goes
        // afterwards.
        Prefs.extraProgress = 7;
        var parts = _f.Open(realDialogs: true);
        parts.NotebookButton.Click();
        _f.Game.StepSeconds(0.6);

        var dialog = Assert.IsType<ExtraWordDialog>(parts.Dialogs.current);
        Assert.Equal("7/5", dialog.progressText.Text);
        Assert.True(dialog.claimButton.Node.ActiveSelf);
        Assert.True(_f.Game.Services.PuzzleDialogs.IsDialogShowing());

        dialog.claimButton.Click();
        Assert.Equal("2/5", dialog.progressText.Text);
        Assert.False(dialog.claimButton.Node.ActiveSelf);
        Assert.Equal(2, dialog.claimQuantity);
        // The balance is stored on the click, before the coins reach the counter.
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY + 5, CurrencyController.GetBalance());

        // The counter starts each count from the stored balance less the coin's share and ends on the balance.
        _f.Game.StepSeconds(2.0);
        Assert.Equal((CurrencyController.DEFAULT_CURRENCY + 5).ToString(CultureInfo.InvariantCulture), parts.Coins.Shown);
        Assert.DoesNotContain(dialog.Node.Children, n => n.Name == "EnergyFly" && !n.IsDestroyed);

        _f.Game.PressKeys(Key.Escape);
        _f.Game.StepSeconds(1.0);
        Assert.False(_f.Game.Services.PuzzleDialogs.IsDialogShowing());
    }

    [Fact]
    public void While_the_dialog_is_up_the_wheel_does_not_listen()
    {
        var parts = _f.Open(realDialogs: true);
        parts.NotebookButton.Click();
        _f.Game.StepSeconds(0.6);
        // This word is an answer on the board, so the swipe would show its line if the wheel still
        // took input.
        _f.SwipeWord("تاب");

        Assert.False(_f.Line("تاب").isShown);
        Assert.IsType<ExtraWordDialog>(parts.Dialogs.current);
    }
}
