namespace Miravendol.Game.Core;

/// <summary>
/// State shared between screens for the life of the game: what is being played, one-time-per-run flags and the
/// panel flags the back key looks at. Never saved; each game runtime has its own, starting from the values in
/// <see cref="Reset"/>.
/// </summary>
public static class GameState
{
    private static GameStateValues S => RuntimeState<GameStateValues>.Current;

    public static bool music_StartMenu { get => S.music_StartMenu; set => S.music_StartMenu = value; }
    public static bool Story { get => S.Story; set => S.Story = value; }
    public static int currentWorld { get => S.currentWorld; set => S.currentWorld = value; }
    public static int currentLevel { get => S.currentLevel; set => S.currentLevel = value; }
    public static string currentWorldName { get => S.currentWorldName; set => S.currentWorldName = value; }

    /// <summary>Cache of <see cref="Prefs.unlockedWorld"/>; −1 until first read from the store.</summary>
    public static int unlockedWorld { get => S.unlockedWorld; set => S.unlockedWorld = value; }

    /// <summary>Cache of <see cref="Prefs.unlockedLevel"/>; −1 until first read from the store.</summary>
    public static int unlockedLevel { get => S.unlockedLevel; set => S.unlockedLevel = value; }

    public static int fontLineWord { get => S.fontLineWord; set => S.fontLineWord = value; }
    public static int fontPan { get => S.fontPan; set => S.fontPan = value; }
    public static bool tabligh_BannerInitilised { get => S.tabligh_BannerInitilised; set => S.tabligh_BannerInitilised = value; }
    public static bool tabligh_VideoInitilised { get => S.tabligh_VideoInitilised; set => S.tabligh_VideoInitilised = value; }
    public static bool tabligh_Inshow { get => S.tabligh_Inshow; set => S.tabligh_Inshow = value; }
    public static bool cafebazar_Initialised { get => S.cafebazar_Initialised; set => S.cafebazar_Initialised = value; }
    public static bool myket_Initialised { get => S.myket_Initialised; set => S.myket_Initialised = value; }
    public static bool gardone_Tabligh { get => S.gardone_Tabligh; set => S.gardone_Tabligh = value; }
    public static int Energy_Story_Screen { get => S.Energy_Story_Screen; set => S.Energy_Story_Screen = value; }
    public static int Energy_Story_Amount { get => S.Energy_Story_Amount; set => S.Energy_Story_Amount = value; }
    public static bool win_world { get => S.win_world; set => S.win_world = value; }
    public static bool SecondWord { get => S.SecondWord; set => S.SecondWord = value; }
    public static bool cameraEffect { get => S.cameraEffect; set => S.cameraEffect = value; }
    public static bool VideoShowCancel { get => S.VideoShowCancel; set => S.VideoShowCancel = value; }
    public static bool Berozresani_Panel_Active { get => S.Berozresani_Panel_Active; set => S.Berozresani_Panel_Active = value; }
    public static bool Show_Gardone_After_Berozresani { get => S.Show_Gardone_After_Berozresani; set => S.Show_Gardone_After_Berozresani = value; }
    public static bool StartBerozResanitherPanel { get => S.StartBerozResanitherPanel; set => S.StartBerozResanitherPanel = value; }
    public static bool OtherPanel { get => S.OtherPanel; set => S.OtherPanel = value; }
    public static bool Dialog2OtherPanel { get => S.Dialog2OtherPanel; set => S.Dialog2OtherPanel = value; }
    public static bool RahnemaOtherPanel { get => S.RahnemaOtherPanel; set => S.RahnemaOtherPanel = value; }
    public static int ExtraWordPrizeValue { get => S.ExtraWordPrizeValue; set => S.ExtraWordPrizeValue = value; }
    public static bool ParticleFineshLevelFirstEnabled { get => S.ParticleFineshLevelFirstEnabled; set => S.ParticleFineshLevelFirstEnabled = value; }

    /// <summary>Puts every value back to its start value, as in a freshly started game.</summary>
    public static void Reset() => S.Reset();
}
