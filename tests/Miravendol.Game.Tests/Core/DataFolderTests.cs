/*
 * Checks the order in which DataFolder.Resolve chooses a folder; the variable lookup and the home
 * folder are passed in, so the machine's own settings play no part.
 */
using Miravendol.Game.Core;

namespace Miravendol.Game.Tests.Core;

public class DataFolderTests
{
    [Theory]
    [InlineData("/srv/custom", "/data", "/srv/custom")]
    [InlineData(null, "/data", "/data/miravendol")]
    [InlineData(null, "relative/data", "/home/p/.local/share/miravendol")] // not absolute: ignored
    [InlineData(null, "", "/home/p/.local/share/miravendol")]
    [InlineData(null, null, "/home/p/.local/share/miravendol")]
    public void The_data_folder_follows_the_setting_then_XDG_then_home(string? configured, string? xdg, string expected)
    {
        // The expected paths follow Unix rules, so on Windows the test passes unchecked.
        if (OperatingSystem.IsWindows()) return;
        var folder = DataFolder.Resolve(configured, name => name == "XDG_DATA_HOME" ? xdg : null, "/home/p");
        Assert.Equal(expected, folder);
    }
}
