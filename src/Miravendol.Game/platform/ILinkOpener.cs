namespace Miravendol.Game.Platform;

/// <summary>Asks the system to open links: in a named app, or in whatever handles them, or a web page in the browser.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Views <paramref name="url"/> in the app <paramref name="package"/>, or in any app that handles it when
    /// null. Throws when nothing could be started.
    /// </summary>
    void View(string url, string? package);

    /// <summary>Opens a web page in the browser; failures are the opener's to log.</summary>
    void OpenWebPage(string url);
}
