using Miravendol.Runtime.Core;

namespace Miravendol.Game.Story;

/// <summary>
/// A full-screen story transition in two halves: "out" covers the stage in <see cref="Color"/>, "in" uncovers
/// it again. The node is a full-canvas cover drawn above the stage.
/// </summary>
public abstract class StoryScreenTransition : Component
{
    public Color4 Color { get; set; } = Color4.Black;

    public float OutTime { get; set; } = 0.6f;

    public float InTime { get; set; } = 0.6f;

    /// <summary>True from the start of the out half until the in half has finished.</summary>
    public bool IsCovering { get; protected set; }

    /// <summary>True once the out half has fully covered the stage (until the in half starts).</summary>
    public bool IsCovered { get; protected set; }

    /// <summary>Raised when the out half has covered the stage.</summary>
    public event Action? Covered;

    public abstract void RunOut();

    public abstract void RunIn();

    protected void RaiseCovered()
    {
        IsCovered = true;
        Covered?.Invoke();
    }
}
