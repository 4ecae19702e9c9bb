using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The persistent app object the screen controllers bring when it does not exist yet: the leaves overlay that
/// covers every change of screen, with the audio manager beside it.
/// </summary>
public static class AppObject
{
    public static Node Create(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        AudioManager.For(runtime);
        var app = new Node(BaseController.PersistentName);
        if (Loading_leaves.instance is not { IsDestroyed: false } existing || existing.Runtime != runtime)
            LeavesOverlayBuilder.Create(app);
        return app;
    }
}
