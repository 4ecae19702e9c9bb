using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>
/// The outside pieces the start and home screens call into that other parts of the game (or the host)
/// provide: the duel's matchmaking and the second store's billing
/// objects. Each has a safe default, so the screens work before those parts are installed.
/// </summary>
public static class HomeServices
{
    /// <summary>
    /// Starts matchmaking with the stored network mode and returns true; null (or false) while the duel is
    /// not part of the game yet, and the home screen then says the duel is coming soon.
    /// </summary>
    public static Func<int, bool>? StartMatch { get; set; }

    /// <summary>Creates the second store's billing objects under the given node (once, on the start screen).</summary>
    public static Action<Node>? CreateMyket { get; set; }

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset()
    {
        StartMatch = null;
        CreateMyket = null;
    }
}
