using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// One reminder as the game schedules it: title, text and delay, shown with the app icon and the bell
/// small icon in green. <see cref="Coins"/> is what the game pays when the player comes back that late.
/// </summary>
public sealed record ReminderPayload(string Title, string Text, double DelayHours, int Coins)
{
    /// <summary>The large icon: the app's own.</summary>
    public const string AppIcon = "app_icon";

    /// <summary>The small icon: a bell.</summary>
    public const string BellIcon = "bell";

    /// <summary>The small icon's colour, (0, 0.93, 0).</summary>
    public static readonly Color4 BellColor = new(0f, 0.93f, 0f, 1f);

    /// <summary>The free gift after three days away.</summary>
    public static ReminderPayload FreeGift(double delayHours, int coins) => new(
        "هدیه رایگان : ",
        "بدووو بیا ، یه چیزایی پیدا کردیم !! " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture) + " سکه انرژی هدیه گرفتی . ",
        delayHours, coins);

    /// <summary>The special gift after seven days away.</summary>
    public static ReminderPayload SpecialGift(double delayHours, int coins) => new(
        "هدیه ویژه : ",
        "کجایی ؟ کمکمون کن !!! " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture) + " سکه انرژی هدیه گرفتی . نجاتمون بده !!! ",
        delayHours, coins);
}
