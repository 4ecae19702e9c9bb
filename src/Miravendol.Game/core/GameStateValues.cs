/*
 * Holds the plain mutable fields that GameState's static properties read and write through
 * RuntimeState<GameStateValues>.Current. Start values are set in Reset, which the constructor also
 * runs, so a new instance and a reset one match. A field added here needs a line in Reset too, or
 * it keeps its last value when GameState.Reset is called.
 */
namespace Miravendol.Game.Core;

/// <summary>The values behind <see cref="GameState"/> for one game runtime; a new one holds the start values.</summary>
internal sealed class GameStateValues
{
    public bool music_StartMenu;
    public bool Story;
    public int currentWorld;
    public int currentLevel;
    /// <summary>
    /// This initializer runs before the constructor body, whose Reset call overwrites it, so
    /// callers first see "world name".
    /// </summary>
    public string currentWorldName = "";
    public int unlockedWorld;
    public int unlockedLevel;
    public int fontLineWord;
    public int fontPan;
    public bool tabligh_BannerInitilised;
    public bool tabligh_VideoInitilised;
    public bool tabligh_Inshow;
    public bool cafebazar_Initialised;
    public bool myket_Initialised;
    public bool gardone_Tabligh;
    public int Energy_Story_Screen;
    public int Energy_Story_Amount;
    public bool win_world;
    public bool SecondWord;
    public bool cameraEffect;
    public bool VideoShowCancel;
    public bool Berozresani_Panel_Active;
    public bool Show_Gardone_After_Berozresani;
    public bool StartBerozResanitherPanel;
    public bool OtherPanel;
    public bool Dialog2OtherPanel;
    public bool RahnemaOtherPanel;
    public int ExtraWordPrizeValue;
    public bool ParticleFineshLevelFirstEnabled;

    public GameStateValues() => Reset();

    /// <summary>Every value back to its start value.</summary>
    public void Reset()
    {
        music_StartMenu = true;
        Story = false;
        currentWorld = 0;
        currentLevel = 0;
        currentWorldName = "world name";
        // −1 marks the cached value as not yet read from the store. Resetting drops only this
        // cache and leaves the saved progress alone.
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
        // Starts true, unlike the C# default for a bool, so a new instance depends on this line as
        // well.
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
