namespace Miravendol.Game.Online;

/// <summary>
/// Names the leaderboard refuses: insults and obscenities, compared with the whole typed name exactly, in
/// the form the name field holds (Persian ی and ک).
/// </summary>
public static class NameFilter
{
    public static readonly IReadOnlyList<string> Entries =
    [
        "احمق",
        "کثافت",
        "بیشعور",
        "حرامزاده",
        "جنده",
        "کسکش",
        "لاشی",
        "کونی",
        "عوضی",
        "fuck",
        "shit",
        "bitch",
        "asshole",
        "dick",
    ];

    public static bool IsUnsuitable(string name) => Entries.Contains(name, StringComparer.Ordinal);
}
