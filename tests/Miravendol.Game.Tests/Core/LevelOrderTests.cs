/*
 * Checks how LevelOrder names a level's entry and shuffles the level assets of one world.
 * ConstantDraws replaces the random source so that the exact result can be worked out by hand, and
 * a seeded SystemRandom covers an ordinary shuffle. The drawn order is then compared with what
 * GetAsset returns, or with what a signed-in fake account received.
 */
using Miravendol.Game.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Core;

public class LevelOrderTests : IDisposable
{
    private readonly CoreTestEnvironment _env = new();

    public void Dispose() => _env.Dispose();

    /// <summary>Answers every draw with the same position and records the ranges asked for.</summary>
    private sealed class ConstantDraws(int position) : IRandom
    {
        public List<(int Min, int Max)> Asked { get; } = [];
        public int Range(int minInclusive, int maxExclusive)
        {
            Asked.Add((minInclusive, maxExclusive));
            return position;
        }
        public float Range(float minInclusive, float maxInclusive) => minInclusive;
        public double NextDouble() => 0;
        public void GetSecureBytes(Span<byte> buffer) => buffer.Clear();
    }

    [Fact]
    public void Keys_join_world_and_position_without_a_separator() =>
        Assert.Equal("World_3Level_0", LevelOrder.Key(3, 0));

    [Fact]
    public void A_fresh_order_swaps_each_position_with_one_drawn_from_all_positions()
    {
        // The first swap puts 12 in front and 0 at the end, the second puts that 0 at index 1 and
        // 1 at the end, and so on.
        var draws = new ConstantDraws(12);

        var order = LevelOrder.DrawNew(0, draws);

        // Swapping every position with the last in turn rotates the list by one.
        Assert.Equal([12, 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11], order);
        // The upper bound is exclusive, so (0, 13) covers indexes 0 to 12, and the last position
        // makes a draw too.
        Assert.Equal(Enumerable.Repeat((0, 13), 13), draws.Asked);
        Assert.Equal(order, Enumerable.Range(0, 13).Select(n => LevelOrder.GetAsset(0, n)));
    }

    [Fact]
    public void A_drawn_order_is_a_permutation_and_each_entry_is_mirrored()
    {
        var account = new FakeStoreAccount { IsSignedIn = true };
        _env.Services.StoreAccount = account;

        int[] order = [];
        _env.InFrame(() => order = LevelOrder.DrawNew(6, new SystemRandom(seed: 7)));

        Assert.Equal(Enumerable.Range(0, 35), order.Order());
        Assert.Equal(order.Select((asset, n) => ($"World_6Level_{n}", asset)), account.Writes);
    }
}
