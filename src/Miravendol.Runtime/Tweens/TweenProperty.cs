namespace Miravendol.Runtime.Tweens;

/// <summary>What a tween drives. A new tween on the same node and property replaces the running one.</summary>
public enum TweenProperty
{
    /// <summary>Canvas (world) position.</summary>
    Position,
    LocalPosition,
    /// <summary>Position along a three-point curved path (world or local).</summary>
    Path,
    Scale,
    Rotation,
    /// <summary>The node's own alpha.</summary>
    Alpha,
    /// <summary>The node's tint colour.</summary>
    Color,
    /// <summary>A plain number handed to a callback each step; never replaces another tween.</summary>
    Value,
}
