/*
 * Tests the rules for trading extra-word points for coins without a screen: the bar is a bare
 * node, and the points and the target live in static Prefs. A claim runs Open, then Pay, then
 * RaiseTarget; Pay takes the old target off the points, and RaiseTarget may then move the target
 * from 5 to 10. xUnit builds a new instance for each test, so the constructor and Dispose give
 * each one its own environment.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Tests.Core;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Tests.Puzzle.Extra;

public class ExtraWordClaimTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();
    private readonly ExtraProgress _bar;

    public ExtraWordClaimTests()
    {
        var node = new Node("Fill") { Size = new(400, 30) };
        _bar = node.AddComponent(new ExtraProgress { maxWidth = 400 });
        _bar.rt = node;
    }

    public void Dispose() => _env.Dispose();

    /// <summary>
    /// Points above the target carry over: 7 of 5 leaves 2. The target rises to 10 with 11 words
    /// ever found but not with 7, and stays at 10 with 40. The last row has 5 points left, enough
    /// for a second claim at 5, but the raised target blocks it.
    /// </summary>
    public static TheoryData<int, int, int, int, int, string, bool, int> Claims => new()
    {
        // progress, target, ever found → coins flying, value per coin, bar text after, claim button after, target after
        { 7, 5, 7, 2, 10, "2/5", false, 5 },
        { 5, 5, 11, 2, 10, "0/10", false, 10 },
        { 12, 10, 40, 4, 20, "2/10", false, 10 },
        { 10, 5, 11, 2, 10, "5/10", false, 10 },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_pays_carries_the_rest_over_and_raises_the_target_once(int progress, int target, int everFound,
        int coins, int perCoin, string textAfter, bool buttonAfter, int targetAfter)
    {
        Prefs.extraProgress = progress;
        Prefs.extraTarget = target;
        Prefs.totalExtraAdded = everFound;
        ExtraWordClaim.Open(_bar);
        Assert.True(ExtraWordClaim.CanClaim(_bar));

        int flying = ExtraWordClaim.Pay(_bar);
        ExtraWordClaim.RaiseTarget(_bar);

        Assert.Equal(coins, flying);
        Assert.Equal(perCoin, GameState.ExtraWordPrizeValue);
        // The stored balance rises by 5 in each case; the number of coins and their value differ
        // between rows, the payment does not.
        Assert.Equal(CurrencyController.DEFAULT_CURRENCY + 5, CurrencyController.GetBalance());
        Assert.Equal(textAfter, ExtraWordClaim.ProgressText(_bar));
        Assert.Equal(buttonAfter, ExtraWordClaim.CanClaim(_bar));
        Assert.Equal(targetAfter, Prefs.extraTarget);
        Assert.Equal(progress - target, Prefs.extraProgress);
    }

    [Fact]
    public void The_target_never_goes_back_to_five()
    {
        Prefs.extraProgress = 10;
        Prefs.extraTarget = 10;
        // Three words ever found would not raise a target of 5, yet a target already at 10 is kept
        // and RaiseTarget reports no change.
        Prefs.totalExtraAdded = 3;
        ExtraWordClaim.Open(_bar);
        ExtraWordClaim.Pay(_bar);
        Assert.False(ExtraWordClaim.RaiseTarget(_bar));
        Assert.Equal(10, Prefs.extraTarget);
    }

    /// <summary>
    /// The width is points over target times maxWidth, capped at full: 4/5 of 200 is 160, and 9/5
    /// stays at 200.
    /// </summary>
    [Theory]
    [InlineData(4, 5, false, 160f)]
    [InlineData(5, 5, true, 200f)]
    [InlineData(9, 5, true, 200f)]
    public void The_claim_button_and_the_bar_follow_the_points(int progress, int target, bool button, float width)
    {
        Prefs.extraProgress = progress;
        Prefs.extraTarget = target;
        _bar.maxWidth = 200;
        ExtraWordClaim.Open(_bar);

        Assert.Equal(button, ExtraWordClaim.CanClaim(_bar));
        Assert.Equal(width, _bar.rt.Size.X, 3);
        Assert.Equal($"{progress}/{target}", ExtraWordClaim.ProgressText(_bar));
    }

    public static TheoryData<int, int, bool> NotebookKeyCases => new()
    {
        { 1, 5, true },   // world 1 at the target
        { 1, 3, false },  // world 1 below it
        { 2, 0, true },   // any later world
    };

    [Theory]
    [MemberData(nameof(NotebookKeyCases))]
    public void Opening_the_dialog_marks_the_notebook_tutorial_done_when_it_is_due(int world, int progress, bool marked)
    {
        GameState.currentWorld = world;
        // No target is set here, so the starting target of 5 applies.
        Prefs.extraProgress = progress;
        ExtraWordClaim.Open(_bar);
        Assert.Equal(marked, CPlayerPrefs.HasKey(TutorialKeys.Notebook2));
    }
}
