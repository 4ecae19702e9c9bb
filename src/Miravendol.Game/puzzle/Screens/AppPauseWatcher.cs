using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Tells the board when the game goes to the background and comes back. The window reports only the moment
/// it loses focus, so the return is taken to be the first press, key or typed letter after that.
/// </summary>
public sealed class AppPauseWatcher : Component
{
    public WordRegion board = null!;

    public bool IsPaused { get; private set; }

    protected override void OnUpdate(float dt)
    {
        var input = Runtime!.Input;
        if (input.FocusLost)
        {
            if (!IsPaused) board.OnApplicationPause(true);
            IsPaused = true;
            return;
        }
        if (IsPaused && (input.PointerDown || input.KeysPressed.Count > 0 || input.TypedText.Length > 0))
        {
            IsPaused = false;
            board.OnApplicationPause(false);
        }
    }
}
