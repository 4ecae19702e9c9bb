namespace Miravendol.Game.Platform;

/// <summary>
/// The system's share sheet: hands one image file with a subject and a text to an app the player picks.
/// The outcome comes back later on the main thread as a result word and the chosen app (either may be empty).
/// </summary>
public interface IShareSheet
{
    void Share(string imagePath, string subject, string text, Action<string, string>? completed = null);
}
