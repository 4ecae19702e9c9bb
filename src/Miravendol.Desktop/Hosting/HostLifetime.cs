namespace Miravendol.Desktop.Hosting;

/// <summary>
/// The window's moments that the desktop's services react to: losing focus, and quitting. The services are
/// built while MonoGame is still opening the window, so they register here rather than on the window; the
/// window raises these once it runs, and the few services that call back into it (quitting, reading the
/// canvas) reach it through <see cref="Window"/> once it is attached.
/// </summary>
public sealed class HostLifetime
{
    private MiravendolGame? _window;

    /// <summary>The window lost focus (the player switched away).</summary>
    public event Action? Deactivated;

    /// <summary>The game is quitting; handlers run in the order they were added.</summary>
    public event Action? Exiting;

    /// <summary>The open window.</summary>
    /// <exception cref="InvalidOperationException">Asked before the window has opened.</exception>
    public MiravendolGame Window => Volatile.Read(ref _window) ?? throw new InvalidOperationException("The window is not open yet");

    internal void Attach(MiravendolGame window)
    {
        ArgumentNullException.ThrowIfNull(window);
        Volatile.Write(ref _window, window);
        window.Deactivated += (_, _) => Deactivated?.Invoke();
        window.Exiting += (_, _) => Exiting?.Invoke();
    }
}
