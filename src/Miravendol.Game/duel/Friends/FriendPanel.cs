using Miravendol.Contracts.Rooms;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>
/// The friend panel: opens a private room (the duel screen then shows its code) or joins a friend's room by the
/// code typed on the game's keyboard. A code that opens nothing is said so here, and the panel stays.
/// </summary>
public sealed class FriendPanel : Component
{
    public HomePanel panel = null!;
    public Input_Farsi input = null!;
    public Label message = null!;
    public HomePanel? wait;

    private NetworkManagerCustom? _manager;

    public void Open()
    {
        message.Text = "";
        input.textInput.SetTextWithoutNotify("");
        input.textShow.Text = "";
        panel.Show();
        input.textInput.Focus();
    }

    public void Back()
    {
        DuelSound.Button(Sound_Seda.Button.Default);
        input.textInput.Blur();
        panel.PlayExit();
    }

    public void CreateRoom()
    {
        DuelSound.Button(Sound_Seda.Button.Default);
        if (!Reachable() || Manager() is not { } manager) return;
        message.Text = "";
        if (!manager.StartFriendRoom())
        {
            message.Text = FriendTexts.CodeFailed;
            return;
        }
        Covered();
    }

    public void JoinRoom()
    {
        DuelSound.Button(Sound_Seda.Button.Default);
        if (RoomCodes.Normalize(input.textInput.Text) is not { } code)
        {
            message.Text = FriendTexts.BadCode;
            return;
        }
        if (!Reachable() || Manager() is not { } manager) return;
        message.Text = "";
        if (!manager.StartFriendJoin(code))
        {
            message.Text = FriendTexts.CodeFailed;
            return;
        }
        wait?.Show();
    }

    /// <summary>What a refused code means to the player.</summary>
    public static string Refusal(short code) => code switch
    {
        RoomCodes.Wrong => FriendTexts.WrongCode,
        RoomCodes.Expired => FriendTexts.ExpiredCode,
        _ => FriendTexts.CodeFailed,
    };

    private void OnJoinFailed(short code)
    {
        wait?.Hide();
        message.Text = Refusal(code);
    }

    // The wait panel stands until the duel screen comes, or the room could not be made (then it says so).
    private void Covered()
    {
        input.textInput.Blur();
        wait?.Show();
    }

    // The room could not be made or the connection dropped: the panel stays, and says so unless a refused code
    // has said more already.
    private void OnConnectionFailed()
    {
        if (!panel.IsShown) return;
        wait?.Hide();
        if (message.Text.Length == 0) message.Text = FriendTexts.CodeFailed;
    }

    private bool Reachable()
    {
        if (this.Services().Reachability.IsReachable) return true;
        message.Text = HomeTexts.NoInternetMessage;
        return false;
    }

    private NetworkManagerCustom? Manager()
    {
        if (_manager is null && NetworkManagerCustom.Of(this) is { } manager)
        {
            _manager = manager;
            manager.joinByCodeFailed += OnJoinFailed;
            NetworkManagerCustom.connectionFailedEvent += OnConnectionFailed;
        }
        if (_manager is null) message.Text = FriendTexts.CodeFailed;
        return _manager;
    }

    protected override void OnDestroyed()
    {
        if (_manager is null) return;
        _manager.joinByCodeFailed -= OnJoinFailed;
        NetworkManagerCustom.connectionFailedEvent -= OnConnectionFailed;
    }
}
