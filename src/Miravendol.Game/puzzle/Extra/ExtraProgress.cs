using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>The extra-word bar: its fill rectangle is as wide as the points collected are of the target.</summary>
public sealed class ExtraProgress : Component
{
    public float target;
    private float _current;

    /// <summary>The fill rectangle.</summary>
    public Node rt = null!;

    /// <summary>The fill's full width, measured when the bar is created.</summary>
    public float maxWidth;

    public float current
    {
        get => _current;
        set
        {
            _current = value;
            UpdateUI();
        }
    }

    protected override void OnCreated()
    {
        rt ??= Node;
        if (maxWidth <= 0f) maxWidth = rt.Size.X;
    }

    public void UpdateUI()
    {
        if (target == 0f || rt is null) return;
        rt.Size = new(Math.Clamp(current / target, 0f, 1f) * maxWidth, rt.Size.Y);
    }
}
