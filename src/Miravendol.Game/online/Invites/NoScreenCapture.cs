using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>Pictures before the host installs a capture: there is nothing to capture and no app image.</summary>
public sealed class NoScreenCapture : IScreenCapture
{
    public static readonly NoScreenCapture Instance = new();

    public byte[]? CaptureScreenPng() => null;

    public byte[]? LoadResourcePng(string resource) => null;
}
