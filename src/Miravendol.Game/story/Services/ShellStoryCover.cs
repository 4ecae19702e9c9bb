using Miravendol.Game.Shell;

namespace Miravendol.Game.Story;

/// <summary>The story's view of the game's leaves overlay (<see cref="Loading_leaves"/>).</summary>
public sealed class ShellStoryCover : IStoryCover
{
    public static readonly ShellStoryCover Instance = new();

    // Kept when there is no overlay (yet), so the flag is not lost.
    private bool _fadeLeaves = true;

    public bool FadeLeaves
    {
        get => Loading_leaves.instance is { } leaves ? leaves.fadeLeaves : _fadeLeaves;
        set
        {
            _fadeLeaves = value;
            if (Loading_leaves.instance is { } leaves) leaves.fadeLeaves = value;
        }
    }

    public void FadeOutLeaves() => Loading_leaves.instance?.FadeOutLeaves();
}
