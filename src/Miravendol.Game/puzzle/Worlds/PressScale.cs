using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Puzzle;

/// <summary>Shrinks a pressed button a little, for buttons drawn by their children (the level medals).</summary>
public sealed class PressScale : Component
{
    public float pressed = 0.93f;

    private Button? _button;
    private Node? _face;

    protected override void OnCreated()
    {
        _button = Node.GetComponent<Button>();
        _face = Node.Find("Medal");
    }

    protected override void OnLateUpdate(float dt)
    {
        if (_button is null || _face is null) return;
        _face.LocalScale = new Vector2(_button.IsPressed ? pressed : 1f);
    }
}
