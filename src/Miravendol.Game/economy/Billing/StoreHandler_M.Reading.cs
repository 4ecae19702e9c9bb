using System.Text;
using System.Text.Json;

namespace MyketInAppBilling;

public sealed partial class StoreHandler_M
{
    private const string Unknown = "unknown error!!!";
    private const string NotValid = "the result from Myket is not valid.";

    /// <summary>
    /// Reads a plugin answer: empty text is (4, "unknown error!!!"); text that is not a JSON object with a
    /// numeric "errorCode" is (4, "the result from Myket is not valid."); otherwise its code and data.
    /// </summary>
    public static AndroidJavaResult CheckAndroidJavaResult(string? result)
    {
        if (string.IsNullOrEmpty(result)) return new AndroidJavaResult(ERROR_INTERNAL, Unknown);
        try
        {
            using var doc = JsonDocument.Parse(result);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("errorCode", out var code) || code.ValueKind != JsonValueKind.Number
                || !code.TryGetInt32(out var errorCode))
                return new AndroidJavaResult(ERROR_INTERNAL, NotValid);
            var data = root.TryGetProperty("data", out var d) ? Text(d) : "";
            return new AndroidJavaResult(errorCode, data);
        }
        catch (JsonException)
        {
            return new AndroidJavaResult(ERROR_INTERNAL, NotValid);
        }
    }

    /// <summary>A purchase read from the store's purchase JSON, keeping that text; null when it is not such JSON.</summary>
    public static Purchase? ReadPurchase(string? data)
    {
        if (string.IsNullOrEmpty(data)) return null;
        try
        {
            using var doc = JsonDocument.Parse(data);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            return new Purchase
            {
                orderId = Field(root, "orderId"),
                purchaseToken = Field(root, "purchaseToken"),
                developerPayload = Field(root, "developerPayload"),
                packageName = Field(root, "packageName"),
                purchaseState = int.TryParse(Field(root, "purchaseState"), out var state) ? state : 0,
                purchaseTime = Field(root, "purchaseTime"),
                productId = Field(root, "productId"),
                itemType = Field(root, "itemType"),
                signature = Field(root, "signature"),
                json = data,
            };
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The product details of a price answer, whose data is a JSON array; null when it is not.</summary>
    public static ProductsDetailsArray? ReadDetails(string? data)
    {
        try
        {
            using var doc = JsonDocument.Parse("{\"details\" : " + data + "}");
            if (!doc.RootElement.TryGetProperty("details", out var list) || list.ValueKind != JsonValueKind.Array) return null;
            var details = new List<ProductDetail>();
            foreach (var item in list.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Object) return null;
                details.Add(new ProductDetail(Field(item, "productId"), Field(item, "price")));
            }
            return new ProductsDetailsArray(details);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// The store's price text as Western digits: "تومان", spaces and the Arabic thousands separator go,
    /// "صفر" becomes "0" and each Persian digit its Western one ("۲۵٬۰۰۰ تومان" → "25000").
    /// </summary>
    public static string GetNumericPrice(string text)
    {
        var result = (text ?? "").Replace("تومان", "").Replace(" ", "").Replace("٬", "").Replace("صفر", "0");
        var builder = new StringBuilder(result);
        for (int digit = 0; digit < persianNumbers.Length; digit++)
            builder.Replace(persianNumbers[digit], digit.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return builder.ToString();
    }

    private static string Field(JsonElement obj, string name) => obj.TryGetProperty(name, out var value) ? Text(value) : "";

    // Texts as they are; numbers and the rest as their JSON text.
    private static string Text(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString() ?? "",
        JsonValueKind.Null => "",
        _ => value.GetRawText(),
    };
}
