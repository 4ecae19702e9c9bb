using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Online;

/// <summary>
/// The one prompt a home entry opens (invite, wheel, gift or rating), chosen as the screen starts and
/// opened a moment later through the home screen's handlers.
/// </summary>
public sealed class HomePrompts : Component
{
    /// <summary>The home screen whose handlers open the prompt.</summary>
    public HomeController home = null!;

    /// <summary>Seconds from the start of the screen to the prompt.</summary>
    public float promptDelay = 1.5f;

    /// <summary>The prompt chosen when the screen started (for the log and the tests).</summary>
    public HomePrompt ChosenPrompt { get; private set; }

    protected override void OnStarted()
    {
        ChosenPrompt = ChoosePrompt();
        var open = PromptHandler(ChosenPrompt);
        if (open is not null) Timer.Schedule(this, promptDelay, open);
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
        HomePrompt.InviteFriends => home.Show_InviteFriends,
        HomePrompt.Gardone => home.Show_Gardone,
        HomePrompt.GiftPanel => home.Show_Gift_Panel,
        HomePrompt.RateGame => home.Show_RateGame,
        _ => null,
    };
}
