using Miravendol.Contracts.Backend;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Game.Story;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

/// <summary>
/// The home screen: writes the first-run defaults, opens at most one prompt (invite, wheel or gift) after
/// it starts, takes the backend's copy of the player's name, answers the back key (panels first, then the
/// quit panel), and runs the handlers of the home screen's buttons, the duel entry among them.
/// </summary>
public sealed partial class HomeController : Component, ISingleInstance
{
    public const string NoInternetText = "عدم دسترسی به اینترنت";

    /// <summary>The live home screen's controller, or null.</summary>
    public static HomeController? instance => RuntimeInstance<HomeController>.Get();

    /// <summary>The advert network's application key.</summary>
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

    /// <summary>A my-place request is in flight or has been answered.</summary>
    public bool oneTimeSendRequest;

    /// <summary>The wait before the first new try of a failed my-place request; it doubles up to <see cref="PlaceRetryMaxSeconds"/>.</summary>
    public const float PlaceRetryFirstSeconds = 2f;
    public const float PlaceRetryMaxSeconds = 60f;

    private float _placeRetryWait;
    private float _placeRetryDelay = PlaceRetryFirstSeconds;

    /// <summary>The name the backend holds for this player.</summary>
    public string myNameInJadval = "";

    /// <summary>That name has been taken over into the store.</summary>
    public bool myNameInJadvalSaved;

    /// <summary>Seconds from the start of the screen to the prompt.</summary>
    public float promptDelay = 1.5f;

    /// <summary>The prompt chosen when the screen started (for the log and the tests).</summary>
    public HomePrompt ChosenPrompt { get; private set; }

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

        ChosenPrompt = ChoosePrompt();
        var open = PromptHandler(ChosenPrompt);
        if (open is not null) Timer.Schedule(this, promptDelay, open);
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

    /// <summary>
    /// Which prompt this entry opens: the invite dialog until it was dismissed once, else the wheel when it is
    /// due (held back while the update prize panel is up), else a waiting gift, else now and then the rating prompt.
    /// </summary>
    public static HomePrompt ChoosePrompt()
    {
        if (!CPlayerPrefs.HasKey("InviteFriends")) return HomePrompt.InviteFriends;

        bool wheelDue;
        if (!CPlayerPrefs.HasKey("Gardone_Avalin_Charkhesh"))
        {
            wheelDue = true;
        }
        else
        {
            if (!StoredMoment.TryParse(CPlayerPrefs.GetString("NextGardoneTime"), out var next))
            {
                Log.Warning("NextGardoneTime is not a stored moment; no prompt this time");
                return HomePrompt.None;
            }
            wheelDue = CUtils.Clock.LocalNow > next;
        }

        if (wheelDue)
        {
            if (!GameState.Berozresani_Panel_Active) return HomePrompt.Gardone;
            GameState.Show_Gardone_After_Berozresani = true;
            return HomePrompt.GardoneAfterUpdatePrize;
        }
        if (GameState.Berozresani_Panel_Active) return HomePrompt.None;
        if (CPlayerPrefs.GetBool("Show_GiftPanel")) return HomePrompt.GiftPanel;
        return RatePrompt.IsDue() ? HomePrompt.RateGame : HomePrompt.None;
    }

    private Action? PromptHandler(HomePrompt prompt) => prompt switch
    {
        HomePrompt.InviteFriends => Show_InviteFriends,
        HomePrompt.Gardone => Show_Gardone,
        HomePrompt.GiftPanel => Show_Gift_Panel,
        HomePrompt.RateGame => Show_RateGame,
        _ => null,
    };

    protected override void OnUpdate(float dt)
    {
        if (Reachable)
        {
            InitialiseAdvertsOnce();
            if (_placeRetryWait > 0)
            {
                _placeRetryWait -= dt;
            }
            else if (!oneTimeSendRequest && !myNameInJadvalSaved)
            {
                oneTimeSendRequest = true;
                BackendClient.Send(this, BackendPaths.MyPlace, BackendForms.MyPlace(), OnMyPlaceReply);
            }
        }

        if (Runtime!.Input.BackPressed && !IsDialogShowing()) OnBackKey();
    }

    /// <summary>The player's own row: the backend's name becomes the local one.</summary>
    public void OnMyPlaceReply(WebReply reply)
    {
        if (!reply.Succeeded)
        {
            Log.Info("RESULT:" + reply.Error);
            // Asked again later, and each time a little later still, so a backend that is down is not
            // sent a request every frame.
            oneTimeSendRequest = false;
            _placeRetryWait = _placeRetryDelay;
            _placeRetryDelay = Math.Min(_placeRetryDelay * 2, PlaceRetryMaxSeconds);
            return;
        }
        var fields = reply.Text.Split('_');
        if (fields[0].Length == 0 || fields.Length < 3) return;
        myNameInJadval = fields[2];
        CPlayerPrefs.SetString("userName2", myNameInJadval);
        CPlayerPrefs.Save();
        myNameInJadvalSaved = true;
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
