/*
 * Turns a request into checked values or an AccountRefusal: BodyAsync reads and parses the JSON
 * once, then Text and Int pick fields from the resulting object. Bearer works on the header alone
 * and answers null instead of throwing.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Miravendol.Server.Accounts;

/// <summary>Reads an account request: a JSON object of bounded size, its named fields, and the bearer token.</summary>
internal static class AccountRequests
{
    public static async Task<JsonObject> BodyAsync(HttpContext context, long maxBytes)
    {
        // A chunked request has no ContentLength and passes here, so the loop below counts what
        // really arrives.
        if (context.Request.ContentLength > maxBytes)
            throw new AccountRefusal(StatusCodes.Status413PayloadTooLarge, AccountErrors.TooLarge);
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            // Checked before the write: with a limit of 5000, 4096 bytes held and 905 more read,
            // 5001 is refused.
            if (buffer.Length + read > maxBytes)
                throw new AccountRefusal(StatusCodes.Status413PayloadTooLarge, AccountErrors.TooLarge);
            buffer.Write(chunk, 0, read);
        }
        // An empty body counts as an object without fields.
        if (buffer.Length == 0)
            return [];
        try
        {
            // Valid JSON that is not an object, such as [1] or null, is refused too.
            return JsonNode.Parse(buffer.ToArray()) as JsonObject ?? throw Bad();
        }
        catch (JsonException)
        {
            throw Bad();
        }
    }

    public static string Text(JsonObject body, string field) =>
        body[field] is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw Bad();

    /// <summary>
    /// A missing field, 1.5 and 3000000000 all end in a 400.
    /// </summary>
    public static int Int(JsonObject body, string field) =>
        body[field] is JsonValue value && value.TryGetValue<int>(out var number) ? number : throw Bad();

    /// <summary>The token of "Authorization: Bearer …", or null.</summary>
    public static string? Bearer(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        const string prefix = "Bearer ";
        if (!header.StartsWith(prefix, StringComparison.Ordinal))
            return null;
        var token = header[prefix.Length..].Trim();
        return token.Length is > 0 and <= SignInToken.MaxLength ? token : null;
    }

    private static AccountRefusal Bad() => new(StatusCodes.Status400BadRequest, AccountErrors.BadRequest);
}
