using Microsoft.Extensions.Configuration;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Settings;

/// <summary>
/// Builds the game's settings from, lowest first: the defaults shipped beside the game (appsettings.json),
/// the player's settings file, MIRAVENDOL_ environment variables, then the command line.
/// A broken settings file is logged and skipped; the game still starts.
/// </summary>
public static class SettingsLoader
{
    public const string EnvironmentPrefix = "MIRAVENDOL_";
    public const string DefaultsFileName = "appsettings.json";

    /// <summary>Short command-line switches of the host and the settings they set.</summary>
    public static readonly IReadOnlyDictionary<string, string> Switches = new Dictionary<string, string>
    {
        ["--smoke"] = "Host:Smoke",
        ["--out"] = "Host:Out",
        ["--frame-report"] = "Host:FrameReport",
        ["--screen"] = "Host:Screen",
        ["--showcase"] = "Host:Showcase",
        ["--offline"] = "Network:Offline",
        ["--backend"] = "Backend:BaseAddress",
    };

    /// <summary>Loads the settings for this process.</summary>
    /// <exception cref="FormatException">The command line is not a list of --name value pairs.</exception>
    public static IConfigurationRoot Load(string[] args, string? appFolder = null, string? userSettingsFile = null)
    {
        var defaults = Path.Combine(appFolder ?? AppContext.BaseDirectory, DefaultsFileName);
        var user = userSettingsFile ?? UserSettingsPath();

        var builder = new ConfigurationBuilder().AddJsonFile(defaults, optional: false);
        if (File.Exists(user) && IsReadableJson(user))
            builder.AddJsonFile(user, optional: true);
        return builder
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddCommandLine(args, Switches.ToDictionary(p => p.Key, p => p.Value))
            .Build();
    }

    /// <summary>$XDG_CONFIG_HOME/miravendol/settings.json, or ~/.config/miravendol/settings.json.</summary>
    public static string UserSettingsPath()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) || !Path.IsPathRooted(config))
            config = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(config, "miravendol", "settings.json");
    }

    private static bool IsReadableJson(string path)
    {
        try
        {
            new ConfigurationBuilder().AddJsonFile(path, optional: true).Build();
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Ignoring settings file {path}: {e.Message}");
            return false;
        }
    }
}
