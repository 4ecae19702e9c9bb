/*
 * Runs the start screen in a GameHarness and checks the display settings it applies and the screen
 * it moves on to. The constructor registers empty screens 1 and 4 as possible destinations; a test
 * then sets the display, the preferences and the kind of loader before calling Start, which builds
 * the screen and lets it read them. The simple loader waits before it decides, while the progress
 * bar loader decides at once. xUnit creates the class anew for each test case, so each gets its
 * own harness, released in Dispose.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Support;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>The start screen: the quality preset it picks, and where it leads after 4.5 s.</summary>
public sealed class StartScreenTests : IDisposable
{
    private readonly GameHarness _game = new();

    public StartScreenTests()
    {
        _game.Runtime.Screens.Register(1, "Home", static (_, _) => { });
        _game.Runtime.Screens.Register(4, "OpeningStory", static (_, _) => { });
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private void Start(StartLoader loader = StartLoader.Simple, bool test = false) =>
        _game.Load(StartScreenBuilder.BuildNumber, StartScreenBuilder.Name, (root, rt) => StartScreenBuilder.Build(root, rt, loader, test));

    /// <summary>
    /// The rows sit on the limits. 549 wide gives preset 0 even at a height of 2000, while 550 by
    /// 1599 gives 1 and 900 by 1600 gives 2. An effect that is on lifts 720 by 1280 from 1 to 2 and
    /// 480 by 800 from 0 to 1.
    /// </summary>
    [Theory]
    // On a phone without a stored camera effect the screen alone decides.
    [InlineData(720, 1280, null, 1)]
    [InlineData(480, 800, null, 0)]
    [InlineData(1080, 1920, null, 2)]
    [InlineData(549, 2000, null, 0)]
    [InlineData(550, 1599, null, 1)]
    [InlineData(900, 1600, null, 2)]
    // A stored effect moves mid-sized screens up (on) or down (off); the largest keep their preset.
    [InlineData(720, 1280, false, 1)]
    [InlineData(720, 1280, true, 2)]
    [InlineData(1080, 1920, false, 2)]
    [InlineData(1080, 1920, true, 2)]
    [InlineData(480, 800, false, 0)]
    [InlineData(480, 800, true, 1)]
    public void A_phone_gets_its_quality_preset_from_the_screen_and_the_camera_effect(int width, int height, bool? effect, int preset)
    {
        _game.Services.Display.IsPhone = true;
        _game.Services.Graphics.SetScreenSize(width, height);
        // A null effect stores no key at all, which is a different case from a stored false,
        // although GameState.cameraEffect ends up false in both.
        if (effect is { } on) CPlayerPrefs.SetBool(CameraEffect.Key, on);

        Start();

        Assert.Equal(preset, _game.Services.Graphics.QualityLevel);
        Assert.Equal(effect ?? false, GameState.cameraEffect);
        Assert.Equal((false, 60), (_game.Services.Display.VSync, _game.Services.Display.TargetFrameRate));
    }

    /// <summary>
    /// IsPhone is left at its default here. Without a stored effect even a 540 by 960 screen stays
    /// at preset 2; once one is stored, the same screen gets 0 for off and 1 for on. Frame pacing
    /// is left to vertical sync, with a target rate of 0.
    /// </summary>
    [Theory]
    [InlineData(540, 960, null, 2)]
    [InlineData(540, 960, false, 0)]
    [InlineData(540, 960, true, 1)]
    [InlineData(720, 1280, false, 1)]
    [InlineData(1440, 2560, false, 2)]
    public void Off_a_phone_only_a_stored_camera_effect_changes_the_preset(int width, int height, bool? effect, int preset)
    {
        _game.Services.Graphics.SetScreenSize(width, height);
        if (effect is { } on) CPlayerPrefs.SetBool(CameraEffect.Key, on);

        Start();

        Assert.Equal(preset, _game.Services.Graphics.QualityLevel);
        Assert.Equal((true, 0), (_game.Services.Display.VSync, _game.Services.Display.TargetFrameRate));
    }

    /// <summary>
    /// Screen 4 is chosen only when firstScene is not stored and the loader is not in test mode;
    /// either one sends the player to screen 1 and leaves Story false.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4, true)]
    [InlineData(true, false, 1, false)]
    [InlineData(false, true, 1, false)]
    public void After_four_and_a_half_seconds_the_first_run_goes_to_the_story_and_later_runs_home(bool storySeen, bool test, int next, bool story)
    {
        if (storySeen) CPlayerPrefs.SetInt("firstScene", 1);
        Start(test: test);
        var loader = _game.Root.GetComponentInChildren<Loading_Start_Simple>()!;

        // NextScreen stays negative until the loader has decided. The limit of 600 frames makes a
        // loader that never decides fail the test instead of hanging it.
        for (int i = 0; i < 600 && loader.NextScreen < 0; i++) _game.Step();

        Assert.InRange(_game.Clock.Time, 4.5, 4.5 + 3 * GameHarness.FrameSeconds);
        Assert.Equal(next, loader.NextScreen);
        Assert.Equal(story, GameState.Story);
        // The empty dialog is up in the frame of the decision and gone one frame later. The
        // controller may be gone by then as well, hence the null check.
        Assert.True(DialogController.instance!.IsDialogShowing(DialogType.Empty_Dialogue));
        _game.Step();
        Assert.False(DialogController.instance?.IsDialogShowing(DialogType.Empty_Dialogue) ?? false);

        _game.StepSeconds(0.5);
        Assert.Equal(next, _game.Runtime.Screens.Current.BuildNumber);
    }

    [Fact]
    public void A_build_without_the_opening_story_sends_a_first_run_home_instead_of_nowhere()
    {
        // A separate harness is needed because the constructor has already registered screen 4 on
        // the shared one.
        using var game = new GameHarness();
        game.Runtime.Screens.Register(1, "Home", static (_, _) => { });

        game.Load(StartScreenBuilder.BuildNumber, StartScreenBuilder.Name, (root, rt) => StartScreenBuilder.Build(root, rt));
        game.StepSeconds(5.2);

        Assert.Equal(1, game.Runtime.Screens.Current.BuildNumber);
        Assert.False(GameState.Story);
    }

    [Fact]
    public void The_start_screen_leaves_the_leaves_overlay_and_one_reminder_controller_behind()
    {
        CPlayerPrefs.SetInt("firstScene", 1);
        Start();
        var reminders = NotificationController.instance;
        Assert.NotNull(reminders);
        _game.StepSeconds(5.5);

        Assert.Equal(1, _game.Runtime.Screens.Current.BuildNumber);
        // The same controller must still be alive on screen 1, neither destroyed with the start
        // screen nor replaced by a second one.
        Assert.Same(reminders, NotificationController.instance);
        Assert.False(reminders!.IsDestroyed);
        Assert.NotNull(Loading_leaves.instance);
    }

    /// <summary>
    /// The text is progress divided by 0.9, rounded up and capped at 100. So 0.3 gives 33.3 and
    /// shows 34%, 0.89 gives 98.9 and shows 99%, and 1 would give 111 but shows 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.3f, "34%")]
    [InlineData(0.45f, "50%")]
    [InlineData(0.89f, "99%")]
    [InlineData(0.9f, "100%")]
    [InlineData(1f, "100%")]
    public void The_progress_bar_shows_the_loading_progress_against_ninety_percent(float progress, string text) =>
        Assert.Equal(text, Loading_Start.PercentText(progress));

    [Fact]
    public void The_progress_bar_loader_decides_at_once_and_fills_its_bar_while_the_next_screen_loads()
    {
        CPlayerPrefs.SetInt("firstScene", 1);
        var warmed = 0;
        void WarmUp() => warmed++;
        _game.Services.WarmUps.Add(WarmUp);

        Start(StartLoader.ProgressBar);
        var loader = _game.Root.GetComponentInChildren<Loading_Start>()!;
        Assert.Equal(35, _game.Services.Display.TargetFrameRate);
        var seen = new List<string>();
        // Taken before the loop, because the last step may replace the screen and the loader could
        // then no longer be found through the root.
        var label = loader.progressText!;
        for (int i = 0; i < 10 && _game.Runtime.Screens.Current.BuildNumber == 0; i++)
        {
            _game.Step();
            seen.Add(label.Text);
        }

        Assert.Equal(1, _game.Runtime.Screens.Current.BuildNumber);
        Assert.Equal(1, warmed);
        Assert.Contains("100%", seen);
        // The percentages must never go down. They are sorted as numbers, because as text 100%
        // would come before 34%.
        Assert.Equal(seen.OrderBy(t => int.Parse(t.TrimEnd('%'))), seen);
    }
}
