using Miravendol.Game.Core;

namespace Miravendol.Game.Online;

/// <summary>The eight player avatars, by avatar number 0–7.</summary>
public static class Avatars
{
    public const int Count = 8;

    /// <summary>Image ids "avatar/0" … "avatar/7".</summary>
    public static readonly string[] Images = Enumerable.Range(0, Count).Select(i => "avatar/" + i).ToArray();

    /// <summary>The picture of avatar <paramref name="number"/>; a number outside 0–7 shows avatar 0.</summary>
    public static string Image(int number) => Images[number is >= 0 and < Count ? number : 0];

    /// <summary>The stored avatar ("avatar"), kept to 0–7.</summary>
    public static int Stored => Math.Clamp(CPlayerPrefs.GetInt("avatar"), 0, Count - 1);
}
