namespace Miravendol.Contracts.Daily;

/// <summary>
/// The day's board as the asking player sees it: their place (0 when they have not finished today), their own
/// time and extra words, and the best ten finishes (fastest first, more extra words first at the same time).
/// </summary>
public sealed record DailyBoard(int Place, int Seconds, int Extras, IReadOnlyList<DailyBoardRow> Best)
{
    public const int BestCount = 10;

    public static DailyBoard Empty { get; } = new(0, 0, 0, []);
}
