namespace Miravendol.Game.Puzzle;

/// <summary>
/// What the level screens talk to outside the puzzle: the sound player, the dialog controller and the tutorial
/// panels. The game's composition root installs the real ones; tests install recorders. Each stand-in does
/// nothing and claims nothing.
/// </summary>
public static class PuzzleServices
{
    private static IPuzzleAudio _audio = SilentPuzzleAudio.Instance;
    private static IPuzzleDialogs _dialogs = NoPuzzleDialogs.Instance;
    private static IPuzzleTutorials _tutorials = NoPuzzleTutorials.Instance;
    private static ILevelAdverts _adverts = NoLevelAdverts.Instance;

    public static IPuzzleAudio Audio
    {
        get => _audio;
        set => _audio = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IPuzzleDialogs Dialogs
    {
        get => _dialogs;
        set => _dialogs = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IPuzzleTutorials Tutorials
    {
        get => _tutorials;
        set => _tutorials = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static ILevelAdverts Adverts
    {
        get => _adverts;
        set => _adverts = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The advert network's application key and banner zone (build settings; empty until installed).</summary>
    public static string AdvertApplicationKey { get; set; } = "";
    public static string BannerZoneId { get; set; } = "";

    /// <summary>Puts the stand-ins back.</summary>
    public static void Reset()
    {
        _audio = SilentPuzzleAudio.Instance;
        _dialogs = NoPuzzleDialogs.Instance;
        _tutorials = NoPuzzleTutorials.Instance;
        _adverts = NoLevelAdverts.Instance;
        AdvertApplicationKey = "";
        BannerZoneId = "";
    }
}
