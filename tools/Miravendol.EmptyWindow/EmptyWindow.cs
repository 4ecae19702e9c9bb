using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Miravendol.EmptyWindow;

/// <summary>
/// The baseline of the game's first-frame figure: a MonoGame window of the game's size that clears itself and
/// prints when its first frame is drawn (vsync and the fixed step off, as in the frame report).
/// </summary>
public sealed class EmptyWindow : Game
{
    private readonly DateTime _processStart;
    private int _frames;

    public EmptyWindow(DateTime processStart)
    {
        _processStart = processStart;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        if (_frames++ == 0)
            Console.WriteLine(FormattableString.Invariant($"Process start to first drawn frame: {(DateTime.Now - _processStart).TotalSeconds:0.000} s"));
        if (_frames > 5) Exit();
        base.Draw(gameTime);
    }
}
