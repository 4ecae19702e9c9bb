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
/// Nothing here touches the window or the GPU; the window waits for the result before its first frame, so the
/// game's own code still runs on the main thread only.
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
                var started = Build(read.Result.Settings, read.Result.Entry, lifetime, read.Result.Diagnostics);
                text.GetAwaiter().GetResult();
                return started;
            },
            CancellationToken.None, TaskContinuationOptions.LongRunning | TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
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
