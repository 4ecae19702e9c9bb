using System.Text;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Story;

/// <summary>
/// The bool variables of the story. Saved as text, one "name=true" or "name=false" per line, sorted by name,
/// so that the same state always gives the same text.
/// </summary>
public sealed class ConversationVariables
{
    private readonly SortedDictionary<string, bool> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, bool> Values => _values;

    /// <summary>Letters (any script), digits, '_', '-' and '.'; nothing that could break the save text.</summary>
    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 100) return false;
        foreach (var c in name)
            if (!(char.IsLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        return true;
    }

    public bool Get(string name) => _values.TryGetValue(name, out var v) && v;

    /// <exception cref="ArgumentException">The name is not a valid variable name.</exception>
    public void Set(string name, bool value)
    {
        if (!IsValidName(name)) throw new ArgumentException($"\"{name}\" is not a valid variable name", nameof(name));
        _values[name] = value;
    }

    public void Clear() => _values.Clear();

    public string Export()
    {
        var text = new StringBuilder();
        foreach (var (name, value) in _values) text.Append(name).Append('=').Append(value ? "true" : "false").Append('\n');
        return text.ToString();
    }

    /// <summary>Applies saved text; see <see cref="Platform.IConversationEngine.ImportVariables"/>.</summary>
    public void Import(string? text, bool keepExisting)
    {
        if (!keepExisting) _values.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0) continue;
            var eq = line.IndexOf('=');
            var name = eq < 0 ? "" : line[..eq].Trim();
            var value = eq < 0 ? "" : line[(eq + 1)..].Trim();
            if (!IsValidName(name) || !bool.TryParse(value, out var parsed))
            {
                Log.Warning($"Conversation save: line {lineNumber} is unreadable and was skipped: \"{Shorten(line)}\"");
                continue;
            }
            _values[name] = parsed;
        }
    }

    private static string Shorten(string line) => line.Length <= 60 ? line : line[..60] + "…";
}
