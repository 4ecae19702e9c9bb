using Miravendol.Runtime.Core;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Shell;

/// <summary>
/// The dark cover of a tutorial: it dims the screen and takes every touch, except on the controls it is asked
/// to leave in the light, which stand above it until the cover goes.
/// </summary>
public sealed class DarkCover : Component
{
    public const float Alpha = 0.7f;

    private readonly List<(Node Control, int SortOrder)> _lifted = new();

    public bool IsShown => Node.ActiveSelf;

    public void Show(params Node?[] spotlight)
    {
        Node.SetActive(true);
        Node.Alpha = 0f;
        Runtime?.Tweens.Fade(Node, Alpha, 0.3f).SetEase(Ease.OutQuad).SetOwner(this);
        foreach (var control in spotlight)
        {
            if (control is null || _lifted.Exists(l => l.Control == control)) continue;
            _lifted.Add((control, control.SortOrder));
            control.SortOrder = TutorialLayers.Spotlight;
        }
    }

    public void Hide()
    {
        foreach (var (control, order) in _lifted)
            if (!control.IsDestroyed) control.SortOrder = order;
        _lifted.Clear();
        Node.SetActive(false);
    }
}
