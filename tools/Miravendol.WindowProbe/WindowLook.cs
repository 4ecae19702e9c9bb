namespace Miravendol.WindowProbe;

/// <summary>
/// One read of a window: whether it could be read, whether any pixel is not black (something was drawn: a fresh
/// window is black here), and how many colours it shows, counted up to <see cref="ContentColours"/>.
/// </summary>
public readonly record struct WindowLook(bool Readable, bool Drawn, int Colours)
{
    /// <summary>
    /// Colours that make a frame with content. A one-colour clear read back while the X server is still putting
    /// it up shows two (black below, the clear above), so it takes three.
    /// </summary>
    public const int ContentColours = 3;

    public static readonly WindowLook Unreadable = new(false, false, 0);

    public bool HasContent => Readable && Colours >= ContentColours;
}
