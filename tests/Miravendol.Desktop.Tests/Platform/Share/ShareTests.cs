/*
 * Tests two separate parts of sharing: FolderShareSheet, which writes a picture and its text to
 * disk, and CanvasCapture, which turns raw canvas pixels into a PNG. Clock, folder opener and
 * pixel source are passed in as delegates, so no real window or file manager is needed. Files go
 * to a temporary folder that is removed after each test.
 */
using Miravendol.Desktop.Platform.Share;

namespace Miravendol.Desktop.Tests.Platform.Share;

/// <summary>The desktop share sheet and the opaque screen capture.</summary>
public sealed class ShareTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_share_writes_the_picture_and_the_text_into_a_folder_of_its_own_and_opens_it()
    {
        var picture = _folder.File("shared img.png", "png bytes");
        var opened = new List<string>();
        // The clock stands still, so two shares in the same instant must still get different
        // folders.
        var now = new DateTime(2026, 6, 1, 10, 30, 0, DateTimeKind.Utc);
        // Records the folder in place of opening it; returning true reports the opening as
        // successful.
        var sheet = new FolderShareSheet(Path.Combine(_folder.Path, "shares"), openFolder: true, () => now, folder =>
        {
            opened.Add(folder);
            return true;
        });
        var results = new List<string>();

        sheet.Share(picture, "بازی جدید و با حال", "سلام 👏 \nکد دعوت من : abc", (result, _) => results.Add(result));
        sheet.Share(picture, "دوم", "متن", (result, _) => results.Add(result));

        Assert.Equal(2, sheet.Written.Count);
        Assert.NotEqual(sheet.Written[0], sheet.Written[1]);
        Assert.Equal(sheet.Written, opened);
        Assert.Equal("png bytes", File.ReadAllText(Path.Combine(sheet.Written[0], "shared img.png")));
        // The text file holds the subject, one blank line and then the message, with its own line
        // break kept.
        Assert.Equal("بازی جدید و با حال\n\nسلام 👏 \nکد دعوت من : abc", File.ReadAllText(Path.Combine(sheet.Written[0], FolderShareSheet.TextFileName)));
        Assert.Equal(["Shared", "Shared"], results);
    }

    [Fact]
    public void A_missing_picture_is_reported_as_failed()
    {
        var sheet = new FolderShareSheet(_folder.Path, openFolder: false, open: _ => true);
        string? result = null;
        sheet.Share(Path.Combine(_folder.Path, "none.png"), "s", "t", (r, _) => result = r);
        Assert.Equal("Failed", result);
    }

    [Fact]
    public void The_captured_canvas_is_an_opaque_png_of_its_size()
    {
        // Four bytes for each pixel of a 3 by 2 canvas, 24 in all, filled with a nearly
        // transparent colour.
        var rgba = new byte[4 * 3 * 2];
        for (int i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (200, 100, 50, 17);

        var png = new CanvasCapture(() => (3, 2, rgba)).CaptureScreenPng()!;

        using var decoded = SkiaSharp.SKBitmap.Decode(png);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        // The last pixel keeps its 200, 100, 50 while alpha 17 becomes 255: alpha is replaced, and
        // the colour is not blended or scaled by it.
        Assert.Equal(new SkiaSharp.SKColor(200, 100, 50, 255), decoded.GetPixel(2, 1));
    }

    [Fact]
    public void Nothing_drawn_yet_means_nothing_to_capture_and_the_share_picture_is_painted()
    {
        // The pixel source throws before the first frame, and the capture must turn that into
        // null. The share picture does not depend on the canvas, so it still loads.
        var capture = new CanvasCapture(() => throw new InvalidOperationException("Nothing drawn yet"));
        Assert.Null(capture.CaptureScreenPng());
        var picture = capture.LoadResourcePng("share_image")!;
        using var decoded = SkiaSharp.SKBitmap.Decode(picture);
        Assert.Equal(1024, decoded.Width);
        Assert.Null(capture.LoadResourcePng("no such picture"));
    }
}
