namespace Miravendol.Server.Daily;

/// <summary>The words of one daily level that the board checks a finish against.</summary>
public sealed record DailyLevelWords(IReadOnlyList<string> Board, IReadOnlySet<string> Extras);
