using System.Diagnostics;
using Miravendol.Desktop;
using Miravendol.Desktop.Diagnostics;
using Miravendol.Desktop.Hosting;
using Miravendol.Desktop.Input;
using Miravendol.Desktop.Settings;
using Miravendol.Desktop.Smoke;
using Miravendol.Runtime.Diagnostics;

var errors = 0;
Log.SetGlobalSink((level, message) =>
{
    if (level == LogLevel.Error) Interlocked.Increment(ref errors);
    Console.Error.WriteLine($"[{level}] {message}");
});

HostOptions options;
GameSettings settings;
try
{
    settings = new GameSettings(SettingsLoader.Load(args));
    options = HostOptions.From(settings.Configuration);
}
catch (Exception e) when (e is FormatException or ArgumentException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine("Usage: Miravendol [--smoke script.json --out folder [--Host:Unpaced true]] [--frame-report N --screen name] [--showcase true] [--Section:Key value …]");
    return 2;
}

SmokeScript? script = null;
if (options.Mode is HostMode.Smoke or HostMode.SmokeUnpaced)
{
    try
    {
        script = SmokeScript.Load(options.SmokeScript!);
    }
    catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Cannot use the smoke script {options.SmokeScript}: {e.Message}");
        return 2;
    }
}

var processStart = Process.GetCurrentProcess().StartTime;
// --showcase shows the host's own showcase screen instead of the game.
GameEntry entry = options.Showcase ? Miravendol.Desktop.Showcase.ShowcaseModule.Register : Miravendol.Game.GameModule.Register;
// The showcase screens are for reviewers and scripted runs, never for a player's game.
bool diagnostics = options.Showcase || options.Mode != HostMode.Play;
try
{
    // The game's headless side is built on a worker while MonoGame opens the window.
    var lifetime = new HostLifetime();
    var startup = GameStartup.Begin(settings, entry, lifetime, diagnostics);
    using var game = new MiravendolGame(settings, startup, lifetime, g => options.Mode switch
    {
        HostMode.Smoke or HostMode.SmokeUnpaced => new SmokeDriver(script!, options.OutFolder, () => Volatile.Read(ref errors)),
        HostMode.FrameReport => new FrameReportDriver(options.Screen!, options.FrameCount, processStart),
        _ => new PlayDriver(NewInput(g), () => g.Viewport, () => g.IsActive),
    }, options.Mode);
    game.Run();
    return game.ExitCode;
}
catch (Exception e)
{
    Console.Error.WriteLine("The game stopped: " + e);
    return 3;
}

static InputCollector NewInput(MiravendolGame game)
{
    var input = new InputCollector();
    input.Attach(game.Window);
    return input;
}
