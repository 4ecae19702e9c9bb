/*
 * Maps image ids to the functions that paint them, so a caller can look up an id and invoke the
 * result to get an ArtImage. Variants such as pressed, crossed or on and off share one painter and
 * differ only in the arguments their lambdas fix.
 */
using SkiaSharp;

namespace Miravendol.Desktop.Art;

/// <summary>
/// The images of the app shell: the ornamental dialog frame and its title ribbon, the close, red and key
/// buttons, the toast and coin panels, the text field, the settings icons and switches, and the three
/// masses of leaves that cover screen changes.
/// </summary>
public static class ShellArtPainters
{
    /// <summary>
    /// Lookup is ordinal, so "UI/ribbon" would not find "ui/ribbon". The id given to the painter is
    /// whatever the caller passes to the delegate, not the key itself. Building the table paints
    /// nothing, and repeating a key here would silently replace the earlier entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<string, ArtImage>> Painters =
        new Dictionary<string, Func<string, ArtImage>>(StringComparer.Ordinal)
        {
            ["ui/dialog-frame"] = DialogFramePainter.Paint,
            ["ui/ribbon"] = RibbonPainter.Paint,
            ["ui/button-red"] = id => ButtonPainter.Paint(id, ButtonRedTop, ButtonRedBottom, ButtonRedLip, pressed: false),
            ["ui/button-red-pressed"] = id => ButtonPainter.Paint(id, ButtonRedTop, ButtonRedBottom, ButtonRedLip, pressed: true),
            ["ui/button-close"] = id => ShellControlPainter.Close(id, pressed: false),
            ["ui/button-close-pressed"] = id => ShellControlPainter.Close(id, pressed: true),
            ["ui/toast"] = ShellControlPainter.Toast,
            ["ui/coin-panel"] = ShellControlPainter.CoinPanel,
            ["ui/input"] = ShellControlPainter.Input,
            ["ui/key"] = id => ShellControlPainter.Key(id, pressed: false),
            ["ui/key-pressed"] = id => ShellControlPainter.Key(id, pressed: true),
            ["ui/toggle-on"] = id => ShellControlPainter.Toggle(id, on: true),
            ["ui/toggle-off"] = id => ShellControlPainter.Toggle(id, on: false),
            ["ui/icon-sound-on"] = id => ShellIconPainter.Paint(id, ShellIconPainter.Sound, crossed: false),
            ["ui/icon-sound-off"] = id => ShellIconPainter.Paint(id, ShellIconPainter.Sound, crossed: true),
            ["ui/icon-music-on"] = id => ShellIconPainter.Paint(id, ShellIconPainter.Music, crossed: false),
            ["ui/icon-music-off"] = id => ShellIconPainter.Paint(id, ShellIconPainter.Music, crossed: true),
            ["ui/icon-camera"] = id => ShellIconPainter.Paint(id, ShellIconPainter.Camera, crossed: false),
            ["ui/icon-gear"] = id => ShellIconPainter.Paint(id, ShellIconPainter.Gear, crossed: false),
            ["ui/icon-check"] = id => ShellIconPainter.Paint(id, ShellIconPainter.Check, crossed: false),
            ["fx/leaves-chap"] = id => LeafPainter.Paint(id, raggedLeft: false, raggedRight: true, seed: 31),
            ["fx/leaves-rast"] = id => LeafPainter.Paint(id, raggedLeft: true, raggedRight: false, seed: 47),
            ["fx/leaves-rastrast"] = id => LeafPainter.Paint(id, raggedLeft: true, raggedRight: true, seed: 59),
        };

    /// <summary>
    /// Static fields initialise in textual order, so these colours are still unset while the table
    /// above is built. That works because the button lambdas read them when called; an entry that
    /// used a colour's value during construction would get the default.
    /// </summary>
    private static readonly SKColor ButtonRedTop = new(0xF2, 0x6A, 0x5A);
    private static readonly SKColor ButtonRedBottom = new(0xC8, 0x2E, 0x2A);
    private static readonly SKColor ButtonRedLip = new(0x7E, 0x16, 0x18);
}
