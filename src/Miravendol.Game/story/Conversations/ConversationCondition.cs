namespace Miravendol.Game.Story;

/// <summary>
/// A test on conversation variables written as names joined by "&amp;", each optionally negated with "!":
/// "didane_gorg_2nafari", "!miveyevahshi", "a &amp; !b". Holds when every term holds; the empty condition
/// always holds.
/// </summary>
public sealed class ConversationCondition
{
    public static readonly ConversationCondition Always = new([]);

    private ConversationCondition(IReadOnlyList<(string Name, bool Expected)> terms) => Terms = terms;

    public IReadOnlyList<(string Name, bool Expected)> Terms { get; }

    public bool IsAlways => Terms.Count == 0;

    public bool Holds(Func<string, bool> variable)
    {
        foreach (var (name, expected) in Terms)
            if (variable(name) != expected) return false;
        return true;
    }

    /// <summary>Reads a condition; null or blank text is <see cref="Always"/>.</summary>
    /// <exception cref="FormatException">A term is empty or not a valid variable name.</exception>
    public static ConversationCondition Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Always;
        var terms = new List<(string, bool)>();
        foreach (var raw in text.Split('&'))
        {
            var term = raw.Trim();
            var expected = true;
            if (term.StartsWith('!'))
            {
                expected = false;
                term = term[1..].Trim();
            }
            if (!ConversationVariables.IsValidName(term))
                throw new FormatException($"\"{text}\" is not a condition (bad term \"{raw.Trim()}\")");
            terms.Add((term, expected));
        }
        return new ConversationCondition(terms);
    }

    public override string ToString() =>
        IsAlways ? "(always)" : string.Join(" & ", Terms.Select(t => t.Expected ? t.Name : "!" + t.Name));
}
