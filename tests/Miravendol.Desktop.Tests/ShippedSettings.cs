using Microsoft.Extensions.Configuration;

namespace Miravendol.Desktop.Tests;

/// <summary>The settings file shipped beside the game, read on its own (no player file, environment or command line).</summary>
internal static class ShippedSettings
{
    public static IConfiguration Load() => new ConfigurationBuilder()
        .AddJsonFile(Path.Combine(RepoPaths.Root, "src", "Miravendol.Desktop", "appsettings.json"), optional: false)
        .Build();
}
