using Miravendol.Game;
using Miravendol.Game.Core;
using Miravendol.Game.Duel;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace TanksMP;

/// <summary>
/// The bot that takes slot 1 when nobody joins: a random Persian name and avatar, and points on a schedule
/// that keeps it close to the human. It lives on the creator's device only; its points are never sent.
/// </summary>
public sealed class PlayerBot : Player
{
    public const float BusySeconds = 2f;

    public string myName = "";

    protected override void OnStarted()
    {
        if (!IsMine || UIGame.Of(this) is not { } ui) return;
        var random = Runtime?.Random ?? CUtils.Random;
        myName = DuelBotNames.GetBotName(random);
        ui.playerName[1].Text = myName;
        Log.Info("Duel: the bot " + myName.Trim() + " takes slot 1");
        ui.ShowAvatar(1, random.Range(0, 8));
        if (Room is { } room) room.IsRoomOpen = false;
        ui.search_Panel.SetActive(false);
        ui.start_Panel.SetActive(true);
        DuelSound.Play(Sound_Seda.Others.Clock);
        StartRoutine(WaitForStartChallenge());
    }

    /// <summary>The creator's own pick is played; 3 s to get ready, then the clock and the bot's points.</summary>
    protected override IEnumerator<RoutineStep> WaitForStartChallenge()
    {
        if (UIGame.Of(this) is not { } ui) yield break;
        PickLevel(ui);
        yield return RoutineStep.WaitSeconds(GetReadySeconds);
        ui.LoadDuelLevel();
        ui.TimeRemaining();
        ui.start_Panel.SetActive(false);
        StartRoutine(IncreaseScoreBotPlayers());
    }

    /// <summary>The bot's scoring cycles, until the countdown ends.</summary>
    private IEnumerator<RoutineStep> IncreaseScoreBotPlayers()
    {
        var random = Runtime?.Random ?? CUtils.Random;
        while (UIGame.Of(this) is { } ui)
        {
            yield return RoutineStep.WaitSeconds(BotSchedule.CycleSeconds(ui.SecondsShown, ui.ScoreOf(0), ui.ScoreOf(1), random));
            if (UIGame.Of(this) is not { } now || now.gameComplated) yield break;
            if (!BotSchedule.Scores(now.ScoreOf(0), now.ScoreOf(1), random)) continue;
            now.botIsChating = true;
            Timer.Schedule(this, BusySeconds, () => { if (UIGame.Of(this) is { } u) u.botIsChating = false; });
            now.SetScore(1, now.ScoreOf(1) + 1);
            DuelSound.Play(Sound_Seda.Others.Mp_WordLose);
        }
    }

    protected override void OnFixedUpdate(float fixedDt)
    {
        if (UIGame.Of(this) is not { gameComplated: true }) return;
        StopAllRoutines();
        Enabled = false;
    }
}
