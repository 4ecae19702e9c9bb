namespace Miravendol.Server.Accounts;

/// <summary>One saved-games entry: an integer or a text, never both.</summary>
public sealed record SavedValue(string Key, int? Int, string? Text);
