using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Shell;

/// <summary>
/// Short text messages on a toast panel, one after another: each stays for its own time, then takes a
/// second to go before the next one shows. <see cref="ShowMessageLast"/> skips the queue and shows at once
/// in the panel's second style. The panel's animator runs on the bools "show" and "showMP".
/// </summary>
public sealed class Toast : Component
{
    /// <summary>Seconds from the start of hiding until the panel is free again.</summary>
    public const float HideSeconds = 1f;

    /// <summary>Space added to the text's width for the background.</summary>
    public const float Padding = 30f;

    public Node backgroundTransform = null!;
    public Node messageTransform = null!;
    public Animator? anim;

    public bool isShowing;

    public readonly Queue<(string Text, float Seconds)> queue = new();

    /// <summary>Raised with each message as it appears on the panel.</summary>
    public event Action<string>? MessageShown;

    /// <summary>Queues a message for <paramref name="seconds"/>; it shows as soon as the panel is free.</summary>
    public void ShowMessage(string text, float seconds)
    {
        queue.Enqueue((text ?? "", seconds));
        ShowNext();
    }

    /// <summary>Shows <paramref name="text"/> at once in the second style, whatever else is showing.</summary>
    public void ShowMessageLast(string text, float seconds)
    {
        SetText(text ?? "");
        EnableChildren(true);
        Anim?.SetBool("showMP", true);
        isShowing = true;
        MessageShown?.Invoke(text ?? "");
        Timer.Schedule(this, seconds, () =>
        {
            Anim?.SetBool("showMP", false);
            Timer.Schedule(this, HideSeconds, () =>
            {
                EnableChildren(false);
                isShowing = false;
            });
        });
    }

    /// <summary>The text on the panel now.</summary>
    public string CurrentText => messageTransform.GetComponent<Label>()?.Text ?? "";

    protected override void OnCreated()
    {
        anim ??= Node.GetComponent<Animator>();
        if (!isShowing) EnableChildren(false);
    }

    private Animator? Anim => anim ??= Node.GetComponent<Animator>();

    private void Hide()
    {
        Anim?.SetBool("show", false);
        Timer.Schedule(this, HideSeconds, Completed);
    }

    private void Completed()
    {
        EnableChildren(false);
        isShowing = false;
        ShowNext();
    }

    private void ShowNext()
    {
        if (queue.Count == 0 || isShowing) return;
        var (text, seconds) = queue.Dequeue();
        SetText(text);
        EnableChildren(true);
        Anim?.SetBool("show", true);
        Timer.Schedule(this, seconds, Hide);
        isShowing = true;
        MessageShown?.Invoke(text);
    }

    private void SetText(string text)
    {
        if (messageTransform.GetComponent<Label>() is { } label) label.Text = text;
        // The text is laid out by the next frame; then the background follows its width.
        Timer.Schedule(this, 0f, FitBackground);
    }

    private void FitBackground()
    {
        if (messageTransform.GetComponent<Label>() is not { } label) return;
        backgroundTransform.Size = new System.Numerics.Vector2(label.PreferredWidth + Padding, backgroundTransform.Size.Y);
    }

    private void EnableChildren(bool on)
    {
        foreach (var child in Node.Children) child.SetActive(on);
    }
}
