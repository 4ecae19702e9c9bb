using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Online;

/// <summary>
/// The start screen's loader: picks the graphics quality, creates the second store's billing objects, runs
/// the splash fade, and 4.5 s after it starts loads the opening story (first run) or the home screen behind a
/// short wait cover.
/// </summary>
public sealed class Loading_Start_Simple : Component
{
    /// <summary>Developer switch: always go to the home screen.</summary>
    public bool test;

    /// <summary>Creates the second store's billing objects under the node kept for the run; none without billing.</summary>
    public Action<Node>? storeObjects;

    public StartFade? FadeScreen;

    /// <summary>Seconds from creation to the decision.</summary>
    public float decisionDelay = 4.5f;

    /// <summary>The screen chosen, once decided (−1 before).</summary>
    public int NextScreen { get; private set; } = -1;

    public BackgroundScreenLoad? Loading { get; private set; }

    protected override void OnCreated()
    {
        if (this.Services().Display.IsPhone)
        {
            this.Services().Display.SetVSync(false);
            this.Services().Display.SetTargetFrameRate(60);
        }
        if (CPlayerPrefs.HasKey(CameraEffect.Key)) GameState.cameraEffect = CPlayerPrefs.GetBool(CameraEffect.Key);
        this.Services().Graphics.SetQualityLevel(StartQuality.Choose(this.Services().Display.IsPhone, this.Services().Graphics.ScreenWidth,
            this.Services().Graphics.ScreenHeight, this.Services().Graphics.QualityLevel));

        MyketObjects.CreateOnce(Runtime!, storeObjects);
    }

    // The fade lives on a child, which has joined the screen only once the whole tree has.
    protected override void OnStarted()
    {
        FadeScreen?.Run();
        Timer.Schedule(this, decisionDelay, Decide);
    }

    private void Decide()
    {
        NextScreen = StartDecision.NextScreen(test, Runtime!.Screens);
        DialogController.instance?.ShowDialog(DialogType.Empty_Dialogue, DialogShow.REPLACE_CURRENT);
        Loading = BackgroundScreenLoad.Begin(this, NextScreen);
        StartRoutine(CloseCoverNextFrame());
    }

    private static IEnumerator<RoutineStep> CloseCoverNextFrame()
    {
        yield return RoutineStep.NextFrame;
        DialogController.instance?.CloseDialog(DialogType.Empty_Dialogue);
    }
}
