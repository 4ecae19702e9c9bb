using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Shell;

/// <summary>
/// The full-screen dimmer behind open dialogs: it fades in when the controller reports dialogs opened and
/// out when they have all closed or a new screen has loaded. While shown it swallows touches.
/// </summary>
public sealed class DialogOverlay : Component
{
    public const float DimAlpha = 0.62f;
    private const float FadeSeconds = 0.2f;

    private DialogController? _listening;
    private Action? _onOpened, _onClosed;
    private Action<ScreenInfo>? _onScreenLoaded;

    /// <summary>The controller to follow; the newest screen's when not set.</summary>
    public DialogController? controller;

    public bool IsShown { get; private set; }

    /// <summary>Adds the dimmer as the first (back-most) element of the controller's dialog layer.</summary>
    public static DialogOverlay Create(DialogController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        var node = Ui.Rect(controller.Node, "DialogOverlay", ShellColors.Dim, System.Numerics.Vector2.Zero, Canvas.ReferenceSize);
        node.SetAsFirstSibling();
        node.AddComponent<TouchBlocker>();
        return node.AddComponent(new DialogOverlay { controller = controller });
    }

    public void ShowOverlay()
    {
        IsShown = true;
        Node.SetActive(true);
        Runtime?.Tweens.Fade(Node, DimAlpha, FadeSeconds).SetEase(Ease.OutQuad).SetOwner(this);
    }

    public void HideOverlay()
    {
        IsShown = false;
        if (Runtime is null || !Node.ActiveSelf)
        {
            Node.Alpha = 0f;
            Node.SetActive(false);
            return;
        }
        Runtime.Tweens.Fade(Node, 0f, FadeSeconds).SetEase(Ease.OutQuad).SetOwner(this)
            .OnComplete(() => { if (!IsShown) Node.SetActive(false); });
    }

    protected override void OnCreated()
    {
        Node.Alpha = 0f;
        Node.SetActive(false);
        _onOpened = ShowOverlay;
        _onClosed = HideOverlay;
        _onScreenLoaded = _ => HideOverlay();
        Runtime!.Screens.ScreenLoaded += _onScreenLoaded;
        Listen();
    }

    protected override void OnStarted() => Listen();

    protected override void OnDestroyed()
    {
        if (_listening is not null)
        {
            _listening.onDialogsOpened -= _onOpened;
            _listening.onDialogsClosed -= _onClosed;
        }
        if (_onScreenLoaded is not null && Runtime is { } rt) rt.Screens.ScreenLoaded -= _onScreenLoaded;
    }

    private void Listen()
    {
        var target = controller ?? DialogController.instance;
        if (target is null || target == _listening) return;
        if (_listening is not null)
        {
            _listening.onDialogsOpened -= _onOpened;
            _listening.onDialogsClosed -= _onClosed;
        }
        _listening = target;
        target.onDialogsOpened += _onOpened;
        target.onDialogsClosed += _onClosed;
    }
}
