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

    // The room is made and the duel screen follows under the leaves, as the random duel's does.
    private void Covered()
    {
        input.textInput.Blur();
        wait?.Show();
        Loading_leaves.instance?.FadeOutLeaves();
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
        }
        if (_manager is null) message.Text = FriendTexts.CodeFailed;
        return _manager;
    }

    protected override void OnDestroyed()
    {
        if (_manager is not null) _manager.joinByCodeFailed -= OnJoinFailed;
    }
}
