using Miravendol.Contracts.Levels;
using Microsoft.Extensions.Logging;

namespace Miravendol.Server.Levels;

/// <summary>Reads one level file from disk, logging (not throwing) when it is there but unreadable.</summary>
internal static class LevelFileReader
{
    /// <summary>The file's texts, or null when it is missing or unreadable; <paramref name="what"/> names it in the log.</summary>
    public static LevelFileTexts? Read(string file, string what, ILogger? log)
    {
        try
        {
            if (!File.Exists(file))
                return null;
            if (LevelFile.TryParse(File.ReadAllBytes(file), out var texts, out var error))
                return texts;
            log?.LogWarning("{What} {File} is unreadable: {Error}", what, file, error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.LogWarning("{What} {File} is unreadable: {Error}", what, file, e.Message);
        }
        return null;
    }
}
