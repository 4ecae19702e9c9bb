using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The world list (screen 2): one page per world on a horizontal strip, opened on the frontier world. It
/// makes the player's invite code, asks new players to invite friends, and celebrates a world just finished.
/// The back key leads home once the invite dialog has been answered.
/// </summary>
public sealed class WorldController : BaseController, ISingleInstance
{
    public const int HomeScreen = ScreenNumbers.Home;
    public const string InviteFriendsKey = "InviteFriends";
    public const float InviteDelay = 1.5f;
    public const float BackDelay = 1.2f;

    public static WorldController? instance => RuntimeInstance<WorldController>.Get();

    /// <summary>The screen rectangle.</summary>
    public Node mainUI = null!;

    /// <summary>The horizontal strip of world pages.</summary>
    public Node scrollContent = null!;
    public HorizontalPages contentLayoutGroup = null!;
    public ScrollRect? scroll;
    public SnapScrollRectInTarget? snap;

    /// <summary>The world-finished celebration.</summary>
    public Node? win_world;

    public bool backBtnPressed;

    /// <summary>The coin-counter tutorial, started here when the invite dialog is answered on this screen.</summary>
    public Rahnama_Energy? coinTutorial;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The invite code is made once, by the first screen that needs it.
        InviteCode.GetOrCreate(Runtime!.Random);
    }

    /// <summary>The invite dialog was answered here: the guide shows the player's coins.</summary>
    public void StartCoinTutorial() => coinTutorial?.OpenIfDue();

    protected override void OnStarted()
    {
        SizeStrip();
        if (AudioManager.instance is { IsDestroyed: false } audio && audio.Playlist.PlaylistVolume <= 0f)
            audio.FireCustomEvent(AudioEvents.PlaySong_Scene_Fade_Music);
        if (!CPlayerPrefs.HasKey(InviteFriendsKey)) Timer.Schedule(this, InviteDelay, Show_InviteFriends);
        win_world?.SetActive(false);
        if (GameState.win_world)
        {
            GameState.win_world = false;
            win_world?.SetActive(true);
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.World_Win);
        }
        StartRoutine(OpenOnFrontier());
    }

    protected override void OnUpdate(float dt)
    {
        SizeStrip();
        if (Runtime!.Input.BackPressed) OnBack();
    }

    /// <summary>Opens the invite dialog over the list.</summary>
    public void Show_InviteFriends()
    {
        var dialogs = DialogController.instance;
        int index = (int)DialogType.InviteFriends;
        if (dialogs is null || index >= dialogs.baseDialogs.Length || dialogs.baseDialogs[index] is null)
        {
            Log.Info("The world list has no invite dialog yet");
            return;
        }
        dialogs.ShowDialog(DialogType.InviteFriends, DialogShow.REPLACE_CURRENT);
    }

    public string Get8CharacterRandomString() => InviteCode.Get8CharacterRandomString(Runtime!.Random);

    /// <summary>The back key: home, once the invite dialog has been answered and nothing is open over the list.</summary>
    public void OnBack()
    {
        if (backBtnPressed || !CPlayerPrefs.GetBool(InviteFriendsKey) || GameState.RahnemaOtherPanel) return;
        if (DialogController.instance is { IsDestroyed: false } dialogs && dialogs.IsDialogShowing()) return;
        if (!Runtime!.Screens.IsRegistered(HomeScreen)) return;
        backBtnPressed = true;
        ScreenExit.Back(this, BackDelay, () => CUtils.LoadScene(Runtime!, HomeScreen, false));
    }

    // One page per screen width, however wide the screen.
    private void SizeStrip()
    {
        contentLayoutGroup.spacing = mainUI.Size.X;
        contentLayoutGroup.Layout();
    }

    private IEnumerator<RoutineStep> OpenOnFrontier()
    {
        yield return RoutineStep.EndOfFrame;
        if (snap is null) yield break;
        snap.InitPoints(scrollContent.Children.Count);
        snap.SetPage(Math.Clamp(Prefs.unlockedWorld, 0, Math.Max(0, scrollContent.Children.Count - 1)));
    }
}
