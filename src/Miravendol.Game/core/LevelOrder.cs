using System.Globalization;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Core;

/// <summary>
/// The per-player order in which the levels of a world are met: one plain-store entry per level
/// position, "World_" + w + "Level_" + n, holding the level asset to load there (0 when missing).
/// </summary>
public static class LevelOrder
{
    public static string Key(int world, int position) =>
        string.Create(CultureInfo.InvariantCulture, $"World_{world}Level_{position}");

    /// <summary>The level asset number for <paramref name="position"/> of <paramref name="world"/>.</summary>
    public static int GetAsset(int world, int position) => PlayerPrefs.GetInt(Key(world, position));

    /// <summary>Writes position n → asset n for every level of <paramref name="world"/>.</summary>
    public static void WriteIdentity(int world)
    {
        var count = LevelLoader.GetNumLevels(world);
        for (var n = 0; n < count; n++) PlayerPrefs.SetInt(Key(world, n), n);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Draws a fresh order for <paramref name="world"/>: starting from 0 … count−1, the element at each
    /// position in turn is swapped with one at a position drawn from all positions. Every entry is
    /// written and mirrored to the store account; the order is returned.
    /// </summary>
    public static int[] DrawNew(int world, IRandom random)
    {
        var count = LevelLoader.GetNumLevels(world);
        var order = new int[count];
        for (var i = 0; i < count; i++) order[i] = i;
        for (var i = 0; i < count; i++)
        {
            var j = random.Range(0, count);
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (var n = 0; n < count; n++) PlayerPrefs.SetInt(Key(world, n), order[n]);
        PlayerPrefs.Save();
        for (var n = 0; n < count; n++) StoreAccountMirror.Mirror(Key(world, n), order[n]);
        return order;
    }
}
