namespace Miravendol.Game.Tests.Online;

/// <summary>One request as the game sent it.</summary>
internal sealed record SentRequest(string Path, IReadOnlyList<KeyValuePair<string, string>> Form)
{
    public string? this[string field] => Form.FirstOrDefault(f => f.Key == field).Value;

    public IEnumerable<string> FieldNames => Form.Select(f => f.Key);
}
