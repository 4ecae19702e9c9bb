using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>
/// The base of every dialog window. Its animator runs the window: <see cref="Show"/> fires "show" when the
/// animator rests in "Idle", <see cref="Close"/> fires "hide" and removes the window once the hiding animation
/// has played. The controller listens to <see cref="onDialogOpened"/> and <see cref="onDialogClosed"/> to keep
/// its stack. By default the back key closes the window.
/// </summary>
public class Dialog : Component
{
    /// <summary>The window's animator (looked up on the window itself when not set).</summary>
    public Animator? anim;

    /// <summary>The state played on close; its length is how long the window stays after <see cref="Close"/>.</summary>
    public AnimatorState? hidingAnimation;

    public Label? title;
    public Label? message;

    public DialogType dialogType;

    /// <summary>The back key closes this dialog.</summary>
    public bool enableEscape = true;

    public bool isShowing;

    public event Action<Dialog>? onDialogOpened;
    public event Action<Dialog>? onDialogClosed;

    /// <summary>Raised once the window has been destroyed.</summary>
    public event Action? onDialogCompleteClosed;

    /// <summary>Raised when the window's close button is pressed.</summary>
    public event Action<Dialog>? onButtonCloseClicked;

    private Action? _completeClosedHandler;
    private long _shownFrame = -1;

    /// <summary>Activates the window and, when its animator rests in "Idle", plays it in and marks it showing.</summary>
    public virtual void Show()
    {
        Node.SetActive(true);
        _shownFrame = Runtime?.Frame ?? -1;
        anim ??= Node.GetComponent<Animator>();
        if (anim is null || !IsIdle()) return;
        isShowing = true;
        anim.SetTrigger("show");
        onDialogOpened?.Invoke(this);
    }

    /// <summary>Plays the window out and destroys it; nothing happens unless it is showing.</summary>
    public virtual void Close()
    {
        if (!isShowing) return;
        isShowing = false;
        anim ??= Node.GetComponent<Animator>();
        if (anim is not null && IsIdle() && hidingAnimation is not null)
        {
            anim.SetTrigger("hide");
            float delay = hidingAnimation.Length;
            Timer.Schedule(this, delay, Node.Destroy);
        }
        else
        {
            Node.Destroy();
        }
        onDialogClosed?.Invoke(this);
    }

    /// <summary>Deactivates the window; it keeps its place on the controller's stack.</summary>
    public void Hide()
    {
        Node.SetActive(false);
        isShowing = false;
        // A window that is switched off starts from its resting state when it comes back.
        if (anim is not null && !anim.IsInState(Animator.DefaultState)) anim.Play(Animator.DefaultState);
    }

    public bool IsIdle() => anim is not null && anim.IsInState(Animator.DefaultState);

    public bool IsShowing() => isShowing;

    /// <summary>Plays the first button sound.</summary>
    public void PlayButton() => Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);

    /// <summary>What the window's close button does: tell the listeners, click, close.</summary>
    public virtual void OnButtonCloseClicked()
    {
        onButtonCloseClicked?.Invoke(this);
        PlayButton();
        Close();
    }

    /// <summary>Called after the window has been destroyed; the base only stops listening.</summary>
    public virtual void OnDialogCompleteClosed()
    {
        if (_completeClosedHandler is not null) onDialogCompleteClosed -= _completeClosedHandler;
    }

    /// <summary>What the back key does to this dialog; the base closes it when <see cref="enableEscape"/> is set.</summary>
    protected virtual void OnBackKey()
    {
        if (enableEscape) Close();
    }

    protected override void OnCreated()
    {
        anim ??= Node.GetComponent<Animator>();
    }

    /// <summary>
    /// The start hook: listens for its own complete close and plays the panel sound on every screen but the
    /// first. Dialogs that override it call this first unless they mean to skip it.
    /// </summary>
    protected override void OnStarted()
    {
        _completeClosedHandler = OnDialogCompleteClosed;
        onDialogCompleteClosed += _completeClosedHandler;
        // (The window draws on the shared canvas, so there is no camera to bind.)
        if (Runtime is { } rt && rt.Screens.Current.BuildNumber != ScreenNumbers.Start)
            Sound_Seda.instance?.PlayButton(Sound_Seda.Button.OpenOtherPanel);
    }

    protected override void OnUpdate(float dt)
    {
        // The press that closed the dialog above must not also close this one as it comes back.
        if (Runtime is { } rt && rt.Input.BackPressed && rt.Frame != _shownFrame) OnBackKey();
    }

    protected override void OnDestroyed()
    {
        onDialogCompleteClosed?.Invoke();
    }
}
