namespace Miravendol.Game.Shell;

/// <summary>The game's songs and the playlists they are grouped into.</summary>
public static class SongBook
{
    /// <summary>The home screen's song; scene buttons fade the music out when it plays.</summary>
    public const string OberonSleeps = "Oberon Sleeps";

    public const string HomePlaylist = "home song";
    public const string WorldPlaylist = "world song";
    public const string StoryPlaylist = "story song";
    public const string DuelPlaylist = "duel song";

    private const float D4 = 293.66f, E4 = 329.63f, G3 = 196.0f, A3 = 220.0f, C4 = 261.63f;

    public static readonly IReadOnlyList<SongPlan> Songs =
    [
        // In six-eight the beat counted is the eighth note.
        new(OberonSleeps, PersianModes.Mahur, C4, 168, 6, 16, MelodyVoice.Santur, Drum: false, Seed: 1401),
        new("Shur Garden", PersianModes.Shur, D4, 180, 6, 16, MelodyVoice.Santur, Drum: true, Seed: 1402),
        new("Homayun Dusk", PersianModes.Homayun, G3 * 2, 76, 4, 12, MelodyVoice.Ney, Drum: false, Seed: 1403),
        new("Segah Caravan", PersianModes.Segah, A3 * 2, 150, 6, 12, MelodyVoice.Tar, Drum: false, Seed: 1404),
        new("Chahargah Race", PersianModes.Chahargah, E4, 112, 4, 16, MelodyVoice.Santur, Drum: true, Seed: 1405),
    ];

    public static readonly IReadOnlyDictionary<string, string[]> Playlists = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        [HomePlaylist] = [OberonSleeps],
        [WorldPlaylist] = ["Shur Garden", "Homayun Dusk"],
        [StoryPlaylist] = ["Segah Caravan"],
        [DuelPlaylist] = ["Chahargah Race"],
    };

    public static SongPlan? Find(string name)
    {
        foreach (var s in Songs)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>The playlist a screen plays: home and start screens, the lists and levels, the story, the duel.</summary>
    public static string PlaylistForScreen(int buildNumber, string screenName) =>
        buildNumber switch
        {
            0 or 1 => HomePlaylist,
            4 => StoryPlaylist,
            _ when screenName.Contains("duel", StringComparison.OrdinalIgnoreCase) => DuelPlaylist,
            _ => WorldPlaylist,
        };
}
