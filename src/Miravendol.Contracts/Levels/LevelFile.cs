using System.Globalization;
using System.Text.Json;

namespace Miravendol.Contracts.Levels;

/// <summary>
/// The level files under levels/World_&lt;w&gt;/Level_&lt;n&gt;.json, as the game and the server both read them: a
/// JSON object with the wheel letters ("word"), the board words ("answers") and the further accepted words
/// ("validWords"), each list "|"-separated.
/// </summary>
public static class LevelFile
{
    /// <summary>The file of asset <paramref name="level"/> of <paramref name="world"/> under the levels folder.</summary>
    public static string RelativePath(int world, int level) =>
        Path.Combine(string.Create(CultureInfo.InvariantCulture, $"World_{world}"), string.Create(CultureInfo.InvariantCulture, $"Level_{level}.json"));

    /// <summary>Reads one level file's texts; <paramref name="error"/> says why when it cannot.</summary>
    public static bool TryParse(byte[] json, out LevelFileTexts texts, out string error)
    {
        texts = new LevelFileTexts("", "", "");
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("it is not a JSON object", out error);
            if (!TryGetText(root, "word", required: true, out var word))
                return Fail("\"word\" is missing or not a text", out error);
            if (!TryGetText(root, "answers", required: true, out var answers))
                return Fail("\"answers\" is missing or not a text", out error);
            if (!TryGetText(root, "validWords", required: false, out var validWords))
                return Fail("\"validWords\" is not a text", out error);
            texts = new LevelFileTexts(word, answers, validWords);
            error = "";
            return true;
        }
        catch (JsonException e)
        {
            return Fail(e.Message, out error);
        }
    }

    /// <summary>The words of a "|"-separated list, empty pieces left out.</summary>
    public static string[] Words(string? list) =>
        string.IsNullOrEmpty(list) ? [] : list.Split('|', StringSplitOptions.RemoveEmptyEntries);

    private static bool TryGetText(JsonElement root, string name, bool required, out string text)
    {
        text = "";
        if (!root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return !required;
        if (value.ValueKind != JsonValueKind.String) return false;
        text = value.GetString()!;
        return true;
    }

    private static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
