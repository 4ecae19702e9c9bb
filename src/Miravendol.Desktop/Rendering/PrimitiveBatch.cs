using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles in canvas space and sends them to the GPU in as few draw calls as
/// the texture changes allow. Colours are premultiplied. Buffers are reused from frame to frame.
/// </summary>
public sealed class PrimitiveBatch : IDisposable
{
    private const int MaxVertices = 16384;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly int[] _indices = new int[MaxIndices];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private float _width, _height;

    public PrimitiveBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Draw calls sent since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Times the texture changed since <see cref="Begin"/>.</summary>
    public int TextureSwitches { get; private set; }

    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    /// <summary>Starts a frame whose coordinates are canvas units, y up, origin at the centre.</summary>
    public void Begin(float canvasWidth, float canvasHeight) => Begin(canvasWidth, canvasHeight, null);

    /// <summary>As <see cref="Begin(float, float)"/>, drawing only inside <paramref name="clip"/> (target pixels, y down) when given.</summary>
    public void Begin(float canvasWidth, float canvasHeight, Rectangle? clip)
    {
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(-canvasWidth / 2, canvasWidth / 2, -canvasHeight / 2, canvasHeight / 2, -1, 1);
        (_width, _height) = (canvasWidth, canvasHeight);
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = clip.HasValue ? Clipped : RasterizerState.CullNone;
        if (clip.HasValue) _device.ScissorRectangle = clip.Value;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls = 0;
        TextureSwitches = 0;
        _texture = null;
    }

    /// <summary>Makes room for a shape and returns the index of its first vertex.</summary>
    public int Reserve(Texture2D texture, int vertices, int indices)
    {
        if (vertices > MaxVertices || indices > MaxIndices)
            throw new ArgumentOutOfRangeException(nameof(vertices), "Shape too large for one batch");
        if (!ReferenceEquals(texture, _texture))
        {
            Flush();
            if (_texture != null) TextureSwitches++;
            _texture = texture;
        }
        else if (_vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices)
        {
            Flush();
        }
        return _vertexCount;
    }

    public void Vertex(Vector2 position, Color color, Vector2 uv) =>
        _vertices[_vertexCount++] = new VertexPositionColorTexture(new Vector3(position, 0), color, uv);

    public void Index(int index) => _indices[_indexCount++] = index;

    /// <summary>A quad from four corners (bottom-left, bottom-right, top-right, top-left) with one colour.</summary>
    public void Quad(Texture2D texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Vector2 uvBl, Vector2 uvTr, Color color)
    {
        var b = Reserve(texture, 4, 6);
        Vertex(bl, color, uvBl);
        Vertex(br, color, new Vector2(uvTr.X, uvBl.Y));
        Vertex(tr, color, uvTr);
        Vertex(tl, color, new Vector2(uvBl.X, uvTr.Y));
        Index(b); Index(b + 1); Index(b + 2);
        Index(b); Index(b + 2); Index(b + 3);
    }

    /// <summary>One quad over the whole canvas showing all of <paramref name="texture"/>, top row at the top.</summary>
    public void Cover(Texture2D texture, Color color) => Cover(texture, new Vector2(0, 1), new Vector2(1, 0), color);

    /// <summary>One quad over the whole canvas with these texture coordinates at its bottom-left and top-right.</summary>
    public void Cover(Texture2D texture, Vector2 uvBl, Vector2 uvTr, Color color)
    {
        float x = _width / 2, y = _height / 2;
        Quad(texture, new Vector2(-x, -y), new Vector2(x, -y), new Vector2(x, y), new Vector2(-x, y), uvBl, uvTr, color);
    }

    /// <summary>Sends what is queued and draws what follows with <paramref name="blend"/>.</summary>
    public void SetBlend(BlendState blend)
    {
        Flush();
        _device.BlendState = blend;
    }

    /// <summary>Sends what is queued and draws unclipped again.</summary>
    public void EndClip()
    {
        Flush();
        _device.RasterizerState = RasterizerState.CullNone;
    }

    public void Flush()
    {
        if (_indexCount == 0 || _texture == null)
        {
            _vertexCount = _indexCount = 0;
            return;
        }
        _effect.Texture = _texture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        }
        DrawCalls++;
        _vertexCount = _indexCount = 0;
    }

    public void Dispose() => _effect.Dispose();
}
