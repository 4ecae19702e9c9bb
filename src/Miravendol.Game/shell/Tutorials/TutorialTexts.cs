/*
 * Holds the guide's Persian lines, one array per tutorial, with each element a separate line in
 * speaking order. The arrays are readonly but their elements are not, so callers share the same
 * strings and should only read them.
 */
namespace Miravendol.Game.Shell;

/// <summary>What the old guide says in each tutorial.</summary>
public static class TutorialTexts
{
    public const string Continue = "ادامه";

    /// <summary>
    /// Order matters: the second line names the two letters to join, so it must match the wheel,
    /// and the third praises a word already found.
    /// </summary>
    public static readonly string[] Drag =
    [
        "سلام مسافر! من پیر راهنمای این راهم. بیا با هم اولین کلمه را بسازیم.",
        "انگشتت را روی حرف‌های چرخ بکش و «ک» و «م» را به هم وصل کن.",
        "آفرین! اولین کلمه را پیدا کردی. هر کلمه یک ردیف جدول را پر می‌کند.",
        "حالا بقیهٔ کلمه‌ها را خودت پیدا کن. من همین‌جا هستم.",
    ];

    public static readonly string[] Daftarche_1 =
    [
        "کلمه‌های درستی که در جدول نیستند در این دفترچه جمع می‌شوند. دفترچه که پر شود سکه می‌گیری!",
    ];

    public static readonly string[] Shuffle =
    [
        "اگر کلمه‌ای به ذهنت نرسید، با این دکمه حرف‌ها را جابه‌جا کن تا از نو نگاهشان کنی.",
    ];

    public static readonly string[] Hint =
    [
        "گیر کردی؟ دکمهٔ راهنما یک حرف از جدول را باز می‌کند. بار اول مهمان من!",
    ];

    public static readonly string[] Question =
    [
        "می‌توانی این مرحله را از دوستانت هم بپرسی.",
    ];

    public static readonly string[] Shop =
    [
        "سکه کم آوردی؟ از فروشگاه می‌توانی سکه بگیری.",
    ];

    /// <summary>
    /// Spoken when the notebook is full, while Daftarche_1 explains how it fills.
    /// </summary>
    public static readonly string[] Daftarche_2 =
    [
        "دفترچه‌ات پر شد! رویش بزن و سکه‌هایت را بگیر.",
    ];

    /// <summary>
    /// Despite the name, these lines talk about coins.
    /// </summary>
    public static readonly string[] Energy =
    [
        "این سکه‌های توست. با هر مرحلهٔ تازه سکه جمع می‌کنی.",
        "با سکه می‌توانی راهنما بگیری و در مسابقه شرکت کنی.",
        "هر وقت سکه خواستی، از همین‌جا سراغشان بیا.",
    ];
}
