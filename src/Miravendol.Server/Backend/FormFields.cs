using Microsoft.Extensions.Primitives;
using Miravendol.Contracts.Backend;

namespace Miravendol.Server.Backend;

/// <summary>A request's form fields, read with the rules of <see cref="FieldRules"/>; a bad field throws <see cref="RequestRefused"/>.</summary>
internal sealed class FormFields(Dictionary<string, StringValues> fields)
{
    public string? Optional(string name)
    {
        if (!fields.TryGetValue(name, out var values))
            return null;
        if (values.Count != 1)
            throw RequestRefused.Repeated(name);
        return values[0] ?? "";
    }

    public string Text(string name) => Optional(name) ?? throw RequestRefused.Missing(name);

    public int Int(string name, int min = 0, int max = int.MaxValue) =>
        FieldRules.TryInt(Text(name), min, max, out var value) ? value : throw RequestRefused.Invalid(name);

    /// <summary>A player id: ids start at 1.</summary>
    public long Id(string name) => Int(name, min: 1);

    public bool Bool(string name) =>
        FieldRules.TryBool(Text(name), out var value) ? value : throw RequestRefused.Invalid(name);

    public string Name(string name)
    {
        var text = Text(name);
        return PlayerNames.IsValid(text) ? text : throw RequestRefused.Invalid(name);
    }

    public string Version(string name)
    {
        var text = Text(name);
        return FieldRules.IsVersion(text) ? text : throw RequestRefused.Invalid(name);
    }

    public string Market(string name)
    {
        var text = Text(name);
        return FieldRules.IsMarket(text) ? text : throw RequestRefused.Invalid(name);
    }

    /// <summary>The install secret, or null when the request did not send one (answered with 403 by the caller).</summary>
    public string? Secret()
    {
        var text = Optional(FormFieldNames.InstallSecret);
        return string.IsNullOrEmpty(text) || text.Length > InstallSecret.MaxLength ? null : text;
    }
}
