using System.Globalization;

namespace Miravendol.Game.Online;

/// <summary>A request's form fields in the order they are sent. Integers go out in decimal, booleans as "True"/"False".</summary>
public sealed class BackendForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;

    public BackendForm Add(string name, string value)
    {
        _fields.Add(new(name, value ?? ""));
        return this;
    }

    public BackendForm Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public BackendForm Add(string name, bool value) => Add(name, value ? "True" : "False");

    /// <summary>The value of <paramref name="name"/>, or null when the form has no such field.</summary>
    public string? this[string name] => _fields.FirstOrDefault(f => f.Key == name).Value;
}
