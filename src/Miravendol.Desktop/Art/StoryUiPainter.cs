/*
 * Supplies the pictures of the story's conversation panel. The box, name plate and answer button
 * only pass colours to the shared PanelPainter and ButtonPainter, while the two continue frames
 * are drawn here by Arrow, which differs between them only in shift and colour.
 */
using Miravendol.Desktop.Art.Kit;
using static Miravendol.Desktop.Art.Kit.ArtPalette;
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The story's conversation panel: a parchment box with a gilded rim, an indigo name plate, turquoise answer
/// buttons, and the two frames of the blinking continue arrow (pointing left, the way the text reads on).
/// </summary>
internal static class StoryUiPainter
{
    private static readonly SKColor PanelFace = new(0xFF, 0xF4, 0xDC);
    private static readonly SKColor PanelFaceLow = new(0xF0, 0xDA, 0xB0);
    private static readonly SKColor PanelRim = new(0x7A, 0x3E, 0x1A);
    private static readonly SKColor NamePlateTop = new(0x4A, 0x3E, 0x8A);
    private static readonly SKColor NamePlateBottom = new(0x2E, 0x24, 0x5E);
    private static readonly SKColor NamePlateLip = new(0xC8, 0x92, 0x3A);
    private static readonly SKColor ChoiceTop = new(0x4E, 0xC0, 0xB8);
    private static readonly SKColor ChoiceBottom = new(0x1E, 0x86, 0x88);
    private static readonly SKColor ChoiceLip = new(0x10, 0x52, 0x58);
    private static readonly SKColor Continue1Colour = new(0xC8, 0x7A, 0x1E);
    private static readonly SKColor Continue2Colour = new(0xF0, 0xB0, 0x3A);

    public static ArtImage Panel(string id) => PanelPainter.Paint(id, PanelFace, PanelFaceLow,
        PanelRim, GoldRule);

    public static ArtImage NamePlate(string id) => ButtonPainter.Paint(id, NamePlateTop, NamePlateBottom,
        NamePlateLip, pressed: false);

    public static ArtImage Choice(string id) => ButtonPainter.Paint(id, ChoiceTop, ChoiceBottom,
        ChoiceLip, pressed: false);

    public static ArtImage Continue1(string id) => Arrow(id, 0f, Continue1Colour);

    /// <summary>
    /// Shifted 8 to the left of the first frame and brighter, so swapping the two makes the arrow
    /// nudge towards its tip.
    /// </summary>
    public static ArtImage Continue2(string id) => Arrow(id, 8f, Continue2Colour);

    /// <summary>
    /// A positive shift moves the arrow left. The tip goes from x 14 to 6 at shift 8, so a shift
    /// above 14 would push it off the canvas.
    /// </summary>
    private static ArtImage Arrow(string id, float shift, SKColor colour)
    {
        const int s = 64;
        return Painting.Paint(id, s, c =>
        {
            using var path = new SKPath();
            path.MoveTo(14 - shift, 32);
            path.LineTo(44 - shift, 14);
            // This point lies 6 in from the two back corners and cuts the notch into the arrow's
            // tail.
            path.LineTo(38 - shift, 32);
            path.LineTo(44 - shift, 50);
            path.Close();
            using var shadow = Canvas.Shadow(ShadowDeep.WithAlpha(0x60), 2.5f);
            // The offset applies to the shadow alone; without Restore the fill would move with it
            // and hide the displacement.
            c.Save();
            c.Translate(1.5f, 2.5f);
            c.DrawPath(path, shadow);
            c.Restore();
            using var fill = Canvas.Fill(colour);
            c.DrawPath(path, fill);
        });
    }
}
