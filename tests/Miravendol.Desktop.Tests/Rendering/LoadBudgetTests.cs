/*
 * Walks a load budget through two frames, with real sleeping as the cost of a load. A hidden frame
 * refuses more loads once its time is spent, a visible one does not, and a new frame always lets a
 * load through.
 */
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

/// <summary>The allowance for first uploads while the leaves hide a screen change.</summary>
public class LoadBudgetTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Once_a_hidden_frame_has_spent_its_allowance_further_loads_wait_for_the_next_frame(bool hidden, bool mayLoadAfter)
    {
        var budget = new LoadBudget();
        budget.BeginFrame(hidden);
        Assert.True(budget.MayLoad());
        using (budget.Measure()) Thread.Sleep(TimeSpan.FromMilliseconds(LoadBudget.HiddenFrameMs + 2));

        Assert.Equal(mayLoadAfter, budget.MayLoad());
        Assert.Equal(!mayLoadAfter, budget.DeferredThisFrame);
        Assert.Equal(mayLoadAfter ? 0 : 1, budget.Deferred);

        budget.BeginFrame(hidden);
        Assert.True(budget.MayLoad());
        Assert.False(budget.DeferredThisFrame);
        // MayLoad was asked three times but only the measured load counts, and BeginFrame keeps
        // that total.
        Assert.Equal(1, budget.Loads);
    }
}
