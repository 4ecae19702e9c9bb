using System.Globalization;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Economy;

/// <summary>
/// The fortune wheel: a spin turns the wheel from where it rests through five turns and a random sector in
/// ten seconds, easing in and out, and pays that sector's coins when it stops. Each spin also reports the
/// player to the backend, moves the next due spin a day ahead with its reminder, and the first spin of a run
/// is followed by the offer of one more spin for a video.
/// </summary>
public sealed class FortuneWheelManager : Component
{
    public const string NoInternetText = "عدم دسترسی به اینترنت";
    public const float SpinSeconds = 10f;
    public const float WholeTurns = 1800f;

    /// <summary>Seconds from the stop to the offer of another spin.</summary>
    public const float OfferDelay = 1f;

    public bool _isStarted;
    public float[] _sectorsAngles = [];
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public DateTime nextDayGardone;

    /// <summary>Hours between spins.</summary>
    public double delay = 24;

    /// <summary>The last prize, for the coin flight.</summary>
    public int awardCoinsShow;

    public Node? TurnButton;

    /// <summary>The wheel image that turns.</summary>
    public Node? Circle;

    public ParticleEmitter? particle;
    public Node? EnergyCoinFly1;
    public Node? shop_Tabligh_StartScene;

    /// <summary>The panel holding the toast.</summary>
    public Node? toast;
    public Toast? toastMessage;

    /// <summary>The balance when the wheel was made plus every prize it paid since.</summary>
    public int CurrentCoinsAmount;

    protected override void OnCreated() => CurrentCoinsAmount = CurrencyController.GetBalance();

    /// <summary>The spin button.</summary>
    public void TurnWheel()
    {
        if (_isStarted) return;
        if (!this.Services().Reachability.IsReachable)
        {
            EconomyDialogs.Toast(toast, toastMessage, NoInternetText);
            return;
        }

        // The forms are built now, so they carry the videos watched before this spin's reset.
        if (this.Services().ProgressSync.HasUserId) Send_Data();
        else Get_userID();

        TurnButton?.SetActive(false);
        if (!CPlayerPrefs.HasKey("Gardone_Avalin_Charkhesh")) CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        CPlayerPrefs.SetInt(RewardedVideoFlow.WatchedKey, 0);

        Notification_Gardone(delay);
        nextDayGardone = CUtils.Clock.LocalNow.AddHours(delay);
        StoredMoment.Write("NextGardoneTime", nextDayGardone);
        CPlayerPrefs.Save();

        _currentLerpRotationTime = 0f;
        _sectorsAngles = WheelPrizes.StopAngles();
        int index = (Runtime?.Random ?? CUtils.Random).Range(0, _sectorsAngles.Length);
        _finalAngle = -(_sectorsAngles[index] + WholeTurns);
        _isStarted = true;
    }

    protected override void OnUpdate(float dt)
    {
        if (!_isStarted) return;
        _currentLerpRotationTime += dt;
        bool stopped = false;
        if (_currentLerpRotationTime > SpinSeconds)
        {
            _isStarted = false;
            _currentLerpRotationTime = SpinSeconds;
            // The remainder keeps the dividend's sign: 0, -30, … -330.
            _startAngle = _finalAngle % 360f;
            stopped = true;
        }
        float t = _currentLerpRotationTime / SpinSeconds;
        float eased = Math.Clamp(t * t * t * (t * (6f * t - 15f) + 10f), 0f, 1f);
        if (Circle is not null) Circle.LocalRotation = _startAngle + (_finalAngle - _startAngle) * eased;
        if (stopped) GiveAwardByAngle();
    }

    /// <summary>The prize of the angle the wheel rests at.</summary>
    public void GiveAwardByAngle() => RewardCoins(WheelPrizes.ForRestAngle((int)_startAngle));

    public void RewardCoins(int awardCoins)
    {
        if (particle is not null)
        {
            particle.Stop(clear: true);
            particle.Play();
        }
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.ExtraWin);
        // Added to the stored balance, so coins that came in while the wheel was open are kept.
        CurrencyController.SetBalance(CurrencyController.GetBalance() + awardCoins);
        awardCoinsShow = awardCoins;
        Log.Info("Gardone prize " + awardCoins.ToString(CultureInfo.InvariantCulture));
        if (EnergyCoinFly1 is not null && shop_Tabligh_StartScene is not null)
        {
            EnergyCoinFly1.SetActive(true);
            CoinFlight.Fly(this, EnergyCoinFly1, shop_Tabligh_StartScene,
                CoinFlightPlan.FortuneWheel(awardCoins) with { ResetAnimator = true }, notify: Energy_increase_count);
        }
        else
            Timer.Schedule(this, CoinFlightPlan.FlightSeconds, Energy_increase_count);
        CurrentCoinsAmount += awardCoins;
        Timer.Schedule(this, OfferDelay, OfferAnotherSpin);
    }

    public void Energy_increase_count() => CurrencyController.CreditBalance(awardCoinsShow);

    /// <summary>Replaces the wheel's reminder with one <paramref name="hours"/> from now.</summary>
    public void Notification_Gardone(double hours) => GardoneReminder.Reschedule(this.Services().Notifications, hours);

    /// <summary>Progress update and gift check with the player's state as it is now.</summary>
    public void Send_Data() => this.Services().ProgressSync.SendProgress(this);

    /// <summary>Registration; the leaderboard is confirmed later by the home screen.</summary>
    public void Get_userID() => this.Services().ProgressSync.Register(this);

    private void OfferAnotherSpin()
    {
        if (GameState.gardone_Tabligh) return;
        GameState.gardone_Tabligh = true;
        if (!GameState.VideoShowCancel) EconomyDialogs.Show(DialogType.GardoneTabligh, DialogShow.OVER_CURRENT);
    }
}
