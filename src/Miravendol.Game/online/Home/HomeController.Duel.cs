using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Online;

public sealed partial class HomeController
{
    /// <summary>Coins a duel needs: the entry fee of 8 plus one.</summary>
    public const int DuelCoins = 9;

    /// <summary>
    /// Starts matchmaking with the stored network mode and returns true; given by the duel as the home screen
    /// is built. Without it (or when it answers false) the player is told the duel cannot be reached.
    /// </summary>
    public Func<int, bool>? startMatch;

    /// <summary>
    /// Given by the duel: opens the panel where the player picks a random opponent or a friend. Without it the
    /// duel button goes straight on to a random opponent.
    /// </summary>
    public Action? chooseOpponent;

    private bool _randomChosen;

    /// <summary>The random opponent was picked: the coins and the explanation, then the match.</summary>
    public void PlayRandomDuel()
    {
        _randomChosen = true;
        try { CheckVersionIsTrue(); }
        finally { _randomChosen = false; }
    }

    /// <summary>The duel button: network, then the version, then unlock state, coins and the explanation.</summary>
    public void MP_Play()
    {
        if (!Reachable)
        {
            ShowNoInternet();
            return;
        }
        Panel_SabrKonid?.Show();
        if (RemotePHPManager.instance is { } manager) manager.load_Values2();
        else CheckVersionIsTrue();
    }

    /// <summary>The installed version is current: is the duel open to this player?</summary>
    public void CheckVersionIsTrue()
    {
        bool unlocked = Prefs.unlockedWorld >= 2 || (Prefs.unlockedWorld == 1 && Prefs.unlockedLevel >= 2);
        if (!unlocked)
        {
            Panel_SabrKonid?.Hide();
            Panel_MP16?.Show();
        }
        else if (chooseOpponent is { } choose && !_randomChosen)
        {
            Panel_SabrKonid?.Hide();
            choose();
        }
        else if (CurrencyController.GetBalance() < DuelCoins)
        {
            Panel_SabrKonid?.Hide();
            Panel_Mp_Seke?.Show();
        }
        else if (CPlayerPrefs.HasKey("Panel_Mp_Rahnama"))
        {
            StartMatchmaking(fireMusicEvents: true);
        }
        else
        {
            Panel_SabrKonid?.Hide();
            Panel_Mp_Rahnama?.Show();
            CPlayerPrefs.SetBool("Panel_Mp_Rahnama", true);
            CPlayerPrefs.Save();
        }
    }

    /// <summary>
    /// Starts matchmaking with the stored network mode and covers the screen; the wait panel stays up while
    /// the screen changes. A game without a room service tells the player the duel cannot be reached.
    /// </summary>
    private void StartMatchmaking(bool fireMusicEvents)
    {
        var start = startMatch;
        int mode = PlayerPrefs.GetInt("TM_networkMode");
        if (start is null)
        {
            NoMatchmaking();
            return;
        }
        if (fireMusicEvents)
        {
            var audio = AudioManager.For(Runtime!);
            audio.FireCustomEvent(AudioEvents.MP_PlaySong_Scene_Fade_Music, Node);
            audio.FireCustomEvent(AudioEvents.Next_Scene_Fade_Music, Node);
        }
        if (!start(mode))
        {
            NoMatchmaking();
            return;
        }
        Loading_leaves.instance?.FadeOutLeaves();
    }

    private void NoMatchmaking()
    {
        Log.Info("Duel: no room service to match with");
        Panel_SabrKonid?.Hide();
        ShowNoInternet();
    }
}
