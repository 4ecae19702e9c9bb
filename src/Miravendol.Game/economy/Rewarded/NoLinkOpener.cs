using Miravendol.Game.Platform;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Economy;

/// <summary>Links before the host installs an opener: app links cannot start, web pages are only logged.</summary>
public sealed class NoLinkOpener : ILinkOpener
{
    public static readonly NoLinkOpener Instance = new();

    public void View(string url, string? package) => throw new InvalidOperationException("no link opener installed");

    public void OpenWebPage(string url) => Log.Info("No link opener: " + url);
}
