using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle;

namespace Miravendol.Game.Tests.Core;

/// <summary>
/// Two games in one process, on the same level: a word found in one leaves the other's board, sounds, coins,
/// preferences, instances and game state as they were.
/// </summary>
public sealed class TwoGamesInOneProcessTests : IDisposable
{
    private readonly LevelScreenFixture _a = new(seed: 1);
    private readonly LevelScreenFixture _b = new(seed: 2);

    public TwoGamesInOneProcessTests()
    {
        foreach (var (game, coins) in new[] { (_a, 100), (_b, 500) })
            On(game, () =>
            {
                GameState.currentWorld = 0;
                GameState.currentLevel = 3;
                game.WriteLevel(0, 3, "کتاب", "کتاب|تاب|بات", "تک|تاب");
                CurrencyController.SetBalance(coins);
                game.Open();
            });
    }

    public void Dispose()
    {
        On(_a, _a.Dispose);
        On(_b, _b.Dispose);
    }

    private static void On(LevelScreenFixture game, Action action)
    {
        using (game.Game.Runtime.Enter()) action();
    }

    private static T On<T>(LevelScreenFixture game, Func<T> read)
    {
        using (game.Game.Runtime.Enter()) return read();
    }

    [Fact]
    public void Each_game_keeps_its_own_board_sounds_coins_prefs_instances_and_state()
    {
        int heardA = 0, heardB = 0;
        On(_a, () => CurrencyController.onBallanceIncreased_Count += n => heardA += n);
        On(_b, () => CurrencyController.onBallanceIncreased_Count += n => heardB += n);

        On(_a, () =>
        {
            _a.SwipeWord("تاب");
            _a.SwipeWord("تک");
            GameState.win_world = true;
            CurrencyController.SetBalance(CurrencyController.GetBalance() + 25);
            CurrencyController.CreditBalance(25);
        });

        // A found its words, heard them and was paid; B saw none of it.
        Assert.True(_a.Line("تاب").isShown);
        Assert.False(_b.Line("تاب").isShown);
        Assert.Equal(1, _a.Audio.Count("match"));
        Assert.Equal(0, _b.Audio.Count("match"));
        Assert.Equal((125, 25), (On(_a, CurrencyController.GetBalance), heardA));
        Assert.Equal((500, 0), (On(_b, CurrencyController.GetBalance), heardB));
        Assert.Equal((1, 0), (On(_a, () => Prefs.extraProgress), On(_b, () => Prefs.extraProgress)));
        Assert.Equal(["تک"], On(_a, () => Prefs.GetExtraWords(0, 3)));
        Assert.Empty(On(_b, () => Prefs.GetExtraWords(0, 3)));
        Assert.Equal((true, false), (On(_a, () => GameState.win_world), On(_b, () => GameState.win_world)));

        // Each game's instances are the ones on its own screen, its sound player included.
        Assert.Same(_a.Parts.Board, On(_a, () => WordRegion.instance));
        Assert.Same(_b.Parts.Board, On(_b, () => WordRegion.instance));
        var soundA = On(_a, () => Sound_Seda.instance);
        var soundB = On(_b, () => Sound_Seda.instance);
        Assert.NotNull(soundA);
        Assert.NotNull(soundB);
        Assert.NotSame(soundA, soundB);
        Assert.Same(_a.Game.Runtime, soundA.Runtime);
        Assert.Same(_b.Game.Runtime, soundB.Runtime);

        // And the other way round: B's word stays in B.
        On(_b, () => _b.SwipeWord("بات"));
        Assert.True(_b.Line("بات").isShown);
        Assert.False(_a.Line("بات").isShown);
        Assert.Equal(1, _b.Audio.Count("match"));
        Assert.Equal(1, _a.Audio.Count("match"));
        Assert.Equal(0, heardB);
    }

    [Fact]
    public async Task Two_games_stepped_on_two_threads_at_once_each_find_only_their_own_words()
    {
        // Each thread has no game current of its own until the runtime it steps is the one running.
        var playA = Task.Run(() => On(_a, () => { for (int i = 0; i < 20; i++) _a.SwipeWord("تاب"); }));
        var playB = Task.Run(() => On(_b, () => { for (int i = 0; i < 20; i++) _b.SwipeWord("بات"); }));
        await Task.WhenAll(playA, playB);

        Assert.Equal((true, false), (_a.Line("تاب").isShown, _a.Line("بات").isShown));
        Assert.Equal((false, true), (_b.Line("تاب").isShown, _b.Line("بات").isShown));
        Assert.Equal((1, 19), (_a.Audio.Count("match"), _a.Audio.Count("repeat")));
        Assert.Equal((1, 19), (_b.Audio.Count("match"), _b.Audio.Count("repeat")));
    }
}
