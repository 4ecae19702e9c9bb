namespace Miravendol.Game.Online;

/// <summary>What the invite and share pieces call on screens owned by other parts of the game.</summary>
public static class InviteHooks
{
    /// <summary>Starts the coin tutorial on world selection (set by that screen; null when it has none).</summary>
    public static Action? StartCoinTutorial { get; set; }

    /// <summary>Ends the question tutorial of the level screen: its cover and hand guide go, the controls it hid come back.</summary>
    public static Action? EndQuestionTutorial { get; set; }
}
