using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The level screen's controller: loads the level chosen on the level list into the wheel and the board,
/// prepares the adverts, and opens the level-complete dialog a second after the board reports completion.
/// </summary>
public sealed class MainController : BaseController, ISingleInstance
{
    public const float CompleteDelay = 1f;

    public static MainController? instance => RuntimeInstance<MainController>.Get();

    /// <summary>Response id of the last banner request.</summary>
    public static string _responseId
    {
        get => RuntimeField<MainController, string>.Value ?? "";
        set => RuntimeField<MainController, string>.Value = value;
    }

    public int world;
    public int level;
    public bool isGameComplete;
    public GameLevel? gameLevel;
    public string applicationKey = "";
    public string ZONE_ID2 = "";

    /// <summary>True on the duel screen, whose own controller picks the level.</summary>
    public bool isDuelScreen;

    public Pan pan = null!;
    public WordRegion wordRegion = null!;

    /// <summary>
    /// Set by a screen that plays a level of no world (the daily puzzle): it gives the level, and ends it its own
    /// way instead of the level-complete window.
    /// </summary>
    public Func<GameLevel?>? ownLevel;

    public Action? ownCompletion;

    /// <summary>Shown instead of the board when the level data cannot be found.</summary>
    public Action<string>? showMissingLevel;

    protected override void OnStarted()
    {
        if (ownLevel is not null)
        {
            Play(ownLevel(), "");
        }
        else if (!isDuelScreen)
        {
            world = GameState.currentWorld;
            level = GameState.currentLevel;
            Log.Info("World_" + world + "Level_" + level);
            int asset = LevelOrder.GetAsset(world, level);
            Play(this.Services().Levels.Load(world, asset), LevelLoader.GetLevelPath(world, asset));
        }
        PrepareAdverts();
    }

    private void Play(GameLevel? loaded, string path)
    {
        gameLevel = loaded;
        if (gameLevel is null)
        {
            showMissingLevel?.Invoke(path);
            return;
        }
        pan.Load(gameLevel);
        wordRegion.Load(gameLevel);
    }

    /// <summary>The board is complete: once only, the level-complete dialog a second later.</summary>
    public void OnComplete()
    {
        if (isGameComplete) return;
        isGameComplete = true;
        Timer.Schedule(this, CompleteDelay, () =>
        {
            if (ownCompletion is not null)
            {
                ownCompletion();
                return;
            }
            this.Services().PuzzleDialogs.Show(PuzzleDialog.Win);
            Sound_Seda.instance?.Play(Sound_Seda.Others.Win, 1f);
        });
    }

    private void PrepareAdverts()
    {
        var adverts = this.Services().LevelAdverts;
        if (this.Services().Reachability.IsReachable)
        {
            if (!GameState.tabligh_VideoInitilised)
            {
                var key = applicationKey.Length > 0 ? applicationKey : this.Services().AdvertIds.ApplicationKey;
                adverts.Initialise(key, ok => Log.Info(ok ? "Advert network ready" : "Advert network failed to start"));
                GameState.tabligh_VideoInitilised = true;
            }
            if (!GameState.tabligh_BannerInitilised && !GameState.Story) RequestBannerAd();
        }
        if (GameState.Story) adverts.HideBanner();
    }

    public void RequestBannerAd()
    {
        var adverts = this.Services().LevelAdverts;
        var zone = ZONE_ID2.Length > 0 ? ZONE_ID2 : this.Services().AdvertIds.BannerZone;
        adverts.RequestBanner(zone, id =>
        {
            Log.Info("on response " + id);
            _responseId = id;
            if (!GameState.tabligh_BannerInitilised)
            {
                adverts.HideBanner();
                GameState.tabligh_BannerInitilised = true;
            }
        }, message => Log.Info("Error " + message));
    }
}
