using System.Text.Json.Nodes;

namespace Miravendol.Desktop.Platform.Accounts;

/// <summary>A reply of the account endpoints: the JSON body when it succeeded, else the server's error (or "unreachable").</summary>
public sealed record AccountReply(bool Ok, JsonObject Body, string Error)
{
    /// <summary>The error of a request that never got an answer from the server.</summary>
    public const string Unreachable = "unreachable";

    public static AccountReply Failed(string error) => new(false, [], error);
}
