using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

public sealed partial class MP_WinDialog
{
    /// <summary>Watch a video for 12 coins; a video that cannot be shown leaves as continue does.</summary>
    public void TablighClick()
    {
        DuelSound.Button(Sound_Seda.Button.Default);
        _video ??= new RewardedVideoFlow(this, ZONE_ID1);
        _video.Show(_responseId,
            onRewarded: () =>
            {
                GameState.OtherPanel = true;
                CurrencyController.SetBalance(CurrencyController.GetBalance() + VideoCoins);
                rewardShow = true;
            },
            onClosedAfterReward: () =>
            {
                rewardShow = false;
                RewardedVideoFlow.CountWatched();
                Timer.Schedule(this, 0.5f, () =>
                {
                    DuelSound.Button(Sound_Seda.Button.ExtraWin);
                    Timer.Schedule(this, 1f, () => CurrencyController.CreditBalance(VideoCoins));
                });
            },
            onClosedUnpaid: () => { },
            onShowError: _ => NextClick());
    }

    /// <summary>Asks for a video in the results zone.</summary>
    public void Request()
    {
        _video ??= new RewardedVideoFlow(this, ZONE_ID1);
        _video.Request(id =>
        {
            _responseId = id;
            adAvailable = true;
            videoButton?.SetActive(true);
        }, _ =>
        {
            adAvailable = false;
            videoButton?.SetActive(false);
        });
    }

    /// <summary>The increase notification with 9 (not called by the window itself).</summary>
    public void Energy_increase_count() => CurrencyController.CreditBalance(9);

    /// <summary>The coin icon's bounce (not called by the window itself).</summary>
    public void OnTextMoveToComplete()
    {
        if (Runtime?.FindWithTag("Energy_icon")?.GetComponent<Miravendol.Runtime.Animation.Animator>() is not { } icon) return;
        icon.SetTrigger("scale");
        Timer.Schedule(this, 0.01f, () => icon.SetTrigger("scale_end"));
    }
}
