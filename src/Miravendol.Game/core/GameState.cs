namespace Miravendol.Game.Core;

/// <summary>
/// State shared between screens for the life of the process: what is being played, one-time-per-run
/// flags and the panel flags the back key looks at. Never saved; every process starts from the values
/// in <see cref="Reset"/>.
/// </summary>
public static class GameState
{
    public static bool music_StartMenu;
    public static bool Story;
    public static int currentWorld;
    public static int currentLevel;
    public static string currentWorldName = "";

    /// <summary>Cache of <see cref="Prefs.unlockedWorld"/>; −1 until first read from the store.</summary>
    public static int unlockedWorld;

    /// <summary>Cache of <see cref="Prefs.unlockedLevel"/>; −1 until first read from the store.</summary>
    public static int unlockedLevel;

    public static int fontLineWord;
    public static int fontPan;
    public static bool tabligh_BannerInitilised;
    public static bool tabligh_VideoInitilised;
    public static bool tabligh_Inshow;
    public static bool cafebazar_Initialised;
    public static bool myket_Initialised;
    public static bool gardone_Tabligh;
    public static int Energy_Story_Screen;
    public static int Energy_Story_Amount;
    public static bool win_world;
    public static bool SecondWord;
    public static bool cameraEffect;
    public static bool VideoShowCancel;
    public static bool Berozresani_Panel_Active;
    public static bool Show_Gardone_After_Berozresani;
    public static bool StartBerozResanitherPanel;
    public static bool OtherPanel;
    public static bool Dialog2OtherPanel;
    public static bool RahnemaOtherPanel;
    public static int ExtraWordPrizeValue;
    public static bool ParticleFineshLevelFirstEnabled;

    static GameState() => Reset();

    /// <summary>Puts every field back to its start value, as in a freshly started process.</summary>
    public static void Reset()
    {
        music_StartMenu = true;
        Story = false;
        currentWorld = 0;
        currentLevel = 0;
        currentWorldName = "world name";
        unlockedWorld = -1;
        unlockedLevel = -1;
        fontLineWord = 65;
        fontPan = 70;
        tabligh_BannerInitilised = false;
        tabligh_VideoInitilised = false;
        tabligh_Inshow = false;
        cafebazar_Initialised = false;
        myket_Initialised = false;
        gardone_Tabligh = false;
        Energy_Story_Screen = 0;
        Energy_Story_Amount = 0;
        win_world = false;
        SecondWord = true;
        cameraEffect = false;
        VideoShowCancel = false;
        Berozresani_Panel_Active = false;
        Show_Gardone_After_Berozresani = false;
        StartBerozResanitherPanel = false;
        OtherPanel = false;
        Dialog2OtherPanel = false;
        RahnemaOtherPanel = false;
        ExtraWordPrizeValue = 0;
        ParticleFineshLevelFirstEnabled = false;
    }
}
