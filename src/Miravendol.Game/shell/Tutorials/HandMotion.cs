using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// What a hand guide does: tap on a control over and over, or trace a swipe through points on the canvas
/// (a letter wheel word). Points are read when the motion starts, so the hand follows the layout of the moment.
/// </summary>
public sealed class HandMotion
{
    private HandMotion(Node? target, Func<IReadOnlyList<Vector2>>? path)
    {
        Target = target;
        Path = path;
    }

    public Node? Target { get; }
    public Func<IReadOnlyList<Vector2>>? Path { get; }

    public bool IsSwipe => Path is not null;

    public static HandMotion Tap(Node target) => new(target ?? throw new ArgumentNullException(nameof(target)), null);

    public static HandMotion Swipe(Func<IReadOnlyList<Vector2>> path) => new(null, path ?? throw new ArgumentNullException(nameof(path)));
}
