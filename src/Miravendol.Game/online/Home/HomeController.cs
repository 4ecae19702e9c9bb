using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The home screen: writes the first-run defaults, starts the advert network, answers the back key (panels
/// first, then the quit panel), and runs the handlers of the home screen's buttons, the duel entry among them.
/// The prompt of an entry (<see cref="HomePrompts"/>) and the backend's copy of the player's name
/// (<see cref="HomeMyPlace"/>) are components of their own on the same node.
/// </summary>
public sealed partial class HomeController : Component, ISingleInstance
{
    public const string NoInternetText = "عدم دسترسی به اینترنت";

    /// <summary>The live home screen's controller, or null.</summary>
    public static HomeController? instance => RuntimeInstance<HomeController>.Get();

    /// <summary>The advert network's application key; empty takes the build's.</summary>
    public string tablighAppKey = "";

    public HomePanel? NoInternet_Panel;
    public HomePanel? Panel_BerozResani_Prize;
    public HomePanel? Panel_ExitGame;
    public HomePanel? Panel_MP16;
    public HomePanel? Panel_Mp_Seke;
    public HomePanel? Panel_Mp_Rahnama;
    public HomePanel? Panel_SabrKonid;

    /// <summary>The no-internet panel is open and the back key should close it.</summary>
    public bool noInternetEscButton;

    private bool Reachable => this.Services().Reachability.IsReachable;

    protected override void OnCreated()
    {
        Story.ConversationSave.Reapply(this.Services().Story.Engine);
        if (CPlayerPrefs.HasKey(CameraEffect.Key)) GameState.cameraEffect = CPlayerPrefs.GetBool(CameraEffect.Key);
        WriteFirstRunDefaults();
    }

    protected override void OnStarted()
    {
        if (!CPlayerPrefs.HasKey("Mp_Score")) CPlayerPrefs.SetInt("Mp_Score", 0);
        InitialiseAdvertsOnce();
    }

    /// <summary>The defaults a first run needs; each is written only while its key is missing.</summary>
    public static void WriteFirstRunDefaults()
    {
        if (!CPlayerPrefs.HasKey("TablighShopCounter"))
        {
            CPlayerPrefs.SetInt("TablighShopCounter", 3);
            CPlayerPrefs.SetInt("userclickedtabligh", 0);
        }
        if (!CPlayerPrefs.HasKey("gift_100_game"))
        {
            CPlayerPrefs.SetBool("gift_100_game", true);
            CPlayerPrefs.SetInt("gift_count", 0);
            CPlayerPrefs.SetInt("purchase_count", 0);
        }
        if (!CPlayerPrefs.HasKey("Mp_Score")) CPlayerPrefs.SetInt("Mp_Score", 0);
        if (!PlayerPrefs.HasKey("TM_networkMode")) PlayerPrefs.SetInt("TM_networkMode", 0);
        if (!PlayerPrefs.HasKey("TM_gameMode")) PlayerPrefs.SetInt("TM_gameMode", 0);
        if (!PlayerPrefs.HasKey("TM_serverAddress")) PlayerPrefs.SetString("TM_serverAddress", "127.0.0.1");
        CPlayerPrefs.Save();
    }

    protected override void OnUpdate(float dt)
    {
        InitialiseAdvertsOnce();
        if (Runtime!.Input.BackPressed && !IsDialogShowing()) OnBackKey();
    }

    private void InitialiseAdvertsOnce()
    {
        if (GameState.tabligh_VideoInitilised || !Reachable) return;
        GameState.tabligh_VideoInitilised = true;
        this.Services().Adverts.Initialise(tablighAppKey.Length > 0 ? tablighAppKey : this.Services().AdvertIds.ApplicationKey,
            name => Log.Info(name + " Initialized Successfully."),
            error => Log.Info($"Advert network did not start: {error.ErrorDomain} {error.ErrorMessage}"));
    }

    private static bool IsDialogShowing() => DialogController.instance?.IsDialogShowing() == true;

    private static void PlayButton() => Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);

    /// <summary>Opens a dialog of this screen; a screen without that dialog logs it instead of failing.</summary>
    internal static void OpenDialog(DialogType type, DialogShow option = DialogShow.REPLACE_CURRENT)
    {
        var dialogs = DialogController.instance;
        if (dialogs is null || (int)type >= dialogs.baseDialogs.Length || dialogs.baseDialogs[(int)type] is null)
        {
            Log.Warning($"The home screen has no {type} dialog");
            return;
        }
        dialogs.ShowDialog(type, option);
    }
}
