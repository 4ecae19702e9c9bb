namespace Miravendol.Game.Online;

/// <summary>A full name made of a given name and a family name, as players and bots are shown.</summary>
public static class PersonName
{
    /// <summary>
    /// Both parts without their blanks, joined by one space: the name lists carry stray blanks on either side
    /// (or none), and a name must neither run together nor show two spaces.
    /// </summary>
    public static string Join(string first, string last)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(last);
        var given = first.Trim();
        var family = last.Trim();
        if (given.Length == 0) return family;
        if (family.Length == 0) return given;
        return given + " " + family;
    }
}
