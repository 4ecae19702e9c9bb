using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>
/// A diagnostic screen: the duel screen as the players see it mid-duel, with no room behind it. Two badges
/// with their names and avatars, a level on the wheel, the clock running, and a finger swiping the wheel
/// non-stop (the level screen's rehearsal), so the frame-time report measures the duel while a word is formed.
/// Only diagnostic runs register it; its name does not begin with the game mode, so matchmaking never picks it.
/// </summary>
public static class DuelRehearsal
{
    public const string Name = "Duel_Swiping";
    public const int BuildNumber = 951;

    /// <summary>The level on the wheel: a six-letter one from the duel's worlds.</summary>
    public const int World = 10;
    public const int Level = 12;

    /// <summary>Sara's avatar: the woman with long braids (avatar 2 is the old guide).</summary>
    public const int SaraAvatar = 3;

    public static void Register(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Screens.IsRegistered(Name) || runtime.Screens.IsRegistered(BuildNumber)) return;
        runtime.Screens.Register(BuildNumber, Name, (root, rt) => Attach(DuelScreenBuilder.Build(root, rt)));
    }

    public static SwipeRehearsal Attach(DuelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var ui = parts.Ui;
        ui.search_Panel.SetActive(false);
        ui.start_Panel.SetActive(false);
        ui.playerName[0].Text = "سارا";
        ui.playerName[1].Text = "بهرام";
        ui.ShowAvatar(0, SaraAvatar);
        ui.ShowAvatar(1, 6);
        ui.shomaP1?.SetActive(true);
        ui.mp_World = World;
        ui.mp_Level = Level;
        ui.LoadDuelLevel();
        ui.TimeRemaining();

        var rehearsal = parts.Screen.AddComponent<SwipeRehearsal>();
        rehearsal.wheel = parts.Wheel;
        parts.Swipe.pointerSource = rehearsal;
        return rehearsal;
    }
}
