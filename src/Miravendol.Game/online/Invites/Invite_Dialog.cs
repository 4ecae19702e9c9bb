using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Online;

/// <summary>
/// The invite dialog: the player may type a friend's 8-character code. A code of the right length shows the
/// connecting panel for a random 0.5–10 s and then the connection-failure panel; nothing is sent and no
/// reward is given. Leaving through the start-game button (or the back key) stops the invite prompt.
/// </summary>
public sealed class Invite_Dialog : Dialog
{
    public const string EnterCodeText = "ابتدا کد دعوت را وارد کنید";
    public const string WrongCodeText = "کد دعوت اشتباه است !";
    public const float MinWait = 0.5f;
    public const float MaxWait = 10f;

    /// <summary>The code field.</summary>
    public TextField textField = null!;

    /// <summary>The "connecting" panel.</summary>
    public Node DarHaleEtesal = null!;

    /// <summary>The connection-failure panel with its retry and cancel buttons.</summary>
    public Node Panel_NoInternet = null!;

    public Toast? Toast;

    private Routine? _connecting;

    /// <summary>The wait chosen for the current connecting panel (for the log and the tests).</summary>
    public float LastWait { get; private set; }

    public void Invite_Button_Click()
    {
        PlayButton();
        var code = textField.Text;
        if (code.Length == 0)
        {
            Say(EnterCodeText);
            return;
        }
        if (code.Length != InviteCode.Length)
        {
            Say(WrongCodeText);
            return;
        }
        Connect();
    }

    /// <summary>The end of the connecting wait: it always fails.</summary>
    public void Delay()
    {
        _connecting = null;
        Panel_NoInternet.SetActive(true);
        GameState.OtherPanel = true;
    }

    /// <summary>Retry.</summary>
    public void Mojadad()
    {
        PlayButton();
        Panel_NoInternet.SetActive(false);
        Connect();
    }

    /// <summary>Cancel.</summary>
    public void Laghv()
    {
        PlayButton();
        Panel_NoInternet.SetActive(false);
        DarHaleEtesal.SetActive(false);
        GameState.OtherPanel = false;
    }

    /// <summary>Start the game: the invite prompt is over for good; on world selection the coin tutorial starts.</summary>
    public void Shoroe_Bazi()
    {
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.Save();
        if (Runtime?.Screens.Current.BuildNumber == ScreenNumbers.WorldList) WorldController.instance?.StartCoinTutorial();
        StopConnecting();
        Close();
    }

    /// <summary>The close button: the dialog goes without stopping the invite prompt.</summary>
    public void OtherPanelClose()
    {
        GameState.OtherPanel = false;
        Panel_NoInternet.SetActive(false);
        StopConnecting();
        Close();
    }

    public override void OnButtonCloseClicked()
    {
        PlayButton();
        OtherPanelClose();
    }

    protected override void OnBackKey()
    {
        if (GameState.OtherPanel)
        {
            GameState.OtherPanel = false;
            Panel_NoInternet.SetActive(false);
            DarHaleEtesal.SetActive(false);
            return;
        }
        Shoroe_Bazi();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        DarHaleEtesal.SetActive(false);
        Panel_NoInternet.SetActive(false);
    }

    private void Connect()
    {
        DarHaleEtesal.SetActive(true);
        StopConnecting();
        LastWait = Runtime!.Random.Range(MinWait, MaxWait);
        _connecting = Timer.Schedule(this, LastWait, Delay);
    }

    private void StopConnecting()
    {
        StopRoutine(_connecting);
        _connecting = null;
    }

    private void Say(string message)
    {
        if (Toast is null) return;
        Toast.Node.SetActive(true);
        Toast.ShowMessage(message, 1f);
    }
}
