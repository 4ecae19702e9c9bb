namespace Miravendol.Server.Accounts;

/// <summary>An account as the operator's list shows it.</summary>
public sealed record AccountSummary(long Id, string Name, int SavedKeys, DateTimeOffset CreatedAt);
