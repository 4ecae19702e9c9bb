/*
 * Opens the leave prompt of a running duel with the back button, then searches the labels under
 * its panel, hidden ones included, for the sentence about the fee and for the absence of the word
 * for a winner.
 */
using Miravendol.Game.Duel;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Duel;

/// <summary>What the leave prompt tells a player who wants to leave a running duel.</summary>
public sealed class DuelLeavePromptTests
{
    [Fact]
    public void The_leave_prompt_speaks_only_of_the_fee_not_of_who_wins()
    {
        using var pair = new DuelPair();
        pair.Meet();
        var creator = pair.Creator;
        creator.Use(() => creator.Runtime.Step(DuelDevice.Frame, new InputSnapshot(default, backPressed: true)));
        var prompt = creator.Parts.LeavePrompt;
        Assert.True(prompt.IsOpen);
        var texts = new List<Label>();
        prompt.panel.GetComponentsInChildren(texts, includeInactive: true);
        Assert.Contains(texts, l => l.Text == "سکه‌های ورودی برنمی‌گردد.");
        Assert.DoesNotContain(texts, l => l.Text.Contains("برنده"));
    }
}
