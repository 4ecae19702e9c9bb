using Miravendol.Game.Core;
using Miravendol.Game.Platform;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>
/// The rewarded-video flow every advert place follows: request a video for the zone, show it, pay when the
/// rewarded notification comes, and hand over to the place's post-video step when it closes after paying.
/// The place decides what paying, closing and errors mean. Replies that arrive once the owner is gone are
/// dropped.
/// </summary>
public sealed class RewardedVideoFlow(Component owner, string zoneId)
{
    /// <summary>Rewarded videos watched through, sent to the backend and reset when the wheel is spun.</summary>
    public const string WatchedKey = "userclickedtabligh";

    public string ZoneId { get; } = zoneId;

    /// <summary>The showing in progress has paid its reward.</summary>
    public bool rewardShow;

    /// <summary>True from <see cref="Show"/> until the showing closes or fails.</summary>
    public bool IsShowing { get; private set; }

    public void Request(Action<string> onResponse, Action<string> onError)
    {
        owner.Services().Adverts.RequestRewardedVideo(ZoneId,
            record =>
            {
                if (owner.IsDestroyed) return;
                Log.Info("on response " + record.responseId);
                onResponse(record.responseId);
            },
            error =>
            {
                if (owner.IsDestroyed) return;
                Log.Info("Error " + error.message);
                onError(error.message);
            });
    }

    /// <param name="onRewarded">Pays the place's amount (the flow marks the showing as paid right after).</param>
    /// <param name="onClosedAfterReward">The place's post-video step.</param>
    /// <param name="onClosedUnpaid">The video was closed before its end: nothing is paid.</param>
    /// <param name="onShowError">The video could not be shown.</param>
    public void Show(string responseId, Action onRewarded, Action onClosedAfterReward, Action onClosedUnpaid, Action<string> onShowError)
    {
        IsShowing = true;
        rewardShow = false;
        owner.Services().Adverts.ShowRewardedVideo(responseId, new AdvertShowListener
        {
            Opened = record =>
            {
                if (!owner.IsDestroyed) Log.Info("onOpenAd " + record.zoneId);
            },
            Rewarded = record =>
            {
                if (owner.IsDestroyed) return;
                Log.Info("onReward " + record.zoneId);
                onRewarded();
                rewardShow = true;
            },
            Closed = record =>
            {
                if (owner.IsDestroyed) return;
                IsShowing = false;
                Log.Info("onCloseAd " + record.zoneId);
                if (!rewardShow)
                {
                    onClosedUnpaid();
                    return;
                }
                Log.Info("OnClosed_rewardshow");
                rewardShow = false;
                onClosedAfterReward();
            },
            Error = error =>
            {
                if (owner.IsDestroyed) return;
                IsShowing = false;
                Log.Info("onError " + error.errorMessage);
                onShowError(error.errorMessage);
            },
        });
    }

    /// <summary>Counts one more video watched through (the first step of every post-video routine).</summary>
    public static void CountWatched() => CPlayerPrefs.SetInt(WatchedKey, CPlayerPrefs.GetInt(WatchedKey) + 1);
}
