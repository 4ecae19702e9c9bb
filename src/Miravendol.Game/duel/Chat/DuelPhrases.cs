namespace Miravendol.Game.Duel;

/// <summary>The canned chat of the duel: a winner's taunts and a loser's retorts.</summary>
public static class DuelPhrases
{
    /// <summary>A winner's taunts; the bot replies with the first seven only.</summary>
    public static readonly string[] textWinForBot =
    [
        "ضعیفی", "اینکاره نیستی", "ریز میبینمت", "برو کنار بذار باد بیاد", "هه هه", "بیشین بینیم بابا", "بلد نیستی", "برو آموزش ببین",
    ];

    /// <summary>A loser's retorts on the duel screen; the bot replies with the first four only.</summary>
    public static readonly string[] textLoseForBot = ["حالتو می گیرم", "بچه پررووو", "هیس بابا", "شاخ نشو", "شانس آوردی"];

    /// <summary>The results window's retorts: the same but for the third line.</summary>
    public static readonly string[] resultsLoseForBot = ["حالتو می گیرم", "بچه پررووو", "خوشم اومد", "شاخ نشو", "شانس آوردی"];

    /// <summary>The bot's line when it lost by a single point.</summary>
    public const string Lucky = "شانس آوردی";

    /// <summary>How many of each list the bot draws its replies from.</summary>
    public const int WinReplies = 7;
    public const int LoseReplies = 4;
}
