namespace Miravendol.Server.Accounts;

/// <summary>A refused account request: its status and the "error" value of the JSON reply.</summary>
internal sealed class AccountRefusal(int statusCode, string error) : Exception(error)
{
    public int StatusCode { get; } = statusCode;
    public string Error { get; } = error;
}
