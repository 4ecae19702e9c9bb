using System.Globalization;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Online;

/// <summary>
/// The start screen's loader with a progress bar: it makes the same choice between the opening story and
/// the home screen almost at once and shows how far the next screen has loaded.
/// </summary>
public sealed class Loading_Start : Component
{
    /// <summary>The progress bar (its fill amount goes 0 to 1).</summary>
    public Sprite? slider;

    /// <summary>The percentage label.</summary>
    public Label? progressText;

    /// <summary>Developer switch: always go to the home screen.</summary>
    public bool test;

    public float decisionDelay = 0.01f;

    public BackgroundScreenLoad? Loading { get; private set; }

    protected override void OnCreated()
    {
        if (this.Services().Display.IsPhone) this.Services().Display.SetVSync(false);
        this.Services().Display.SetTargetFrameRate(35);
        Timer.Schedule(this, decisionDelay, () => Loading = BackgroundScreenLoad.Begin(this, StartDecision.NextScreen(test, Runtime!.Screens)));
    }

    protected override void OnUpdate(float dt)
    {
        if (Loading is null) return;
        Show(Loading.Progress);
    }

    /// <summary>p = clamp(progress ÷ 0.9, 0, 1) on the bar, and ⌈p × 100⌉ followed by "%" on the label.</summary>
    public void Show(float loadingProgress)
    {
        if (slider is not null) slider.FillAmount = Math.Clamp(loadingProgress / 0.9f, 0f, 1f);
        if (progressText is not null) progressText.Text = PercentText(loadingProgress);
    }

    /// <summary>The label text for a loading progress (for the tests and the builder's first frame).</summary>
    public static string PercentText(float loadingProgress)
    {
        float p = Math.Clamp(loadingProgress / 0.9f, 0f, 1f);
        // Float division can land a hair above a whole percent (0.45 / 0.9 → 50.000004).
        return ((int)Math.Ceiling(p * 100f - 1e-4f)).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
