namespace Miravendol.Contracts.Daily;

/// <summary>One finish on the day's board: who, in how many seconds, with how many extra words.</summary>
public sealed record DailyBoardRow(int Avatar, string Name, int Seconds, int Extras);
