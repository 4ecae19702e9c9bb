using Miravendol.Game.Core;
using Miravendol.Runtime.Diagnostics;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Online;

/// <summary>
/// Sharing a picture with a text: the PNG is written to "shared img.png" in the temporary cache folder
/// (overwritten each time) and handed to the share sheet, whose outcome is only logged. A missing picture
/// or an unwritable folder ends the share quietly.
/// </summary>
public static class SharedPicture
{
    public const string FileName = "shared img.png";

    /// <summary>The app picture of the invitation.</summary>
    public const string InvitationImage = "share_image";

    /// <summary>Where the shared picture goes.</summary>
    public static string FilePath(GameServices services) => Path.Combine(services.TemporaryCacheFolder, FileName);

    /// <summary>The invitation: the app picture, one frame later written and shared with the invitation text.</summary>
    public static IEnumerator<RoutineStep> ShareInvitation(GameServices services, string code, string storeLabel, string storePage)
    {
        var png = services.ScreenCapture.LoadResourcePng(InvitationImage);
        yield return RoutineStep.NextFrame;
        if (png is null)
        {
            Log.Info("Share: no picture named " + InvitationImage);
            yield break;
        }
        if (Write(services, png) is { } path)
            Share(services, path, ShareTexts.InvitationSubject, ShareTexts.Invitation(code, storeLabel, storePage));
    }

    /// <summary>Writes the picture; returns its path, or null when the folder cannot be written.</summary>
    public static string? Write(GameServices services, byte[] png)
    {
        try
        {
            var path = FilePath(services);
            Directory.CreateDirectory(services.TemporaryCacheFolder);
            File.WriteAllBytes(path, png);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Info("Share: cannot write the picture: " + e.Message);
            return null;
        }
    }

    public static void Share(GameServices services, string path, string subject, string text) =>
        services.ShareSheet.Share(path, subject, text,
            (result, app) => Log.Info("Share result: " + result + ", selected app: " + app));
}
