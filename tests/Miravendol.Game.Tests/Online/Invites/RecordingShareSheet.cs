/*
 * Plays the platform's share sheet, clipboard and screen capture in memory: a test sets Screen and
 * Resources beforehand, then reads Shared and Clipboard.
 */
using Miravendol.Game.Platform;

namespace Miravendol.Game.Tests.Online.Invites;

/// <summary>A share sheet, clipboard and capture that keep what the game handed them.</summary>
internal sealed class RecordingShareSheet : IShareSheet, IClipboard, IScreenCapture
{
    public List<(string Path, string Subject, string Text, byte[] Picture)> Shared { get; } = [];
    public string Clipboard { get; private set; } = "";
    public byte[]? Screen { get; set; } = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];
    public Dictionary<string, byte[]> Resources { get; } = new() { ["share_image"] = [0x89, 0x50, 0x4E, 0x47, 9, 9] };

    public void Share(string imagePath, string subject, string text, Action<string, string>? completed = null)
    {
        // The bytes are read now, so the record holds even if the file is later changed or
        // deleted; a missing file throws here.
        Shared.Add((imagePath, subject, text, File.ReadAllBytes(imagePath)));
        // Completion is reported before Share returns.
        completed?.Invoke("Shared", "test");
    }

    public string GetText() => Clipboard;

    public void SetText(string text) => Clipboard = text;

    public byte[]? CaptureScreenPng() => Screen;

    public byte[]? LoadResourcePng(string resource) => Resources.GetValueOrDefault(resource);
}
