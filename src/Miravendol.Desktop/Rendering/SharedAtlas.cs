using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// The one large texture that the small art pieces and the label text share, sized to hold every piece the screens
/// show (packed tightly, see <see cref="SkylinePacker"/>) with room to spare; what no longer fits gets a texture of
/// its own. It is made when first asked for (the
/// renderer asks at the start of its first frame that draws anything), not at start-up: the GL driver allocates and
/// zeroes its 20 MB there and then, and a first frame of one colour needs none of it.
/// </summary>
public sealed class SharedAtlas(GraphicsDevice device) : IDisposable
{
    public const int Width = 2048;
    public const int Height = 2560;

    private RenderTarget2D? _texture;

    /// <summary>The texture, made (and cleared) on first use.</summary>
    public Texture2D Texture => _texture ?? Create();

    // A render target so the GPU clears it: no stray texels around the pieces, and no 20 MB upload.
    private RenderTarget2D Create()
    {
        _texture = new RenderTarget2D(device, Width, Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(_texture);
        device.Clear(Color.Transparent);
        device.SetRenderTargets(previous);
        return _texture;
    }

    public void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
    }
}
