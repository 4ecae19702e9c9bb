/*
 * Compares what the player is told with what happens to the coins, for leaving a duel and for a
 * draw. The first test opens the prompt with the back button and reads its labels; the second
 * plays a forced tie to its end and follows the balance from the entry fee to the payout.
 */
using Miravendol.Game.Duel;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Duel;

/// <summary>What leaving a duel and a draw really cost and pay.</summary>
public sealed class DuelLeaveAndDrawTests
{
    [Fact]
    public void The_leave_prompt_speaks_only_of_the_fee_not_of_who_wins()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var creator = pair.Creator;
        // Stepped directly on the runtime because the device's own Step passes no input.
        creator.Use(() => creator.Runtime.Step(DuelDevice.Frame, new InputSnapshot(default, backPressed: true)));
        var prompt = creator.Parts.LeavePrompt;
        Assert.True(prompt.IsOpen);
        var texts = new List<Label>();
        prompt.panel.GetComponentsInChildren(texts, includeInactive: true);
        Assert.Contains(texts, l => l.Text == "سکه‌های ورودی برنمی‌گردد.");
        Assert.DoesNotContain(texts, l => l.Text.Contains("برنده"));
    }

    [Theory]
    [InlineData(100, 92, "+8", 100)] // the fee was taken: it comes back
    [InlineData(8, 8, "+0", 8)]      // 8 coins pay no fee, so a draw gives nothing back
    public void A_draw_gives_back_only_the_fee_that_was_taken(int coins, int during, string shown, int after)
    {
        using var pair = new DuelPair(coins);
        pair.Meet();
        // The fee is already gone once the countdown runs: 100 - 8 = 92, while a player holding 8
        // keeps them.
        Assert.Equal(during, pair.Creator.Coins);
        // The score labels hold the scores that decide the result, so equal texts on both phones
        // force a draw without playing words.
        foreach (var device in pair.Both)
            device.Ui.scoreCounter[0].Text = device.Ui.scoreCounter[1].Text = "7";

        DuelDevice.RunUntil(() => pair.Creator.Results is not null && pair.Joiner.Results is not null, 62, pair.Both);
        DuelDevice.Run(0.5, pair.Both);

        foreach (var device in pair.Both)
        {
            Assert.Equal(DuelResult.Draw, device.Results!.Result);
            Assert.Equal(shown, device.Results.prizeTxt.Text);
            Assert.Equal(after, device.Coins);
        }
    }
}
