/*
 * Checks how command-line arguments, once loaded into configuration, become a host mode or an
 * error. A theory row passes through SettingsLoader.Load and then HostOptions.From, and names
 * either the expected mode or a piece of the expected message, with null for the other.
 */
using Miravendol.Desktop.Hosting;
using Miravendol.Desktop.Settings;

namespace Miravendol.Desktop.Tests.Hosting;

public class HostOptionsTests
{
    private static string AppFolder => AppContext.BaseDirectory;

    [Theory]
    [InlineData(new[] { "--smoke", "s.json", "--out", "o" }, HostMode.Smoke, null)]
    [InlineData(new[] { "--smoke", "s.json", "--Host:Unpaced", "false" }, HostMode.Smoke, null)]
    [InlineData(new[] { "--smoke", "s.json", "--Host:Unpaced", "true" }, HostMode.SmokeUnpaced, null)]
    [InlineData(new[] { "--frame-report", "300", "--screen", "Home" }, HostMode.FrameReport, null)]
    [InlineData(new string[0], HostMode.Play, null)]
    [InlineData(new[] { "--frame-report", "300" }, null, "--screen")]
    [InlineData(new[] { "--frame-report", "3", "--screen", "Home" }, null, "at least 10")]
    [InlineData(new[] { "--frame-report", "ten", "--screen", "Home" }, null, "at least 10")]
    [InlineData(new[] { "--smoke", "s.json", "--frame-report", "300", "--screen", "Home" }, null, "cannot run together")]
    [InlineData(new[] { "--Host:Unpaced", "true" }, null, "for a --smoke run")]
    [InlineData(new[] { "--smoke", "s.json", "--Host:Unpaced", "yes" }, null, "true or false")]
    public void Command_line_picks_the_mode_or_says_what_is_wrong(string[] args, HostMode? mode, string? error)
    {
        // The settings path lies in a fresh temporary folder, so a row does not depend on settings
        // saved on the machine.
        using var temp = new TempFolder();
        var config = SettingsLoader.Load(args, AppFolder, temp.File("x.json"));
        // Loading stays outside Assert.Throws: bad values such as "ten" or "yes" must load without
        // complaint and be refused by From with an ArgumentException. A frame count of 3 is
        // refused for being under 10, while 300 passes once a screen is named.
        if (mode is { } expected)
            Assert.Equal(expected, HostOptions.From(config).Mode);
        else
            Assert.Contains(error!, Assert.Throws<ArgumentException>(() => HostOptions.From(config)).Message);
    }
}
