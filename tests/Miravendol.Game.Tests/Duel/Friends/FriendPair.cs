using Miravendol.Contracts.Rooms;
using Miravendol.Game.Duel;
using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Duel.Friends;

/// <summary>
/// Two friends on one room hub whose codes' clock the test moves: the creator opens a private room and waits on
/// the duel screen with its code, the friend types the code and both play.
/// </summary>
internal sealed class FriendPair
{
    public FriendPair(int coins = 100, int maxRooms = int.MaxValue)
    {
        Hub = new InMemoryRoomHub(maxRooms, Time);
        Creator = new DuelDevice(Hub, "سارا", seed: 11, coins: coins, avatar: 2);
        Joiner = new DuelDevice(Hub, "بهرام", seed: 22, coins: coins, avatar: 6);
        foreach (var device in Both) device.Services.Clipboard = new Clipboard();
    }

    public SteppedTime Time { get; } = new();
    public InMemoryRoomHub Hub { get; }
    public DuelDevice Creator { get; }
    public DuelDevice Joiner { get; }
    public DuelDevice[] Both => [Creator, Joiner];

    public FriendWait Wait(DuelDevice device) => device.Parts.Screen.GetComponentInChildren<FriendWait>(includeInactive: true)!;

    public DuelRematch Rematch(DuelDevice device) => device.Results!.rematch!;

    /// <summary>The friend panel, built on <paramref name="device"/>'s home screen and opened.</summary>
    public static FriendPanel Panel(DuelDevice device)
    {
        device.Services.Reachability = new Core.FixedReachability(true);
        FriendPanel panel = null!;
        device.InFrame(() =>
        {
            panel = FriendPanelBuilder.Create(device.Runtime.Screens.Root.CreateChild("Panels"));
            panel.Open();
        });
        return panel;
    }

    /// <summary>The creator opens a private room; returns its code once the waiting panel shows it.</summary>
    public string Open()
    {
        Creator.InFrame(() => Assert.True(Creator.Manager.StartFriendRoom()));
        DuelDevice.RunUntil(() => Creator.OnDuel && Creator.Ui.search_Panel.ActiveSelf && Creator.Manager.friendCode.Length > 0, 5, Creator);
        Creator.Step(2);
        return Creator.Manager.friendCode;
    }

    /// <summary>The friend types <paramref name="code"/>; returns the refusal, or null once both clocks run.</summary>
    public short? Join(string code, DuelDevice? joiner = null)
    {
        joiner ??= Joiner;
        short? refused = null;
        var device = joiner;
        void Failed(short c) => refused = c;
        device.Manager.joinByCodeFailed += Failed;
        device.InFrame(() => Assert.True(device.Manager.StartFriendJoin(code)));
        DuelDevice.RunUntil(() => refused is not null || (device.OnDuel && device.Ui.CountdownStarted && Creator.Ui.CountdownStarted), 10, Creator, device);
        device.Manager.joinByCodeFailed -= Failed;
        return refused;
    }

    /// <summary>Both play the friendly duel to its results.</summary>
    public void PlayToResults()
    {
        DuelDevice.RunUntil(() => Creator.Results is not null && Joiner.Results is not null, 70, Both);
        Creator.Step(2);
        Joiner.Step(2);
    }

    private sealed class Clipboard : IClipboard
    {
        private string _text = "";
        public string GetText() => _text;
        public void SetText(string text) => _text = text;
    }
}

/// <summary>A wall clock the test moves by hand.</summary>
internal sealed class SteppedTime : TimeProvider
{
    private DateTimeOffset _now = new(2027, 1, 2, 20, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(TimeSpan by) => _now += by;
}
