using Miravendol.Desktop.Settings;
using Miravendol.Desktop.Smoke;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// What this run is asked to do, read from the settings and the command line: the settings, the run mode and,
/// for a smoke run, its script.
/// </summary>
public sealed record LaunchPlan(GameSettings Settings, HostOptions Options, SmokeScript? Script)
{
    public const string Usage =
        "Usage: Miravendol [--smoke script.json --out folder [--Host:Unpaced true]] [--frame-report N --screen name] [--showcase true] [--Section:Key value …]";

    /// <summary>The game's composition root, or with --showcase the host's own showcase screen instead of the game.</summary>
    public GameEntry Entry => Options.Showcase ? Showcase.ShowcaseModule.Register : Miravendol.Game.GameModule.Register;

    /// <summary>Also register the host's showcase screens: for reviewers and scripted runs, never for a player's game.</summary>
    public bool Diagnostics => Options.Showcase || Options.Mode != HostMode.Play;

    /// <exception cref="LaunchRefusedException">The command line, a setting or the smoke script cannot be used.</exception>
    public static LaunchPlan Read(string[] args)
    {
        GameSettings settings;
        HostOptions options;
        try
        {
            settings = new GameSettings(SettingsLoader.Load(args));
            options = HostOptions.From(settings.Configuration);
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            throw new LaunchRefusedException(e.Message + Environment.NewLine + Usage);
        }
        if (options.Mode is not (HostMode.Smoke or HostMode.SmokeUnpaced))
            return new LaunchPlan(settings, options, null);
        try
        {
            return new LaunchPlan(settings, options, SmokeScript.Load(options.SmokeScript!));
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new LaunchRefusedException($"Cannot use the smoke script {options.SmokeScript}: {e.Message}");
        }
    }
}
