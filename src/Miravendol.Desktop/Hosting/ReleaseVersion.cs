using System.Reflection;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// The release's version (the repository's VERSION file, built into the assembly), shown in the window title. The
/// version the game speaks of in its settings and to the backend is the game's own, and stays as it is.
/// </summary>
internal static class ReleaseVersion
{
    public static string Text { get; } = Read(typeof(ReleaseVersion).Assembly);

    /// <summary>The window's title: the game's name and the release.</summary>
    public static string WindowTitle => $"Miravendol {Text}";

    /// <summary>The informational version without the commit the SDK appends after a '+'.</summary>
    public static string Read(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
                            ?? assembly.GetName().Version?.ToString(3) ?? "";
        var plus = informational.IndexOf('+');
        return plus >= 0 ? informational[..plus] : informational;
    }
}
