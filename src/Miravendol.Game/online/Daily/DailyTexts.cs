using Miravendol.Contracts.Daily;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Online;

/// <summary>The daily puzzle's words, and its dates and times as a Persian reader writes them.</summary>
public static class DailyTexts
{
    public const string Title = "معمای روز";
    public const string Locked = "معمای روز پس از پایان جهان اول باز می‌شود. کمی دیگر بازی کن!";
    public const string Solved = "معمای امروز را حل کردی!";
    public const string AlreadySolved = "معمای امروز را حل کرده‌ای. فردا معمای تازه‌ای در راه است.";
    public const string Board = "جدول امروز";
    public const string Home = "خانه";
    public const string BoardEmpty = "هنوز کسی معمای امروز را حل نکرده است.";
    public const string BoardOffline = "جدول امروز با اینترنت دیده می‌شود.";
    public const string BoardWaiting = HomeTexts.Wait;
    public const string NotOnBoard = "امروز هنوز در جدول نیستی.";
    public const string ReminderTitle = "معمای امروز منتظر توست";
    public const string ReminderText = "معمای امروز را حل کن و روزهای پیاپی‌ات را از دست نده!";
    public const string ReminderSetting = "یادآوری معمای روز";

    public static readonly string[] Months =
        ["فروردین", "اردیبهشت", "خرداد", "تیر", "مرداد", "شهریور", "مهر", "آبان", "آذر", "دی", "بهمن", "اسفند"];

    /// <summary>"۱۲ دی ۱۴۰۵".</summary>
    public static string Date(DateOnly day)
    {
        var (year, month, date) = DailyCalendar.PersianDate(day);
        return PersianDigits.Number(date) + " " + Months[month - 1] + " " + PersianDigits.Number(year);
    }

    /// <summary>A time to finish: "۴۵ ثانیه", "۲:۰۵".</summary>
    public static string Time(int seconds) =>
        seconds < 60 ? PersianDigits.Number(seconds) + " ثانیه"
            : PersianDigits.Convert($"{seconds / 60}:{seconds % 60:D2}");

    public static string Streak(int days) => PersianDigits.Number(days) + " روز";

    public static string Coins(int coins) => PersianDigits.Grouped(coins) + " سکه جایزه";

    /// <summary>The finish window's first line on every seventh day in a row.</summary>
    public const string WeekBonus = "هفت روز پیاپی! جایزهٔ بیشتری گرفتی.";

    public static string Place(int place) => "جایگاه تو: " + PersianDigits.Grouped(place);

    /// <summary>The player's place and time under today's board: "جایگاه تو: ۳ با ۴۵ ثانیه".</summary>
    public static string PlaceAndTime(int place, int seconds) => Place(place) + " با " + Time(seconds);

    /// <summary>Under the home button once today's puzzle is done.</summary>
    public static string SolvedPlace(int place) => "حل شد! " + Place(place);
}
