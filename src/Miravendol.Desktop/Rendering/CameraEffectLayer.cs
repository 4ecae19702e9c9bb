using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// The camera effect of the settings dialog, drawn over the finished scene: a warm colour grade (the scene
/// multiplied by a warm tint) and a soft vignette that darkens the edges. No shader: the grade is one quad
/// with a multiplying blend and the vignette one quad of a small cached gradient texture.
/// </summary>
public sealed class CameraEffectLayer : IDisposable
{
    /// <summary>What the grade multiplies the scene by: a little less blue and green, a warm late-afternoon light.</summary>
    public static readonly Color Grade = new(255, 240, 218);

    /// <summary>How dark the corners get (alpha of the vignette at the very corner).</summary>
    public const float CornerDarkness = 0.55f;

    private const int VignetteWidth = 135;
    private const int VignetteHeight = 240;

    /// <summary>The grade's blend: the scene times the grade's colour.</summary>
    internal static readonly BlendState Multiply = new()
    {
        Name = "Multiply",
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly Texture2D _vignette;

    public CameraEffectLayer(GraphicsDevice device)
    {
        _vignette = new Texture2D(device, VignetteWidth, VignetteHeight, false, SurfaceFormat.Color);
        _vignette.SetData(PaintVignette(VignetteWidth, VignetteHeight));
    }

    /// <summary>Draws the grade and the vignette over everything drawn so far this frame.</summary>
    public void Draw(PrimitiveBatch batch, Texture2D white, Vector2 whiteUv)
    {
        batch.SetBlend(Multiply);
        batch.Cover(white, whiteUv, whiteUv, Grade);
        batch.SetBlend(BlendState.AlphaBlend);
        batch.Cover(_vignette, Color.White);
        batch.Flush();
    }

    /// <summary>How much of the darkening reaches the top edge, where the coin counter and the header sit.</summary>
    public const float TopShare = 0.35f;

    /// <summary>
    /// Premultiplied black whose alpha rises from nothing in the middle to <see cref="CornerDarkness"/> at the
    /// bottom corners. Towards the top it rises far less, so the counters and buttons of the header keep their
    /// colour instead of looking switched off.
    /// </summary>
    public static byte[] PaintVignette(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var j = 0; j < height; j++)
        for (var i = 0; i < width; i++)
        {
            // Distance from the centre in units of the half-diagonal, on the stretched (portrait) canvas; row 0 is the top.
            float dx = (i + 0.5f) / width * 2 - 1, dy = (j + 0.5f) / height * 2 - 1;
            if (dy < 0) dy *= TopShare;
            var d = MathF.Sqrt((dx * dx + dy * dy) / 2);
            var t = Math.Clamp((d - 0.45f) / 0.55f, 0f, 1f);
            var a = CornerDarkness * t * t * (3 - 2 * t);
            pixels[(j * width + i) * 4 + 3] = (byte)MathF.Round(a * 255);
        }
        return pixels;
    }

    public void Dispose() => _vignette.Dispose();
}
