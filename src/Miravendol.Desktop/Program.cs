using System.Diagnostics;
using Miravendol.Desktop;
using Miravendol.Desktop.Diagnostics;
using Miravendol.Desktop.Hosting;
using Miravendol.Desktop.Input;
using Miravendol.Desktop.Smoke;
using Miravendol.Runtime.Diagnostics;

var errors = 0;
Log.SetGlobalSink((level, message) =>
{
    if (level == LogLevel.Error) Interlocked.Increment(ref errors);
    Console.Error.WriteLine($"[{level}] {message}");
});
var processStart = Process.GetCurrentProcess().StartTime;

// The settings are read on a worker while SDL starts, which takes about as long; the window itself opens in Run.
// As soon as they are known, the game's headless side is built on a worker too, while MonoGame opens the window
// and its GL context.
var reading = Task.Run(() => LaunchPlan.Read(args));
var lifetime = new HostLifetime();
var startup = GameStartup.Begin(reading, lifetime);
MiravendolGame? window = null;
Exception? windowFailure = null;
try
{
    window = new MiravendolGame();
}
catch (Exception e)
{
    windowFailure = e;
}

LaunchPlan plan;
try
{
    plan = reading.GetAwaiter().GetResult();
}
catch (LaunchRefusedException e)
{
    window?.Dispose();
    Console.Error.WriteLine(e.Message);
    return 2;
}

if (window is null)
{
    Console.Error.WriteLine("The game stopped: " + windowFailure);
    return 3;
}

var options = plan.Options;
// Once the window closes, the rest of the shutdown (services, the local server, the GL context) gets a while; after
// the last managed step only the runtime's and the native libraries' exit handlers remain, and they get seconds.
var exitGuard = new ExitGuard();
var exitCode = 3;
try
{
    using var game = window;
    game.Exiting += (_, _) => exitGuard.Arm(TimeSpan.FromSeconds(20), () => game.ExitCode, "the window closed");
    game.Open(plan.Settings, startup, lifetime, g => options.Mode switch
    {
        HostMode.Smoke or HostMode.SmokeUnpaced => new SmokeDriver(plan.Script!, options.OutFolder, () => Volatile.Read(ref errors)),
        HostMode.FrameReport => new FrameReportDriver(options.Screen!, options.FrameCount, processStart),
        _ => new PlayDriver(NewInput(g), () => g.Viewport, () => g.IsActive),
    }, options.Mode);
    game.Run();
    exitCode = game.ExitCode;
}
catch (Exception e)
{
    Console.Error.WriteLine("The game stopped: " + e);
    exitCode = 3;
}
exitGuard.Arm(TimeSpan.FromSeconds(3), () => exitCode, "the game was disposed");
return exitCode;

static InputCollector NewInput(MiravendolGame game)
{
    var input = new InputCollector();
    input.Attach(game.Window);
    return input;
}
