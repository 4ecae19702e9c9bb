using Miravendol.Game.Platform;

namespace Miravendol.Game.Online;

/// <summary>A clipboard before the host installs the system's: it keeps the text for this run only.</summary>
public sealed class NoClipboard : IClipboard
{
    public static readonly NoClipboard Instance = new();

    private string _text = "";

    public string GetText() => _text;

    public void SetText(string text) => _text = text ?? "";
}
