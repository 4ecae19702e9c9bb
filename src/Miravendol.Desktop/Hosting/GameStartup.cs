using Miravendol.Desktop.Audio;
using Miravendol.Desktop.Platform;
using Miravendol.Desktop.Rendering;
using Miravendol.Desktop.Settings;
using Miravendol.Game;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// Builds the game's headless side — the audio device, the runtime and its screens, the desktop's side of every
/// outside facility handed to the game's composition root in one services object — on a worker thread, while
/// the main thread opens the window and its GL context, and the typefaces on another (<see cref="TextWarmUp"/>).
/// In a player's run it then builds the first screen too (<see cref="FirstScreenAhead"/>).
/// Nothing here touches the window or the GPU; the window waits for the result before its first frame, so the
/// game's own code runs on one thread at a time, and on the main thread only from then on.
/// </summary>
public static class GameStartup
{
    /// <summary>Starts building as soon as <paramref name="reading"/> has the run's plan (never, when it is refused).</summary>
    public static Task<StartedGame> Begin(Task<LaunchPlan> reading, HostLifetime lifetime)
    {
        ArgumentNullException.ThrowIfNull(reading);
        ArgumentNullException.ThrowIfNull(lifetime);
        var text = TextWarmUp.Start();
        return reading.ContinueWith(read =>
            {
                var plan = read.Result;
                var started = Build(plan.Settings, plan.Entry, lifetime, plan.Diagnostics);
                text.GetAwaiter().GetResult();
                // A player's game only: scripted runs and the frame report keep their timing from the window's first
                // frame (a script's first step, the report's own first screen).
                if (plan.Options.Mode != HostMode.Play) return started;
                started = started with { Ahead = BuildFirstScreen(started, plan.Settings) };
                return started;
            },
            CancellationToken.None, TaskContinuationOptions.LongRunning | TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    // The window's size is the settings' until it is open; the quality the start screen picks from it is the same.
    private static FirstScreenAhead BuildFirstScreen(StartedGame started, GameSettings settings)
    {
        started.Services.Graphics.SetScreenSize(settings.WindowWidth, settings.WindowHeight);
        var disk = ArtDiskCache.ForThisBuild(settings.ArtCacheFolder);
        // Backdrops at the size the renderer uploads them for this canvas.
        var (_, _, width, height) = new CanvasViewport(settings.WindowWidth, settings.WindowHeight).Pixels;
        var shrink = ArtRegistry.BackdropShrink(width, height);
        return FirstScreenAhead.Prepare(started.Runtime, started.FirstScreen, settings.WindowWidth, settings.WindowHeight,
            id => ArtWarmer.Make(id, disk, writeBehind: false, Art.ArtCatalog.IsBackdrop(id) ? shrink : 1));
    }

    private static StartedGame Build(GameSettings settings, GameEntry entry, HostLifetime lifetime, bool diagnostics)
    {
        var audio = MonoGameAudioDevice.Open(settings.AudioEnabled);
        var runtime = new GameRuntime(ManualClock.FollowingSystemTime(), new SystemRandom(), audio);
        // One game per process: its state answers on every thread, the window's and this start-up one.
        runtime.MakeProcessDefault();
        HostScreens.Register(runtime, diagnostics);

        var services = new GameServices();
        PrefsSetup.Install(lifetime, settings, runtime.Clock);
        ShellSetup.Install(services, lifetime, settings);
        OnlineSetup.Install(services, runtime, lifetime, settings);
        Platform.Adverts.AdvertsSetup.Install(services, runtime, settings.Configuration);
        var first = entry(runtime, services);
        services.Seal();
        return new StartedGame(runtime, services, audio, first);
    }
}
