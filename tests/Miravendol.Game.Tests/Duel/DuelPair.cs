using Miravendol.Rooms.Testing.InMemory;
using Miravendol.Game.Tests.Core;

namespace Miravendol.Game.Tests.Duel;

/// <summary>
/// Two phones on one room hub, matched: the creator presses the duel button and waits on the search panel, the
/// joiner presses it and both end up on the duel screen with the countdown running.
/// </summary>
internal sealed class DuelPair : IDisposable
{
    public DuelPair(int coins = 100, string joinerName = "بهرام")
    {
        Creator = new DuelDevice(Hub, "سارا", seed: 11, coins: coins, avatar: 2);
        Joiner = new DuelDevice(Hub, joinerName, seed: 22, coins: coins, avatar: 6);
    }

    public InMemoryRoomHub Hub { get; } = new();
    public DuelDevice Creator { get; }
    public DuelDevice Joiner { get; }
    public DuelDevice[] Both => [Creator, Joiner];

    /// <summary>The creator opens a room and waits alone on the duel screen.</summary>
    public void CreatorSearches()
    {
        Creator.PressDuel();
        DuelDevice.RunUntil(() => Creator.OnDuel && Creator.Ui.search_Panel.ActiveSelf, 5, Creator);
    }

    /// <summary>Both meet and their countdowns run.</summary>
    public void Meet()
    {
        CreatorSearches();
        Joiner.PressDuel();
        DuelDevice.RunUntil(() => Joiner.OnDuel && Joiner.Ui.CountdownStarted && Creator.Ui.CountdownStarted, 10, Both);
    }

    /// <summary>A board word of the duel's level, the <paramref name="index"/>th.</summary>
    public string BoardWord(int index) => Joiner.Ui.gameLevel!.answers.Split('|')[index];

    /// <summary>A valid word of the level that is not on the board.</summary>
    public string ExtraWord(int index) => Joiner.Ui.gameLevel!.validWords.Split('|')
        .Where(w => !Joiner.Ui.gameLevel!.answers.Split('|').Contains(w)).ElementAt(index);

    public void Dispose() { }
}
