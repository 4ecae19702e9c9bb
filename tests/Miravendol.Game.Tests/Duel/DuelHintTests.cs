/*
 * Covers the paid hint on the duel board and the flame that reminds an idle player of it. Both
 * tests use a matched pair but look only at the creator's board, replacing one collaborator with
 * something they can inspect: the dialogs in the first, the flame's animator in the second.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Duel;

/// <summary>The duel board's hint and its 20 s reminder.</summary>
public sealed class DuelHintTests
{
    /// <summary>
    /// The price is met exactly at 45, leaving 0. At 44 nothing is taken or revealed, and the shop
    /// opens instead.
    /// </summary>
    [Theory]
    [InlineData(100, 55, 1)]
    [InlineData(45, 0, 1)]
    [InlineData(44, 44, 0)]
    public void A_hint_costs_45_coins_and_reveals_a_letter_of_the_first_word_not_found(int coins, int after, int revealed)
    {
        using var pair = new DuelPair();
        pair.Meet();
        var device = pair.Creator;
        var board = device.Parts.Board;
        var dialogs = new Miravendol.Game.Tests.Puzzle.FakeDialogs();
        device.Services.PuzzleDialogs = dialogs;
        // Finding word 0 first makes the hint skip a solved line, and gives the score of 1 that
        // must stay unchanged at the end.
        device.Submit(pair.BoardWord(0));
        // Set after the meeting, because the entry fee would otherwise already have lowered the
        // balance.
        device.Use(() => CurrencyController.SetBalance(coins));
        var first = board.lines.First(l => !l.isShown);

        device.InFrame(board.HintClick);

        Assert.Equal(after, device.Coins);
        Assert.Equal(revealed, first.cells.Count(c => c.isShown));
        Assert.Equal(revealed == 0 ? [PuzzleDialog.Shop] : [], dialogs.Shown);
        // A hint scores nothing.
        Assert.Equal(1, device.Ui.ScoreOf(0));
    }

    [Fact]
    public void The_reminder_lights_the_hint_fire_after_20_seconds_without_a_word_and_a_word_puts_it_off()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var device = pair.Creator;
        var board = device.Parts.Board;
        device.Use(() => GameState.currentLevel = 4);
        var fire = device.Read(() =>
        {
            var button = board.Node.CreateChild("HintButton");
            return HintFire.SetUp(button, button.CreateChild("Flame"));
        });
        device.InFrame(() => board.fireAnimator = fire);
        // Lit means that the animator has left its default state.
        bool Lit() => device.Read(() => !fire.IsInState(Miravendol.Runtime.Animation.Animator.DefaultState));

        // The word falls at 15 s, so at 30 s only 15 s have passed since it and the flame stays
        // out; a timer that ignored words would have fired at 20 s. Six more seconds make 21 since
        // the word, and it lights.
        DuelDevice.Run(15, pair.Both);
        device.Submit(pair.BoardWord(0));
        DuelDevice.Run(15, pair.Both);
        Assert.False(Lit());

        DuelDevice.Run(6, pair.Both);
        Assert.True(Lit());
    }
}
