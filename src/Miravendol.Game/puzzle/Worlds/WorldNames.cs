/*
 * Looks up a world's Persian display name from a zero-based index, with a fixed fallback string
 * for indexes outside the table instead of an exception.
 */
namespace Miravendol.Game.Puzzle;

/// <summary>The names of the fifteen worlds, as their cards show them.</summary>
public static class WorldNames
{
    /// <summary>
    /// Position is the world index, so inserting or reordering entries renames worlds.
    /// </summary>
    private static readonly string[] Names =
    [
        "دشت زعفران",
        "باغ انار",
        "کاشی فیروزه",
        "آسمان لاجورد",
        "کویر زرین",
        "گلستان",
        "باغ پسته",
        "شب نیلی",
        "بازار مسگرها",
        "بیشهٔ زیتون",
        "تاکستان بنفش",
        "کرانهٔ خزر",
        "شهر کهربا",
        "جنگل سرو",
        "نیمه‌شب طلایی",
    ];

    public static string Of(int world) => world >= 0 && world < Names.Length ? Names[world] : "";
}
