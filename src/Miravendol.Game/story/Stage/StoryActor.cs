using System.Numerics;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// Something standing on the story stage at a place in world units. The story camera turns that place into
/// the node's canvas position and scale every frame; the node's <see cref="Node.Size"/> is its picture's size
/// in world units, and a negative x scale mirrors it.
/// </summary>
public sealed class StoryActor : Component
{
    public Vector3 Position { get; set; }

    /// <summary>The actor's own scale (x, y); the camera multiplies in the depth.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Turns the actor to face the other way.</summary>
    public void Mirror() => Scale = new Vector2(-Scale.X, Scale.Y);

    /// <summary>True while the camera can see the actor (it is in front of the camera).</summary>
    public bool InView { get; internal set; } = true;
}
