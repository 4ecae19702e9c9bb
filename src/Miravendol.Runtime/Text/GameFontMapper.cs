using SkiaSharp;
using Topten.RichTextKit;

namespace Miravendol.Runtime.Text;

/// <summary>Lets RichTextKit find the game's own fonts by the names labels use.</summary>
internal sealed class GameFontMapper(FontLibrary fonts) : FontMapper
{
    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => fonts.Resolve(style.FontFamily);
}
