/*
 * Verifies how settings are layered and then read as typed values. The loader merges shipped
 * defaults, the player's file, environment variables and the command line, with later sources
 * winning, and GameSettings turns the merged text into usable values. Tests pass their own file
 * path from a temporary folder, so a real player's settings do not interfere.
 */
using Miravendol.Desktop.Settings;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Desktop.Tests.Settings;

public class SettingsTests
{
    /// <summary>
    /// The defaults are read from the tests' output folder, so the shipped settings must be present
    /// there.
    /// </summary>
    private static string AppFolder => AppContext.BaseDirectory;

    [Fact]
    public void Shipped_defaults_give_the_documented_values()
    {
        using var temp = new TempFolder();
        var settings = new GameSettings(SettingsLoader.Load([], AppFolder, temp.File("none.json")));

        Assert.Equal((540, 960), (settings.WindowWidth, settings.WindowHeight));
        Assert.Equal("", settings.BackendBaseAddress);
        Assert.False(settings.Offline);
        Assert.False(string.IsNullOrWhiteSpace(settings.StoreProtectionKey));
        Assert.True(settings.AudioEnabled);
    }

    [Fact]
    public void User_file_overrides_defaults_environment_overrides_the_file_and_the_command_line_wins()
    {
        using var temp = new TempFolder();
        var user = temp.File("settings.json", """
            { "Backend": { "BaseAddress": "http://file.example" }, "Network": { "Offline": true }, "Window": { "Width": 700 } }
            """);
        // A variable only this test uses, so tests running alongside are not affected.
        var name = "MIRAVENDOL_Probe__" + Guid.NewGuid().ToString("N");
        // The MIRAVENDOL_ prefix is dropped and the double underscore becomes a colon, so the
        // value appears under Probe: followed by the generated name.
        Environment.SetEnvironmentVariable(name, "from-env");
        Environment.SetEnvironmentVariable("MIRAVENDOL_Window__Height", null);
        try
        {
            // Shows both spellings: --backend is a short name for Backend:BaseAddress, while
            // --Window:Height gives the full key.
            var config = SettingsLoader.Load(["--backend", "http://cli.example", "--Window:Height=1000"], AppFolder, user);
            var settings = new GameSettings(config);

            Assert.Equal("http://cli.example", settings.BackendBaseAddress);
            Assert.True(settings.Offline);
            // Width 700 comes from the player's file and height 1000 from the command line, so
            // sources merge key by key instead of replacing whole sections.
            Assert.Equal((700, 1000), (settings.WindowWidth, settings.WindowHeight));
            Assert.Equal("from-env", config["Probe:" + name["MIRAVENDOL_Probe__".Length..]]);
        }
        finally
        {
            // Environment variables belong to the whole process, so the probe is removed even when
            // an assertion fails.
            Environment.SetEnvironmentVariable(name, null);
        }
    }

    [Fact]
    public void Broken_user_file_is_logged_and_skipped()
    {
        using var temp = new TempFolder();
        var user = temp.File("settings.json", "{ this is not json");
        var lines = new List<string>();
        // Loading must happen inside the redirect, since the warning is captured only until it is
        // disposed.
        using (Log.Redirect((_, line) => lines.Add(line)))
        {
            var settings = new GameSettings(SettingsLoader.Load([], AppFolder, user));
            Assert.Equal(540, settings.WindowWidth);
        }
        Assert.Contains(lines, l => l.Contains("Ignoring settings file") && l.Contains(user));
    }

    [Fact]
    public void Out_of_range_numbers_are_clamped_and_junk_falls_back()
    {
        using var temp = new TempFolder();
        var settings = new GameSettings(SettingsLoader.Load(["--Window:Width=5", "--Window:Height=lots", "--offline", "maybe"], AppFolder, temp.File("x.json")));
        // A readable number out of range moves to the nearest limit, here 5 to 90. Text that
        // cannot be parsed gives the default instead: "lots" becomes 960 and "maybe" becomes
        // false.
        Assert.Equal(90, settings.WindowWidth);
        Assert.Equal(960, settings.WindowHeight);
        Assert.False(settings.Offline);
    }

    [Fact]
    public void User_settings_live_under_the_xdg_config_folder()
    {
        var path = SettingsLoader.UserSettingsPath();
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        // An empty XDG_CONFIG_HOME is treated like an unset one, falling back to .config in the
        // user's home.
        var root = string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config") : xdg;
        Assert.Equal(Path.Combine(root, "miravendol", "settings.json"), path);
    }
}
