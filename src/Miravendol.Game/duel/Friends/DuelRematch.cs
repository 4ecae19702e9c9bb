using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel.Network;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Duel;

/// <summary>
/// "Again" on the results of a friendly duel. When both players press it within 15 s, the player who is entry 0
/// of the room asks the server for a new room's code and hands it over; both leave this room and meet in the new
/// one for a new duel. If the friend does not press it in time, or leaves, the window says so.
/// </summary>
public sealed class DuelRematch : Component
{
    public const float Window = 15f;
    public const float CodeGrace = 3f;
    public const float HandOverSeconds = 3f;

    public const string AskCall = "RematchAsk";
    public const string CodeCall = "RematchCode";
    public const string OffCall = "RematchOff";

    public MP_WinDialog dialog = null!;
    public Button again = null!;
    public Label status = null!;

    /// <summary>What the window says of the rematch ("" while nothing is asked).</summary>
    public string Status => status.Text;

    /// <summary>Both agreed: this device is on its way to the new room.</summary>
    public bool Underway { get; private set; }

    private NetworkManagerCustom? _manager;
    private float _now;
    private float? _askedAt;
    private float? _otherAskedAt;
    private bool _over;
    private Routine? _timeout;

    private IRoomService? Room => RoomNetwork.Of(Runtime)?.Service;

    private bool LocalFirst => Room?.IsLocalFirst() ?? true;

    protected override void OnStarted()
    {
        again.Clicked += Again;
        _manager = NetworkManagerCustom.Of(this);
        bool offered = _manager is { friendly: true } && UIGame.Of(this) is { botPlayerIsPlaying: false } && Room is { InRoom: true };
        again.Node.SetActive(offered);
        status.Text = "";
        if (!offered)
        {
            _over = true;
            return;
        }
        _manager!.rematchCodeReserved += OnCodeReserved;
        dialog.pv?.On(AskCall, _ => OnOtherAsked());
        dialog.pv?.On(CodeCall, call => OnCode(call.Text(0)));
        dialog.pv?.On(OffCall, _ => Declined());
    }

    protected override void OnDestroyed()
    {
        if (_manager is not null) _manager.rematchCodeReserved -= OnCodeReserved;
    }

    protected override void OnUpdate(float dt)
    {
        _now += dt;
        if (_over || Underway || Room is not { } room) return;
        if (!room.InRoom || room.PlayerList.Count < 2) End(FriendTexts.AgainLeft);
    }

    /// <summary>The "again" button.</summary>
    public void Again()
    {
        if (_over || Underway || _askedAt is not null) return;
        DuelSound.Button(Sound_Seda.Button.Default);
        _askedAt = _now;
        again.Node.SetActive(false);
        status.Text = FriendTexts.AgainWaiting;
        dialog.pv?.Call(AskCall, RoomCallTarget.Others);
        if (LocalFirst)
        {
            if (!Decide()) Wait(Window, DeclineBoth);
        }
        // The friend's answer, the code, comes from the first player; a little past the window it is a no.
        else Wait(Window + CodeGrace, () => End(FriendTexts.AgainDeclined));
    }

    private void OnOtherAsked()
    {
        if (_over || Underway) return;
        _otherAskedAt = _now;
        if (_askedAt is null)
        {
            status.Text = FriendTexts.AgainAsked;
            if (LocalFirst) Wait(Window, DeclineBoth);
            return;
        }
        if (LocalFirst && !Decide()) DeclineBoth();
    }

    // The first player decides: both asked within the window, or not (yet).
    private bool Decide()
    {
        if (_askedAt is not { } mine || _otherAskedAt is not { } theirs) return false;
        if (Math.Abs(mine - theirs) > Window) return false;
        Underway = true;
        Stop();
        status.Text = FriendTexts.AgainStarting;
        _manager?.ReserveRematchCode();
        Wait(HandOverSeconds * 2, () => End(FriendTexts.CodeFailed));
        return true;
    }

    private void OnCodeReserved(string code)
    {
        if (!Underway || !LocalFirst) return;
        Stop();
        dialog.pv?.Call(CodeCall, RoomCallTarget.Others, code);
        StartRoutine(HandOver(code));
    }

    // The friend leaves for the new room on hearing the code; this device follows once it has gone.
    private IEnumerator<RoutineStep> HandOver(string code)
    {
        float until = _now + HandOverSeconds;
        while (_now < until && Room is { InRoom: true, PlayerList.Count: > 1 })
            yield return RoutineStep.NextFrame;
        Switch(code);
    }

    private void OnCode(string code)
    {
        if (_over || !RoomCodes.IsWellFormed(code)) return;
        Underway = true;
        Stop();
        status.Text = FriendTexts.AgainStarting;
        Switch(code);
    }

    private void Switch(string code)
    {
        _over = true;
        if (_manager is null) return;
        if (UIGame.Of(this) is { } ui) _manager.lastFriendlyLevel = (ui.mp_World, ui.mp_Level);
        // No leaves: they open on a screen of another number, and the rematch comes back to this one.
        _manager.StartRematch(code);
    }

    private void DeclineBoth()
    {
        if (Underway || _over) return;
        dialog.pv?.Call(OffCall, RoomCallTarget.Others);
        End(_askedAt is null ? "" : FriendTexts.AgainDeclined);
    }

    private void Declined() => End(_askedAt is null ? "" : FriendTexts.AgainDeclined);

    private void End(string message)
    {
        if (_over) return;
        _over = true;
        Stop();
        again.Node.SetActive(false);
        status.Text = message;
    }

    private void Wait(float seconds, Action then)
    {
        Stop();
        _timeout = Timer.Schedule(this, seconds, then);
    }

    private void Stop()
    {
        if (_timeout is not null) StopRoutine(_timeout);
        _timeout = null;
    }
}
