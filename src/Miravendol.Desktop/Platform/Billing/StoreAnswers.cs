using System.Text.Json;

namespace Miravendol.Desktop.Platform.Billing;

/// <summary>The JSON texts the store plugin answers with: {"errorCode": n, "data": "…"}.</summary>
public static class StoreAnswers
{
    public static string Result(int errorCode, string data) => JsonSerializer.Serialize(new { errorCode, data });

    /// <summary>A purchase as the store writes it.</summary>
    public static string Purchase(string orderId, string token, string payload, string productId, long purchaseTime, string signature) =>
        JsonSerializer.Serialize(new
        {
            orderId,
            purchaseToken = token,
            developerPayload = payload,
            packageName = "com.dorvantel.Miravendol",
            purchaseState = 0,
            purchaseTime,
            productId,
            itemType = "inapp",
            signature,
        });

    /// <summary>The product details of a price query: a JSON array of {productId, price}.</summary>
    public static string Details(IEnumerable<(string ProductId, string Price)> details) =>
        JsonSerializer.Serialize(details.Select(d => new { productId = d.ProductId, price = d.Price }));

    /// <summary>The purchase token inside a purchase's JSON, or null.</summary>
    public static string? TokenOf(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("purchaseToken", out var t)
                ? t.GetString()
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
