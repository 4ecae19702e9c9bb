using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>The dotted path from a level medal to the next one, laid once the medal knows its place in the list.</summary>
public sealed class LevelTrailDots : Component
{
    public Node trail = null!;
    public Color4 dotColor = Color4.White;
    public float dotSize = 22f;

    protected override void OnStarted()
    {
        int index = Node.SiblingIndex;
        if (Node.Parent is null || index + 1 >= Node.Parent.Children.Count) return;
        foreach (var p in LevelTrail.DotsToNext(index))
        {
            var dot = trail.CreateChild("Dot");
            dot.LocalPosition = p;
            dot.Size = new System.Numerics.Vector2(dotSize);
            dot.AddComponent(new Sprite { Image = PlayArt.TrailDot, Tint = dotColor });
        }
    }
}
