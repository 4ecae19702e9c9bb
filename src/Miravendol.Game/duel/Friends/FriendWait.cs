using Miravendol.Contracts.Rooms;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Duel;

/// <summary>
/// The search panel of a private room: the room's code, large and copyable, the word that a friendly duel pays
/// nothing, and the five minutes the room waits; then the code has expired and the player goes home.
/// </summary>
public sealed class FriendWait : Component
{
    public const float ExpiredMessageSeconds = 3f;

    public Label? title;
    public Label text = null!;
    public Node[] spinner = [];
    public Node codeBox = null!;
    public Label code = null!;
    public Node copy = null!;
    public Label note = null!;

    /// <summary>Seconds this device has waited alone in its private room.</summary>
    public float waited;

    private bool _shown;
    private bool _expired;

    // The code last spaced into the label, so a frame respaces it only when it changed.
    private string _codeSpaced = "";

    /// <summary>The code as shown: the letters apart.</summary>
    public string Shown => code.Text;

    protected override void OnUpdate(float dt)
    {
        if (NetworkManagerCustom.Of(this) is not { friendly: true } manager) return;
        if (!_shown) ShowFriendWait(manager.rematch);
        if (manager.friendCode.Length > 0 && codeBox.ActiveSelf && manager.friendCode != _codeSpaced)
        {
            _codeSpaced = manager.friendCode;
            code.Text = RoomCodes.Spaced(_codeSpaced);
        }
        if (_expired || UIGame.Of(this) is not { Leaving: false } ui) return;
        waited += dt;
        if (waited >= (float)RoomCodes.Alone.TotalSeconds) Expire(ui);
    }

    public void CopyCode()
    {
        DuelSound.Button(Sound_Seda.Button.Default);
        if (NetworkManagerCustom.Of(this) is not { friendCode.Length: > 0 } manager) return;
        this.Services().Clipboard.SetText(manager.friendCode);
        note.Text = FriendTexts.Copied;
    }

    private void ShowFriendWait(bool rematch)
    {
        _shown = true;
        if (title is not null)
        {
            title.Text = FriendTexts.WaitTitle;
            // The ribbon's title is drawn twice: its shadow says the same.
            if (Ui.ShadowOf(title) is { } shadow) shadow.Text = FriendTexts.WaitTitle;
        }
        text.Text = FriendTexts.WaitText;
        text.Node.LocalPosition = text.Node.LocalPosition with { Y = 150 };
        note.Node.SetActive(true);
        // The rematch's pair need no code: the friend is on the way already.
        if (rematch)
        {
            text.Text = FriendTexts.RematchWait;
            return;
        }
        foreach (var part in spinner) part.SetActive(false);
        codeBox.SetActive(true);
        copy.SetActive(true);
    }

    // Nobody came: the code stops working on the server by now; say so, then home.
    private void Expire(UIGame ui)
    {
        _expired = true;
        codeBox.SetActive(false);
        copy.SetActive(false);
        text.Text = FriendTexts.RoomExpired;
        Timer.Schedule(this, ExpiredMessageSeconds, ui.LaghvReghabat);
    }
}
