using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Online;

/// <summary>
/// The start screen's fade: a full-screen black cover that clears (fade-in), and after the fade-out's
/// length plus 0.5 s darkens again (fade-out) before the next screen.
/// </summary>
public sealed class StartFade : Component
{
    public float fadeInSeconds = 1.5f;
    public float fadeOutSeconds = 2f;

    /// <summary>True once the fade-out has begun.</summary>
    public bool FadingOut { get; private set; }

    /// <summary>Fade in, wait the fade-out's length plus 0.5 s, fade out.</summary>
    public void Run() => StartRoutine(Fade());

    private IEnumerator<RoutineStep> Fade()
    {
        var tweens = Runtime!.Tweens;
        Node.SetActive(true);
        tweens.Fade(Node, 0f, fadeInSeconds).From(1f).SetEase(Ease.InOutQuad).SetOwner(this);
        yield return RoutineStep.WaitSeconds(fadeOutSeconds + 0.5f);
        FadingOut = true;
        tweens.Fade(Node, 1f, fadeOutSeconds).From(Node.Alpha).SetEase(Ease.InOutQuad).SetOwner(this);
    }
}
