namespace Miravendol.Runtime.Core;

public sealed partial class GameRuntime
{
    private static readonly AsyncLocal<GameRuntime?> Ambient = new();
    private static GameRuntime? _processDefault;

    /// <summary>
    /// The runtime that static game names (<c>GameState</c>, the preference stores, each <c>instance</c>) reach:
    /// the one running a frame on this thread; else the one its owner made current for this flow of work
    /// (<see cref="MakeCurrent"/>, <see cref="Enter"/>; it follows awaits and tasks started from there); else the
    /// host's one game (<see cref="MakeProcessDefault"/>); else null. Two tests on two threads each see their own.
    /// </summary>
    public static GameRuntime? Current => _stepping ?? Ambient.Value ?? Volatile.Read(ref _processDefault);

    /// <summary>
    /// Makes this runtime current for the calling flow of work and what it starts (a test after building its game,
    /// a host on its thread), until another is made current there.
    /// </summary>
    public void MakeCurrent() => Ambient.Value = this;

    /// <summary>Makes this runtime current until the returned scope is disposed, then puts back the one before.</summary>
    public CurrentScope Enter()
    {
        var outer = Ambient.Value;
        Ambient.Value = this;
        return new CurrentScope(outer);
    }

    /// <summary>
    /// For a host that runs one game per process: this runtime answers <see cref="Current"/> on any thread that has
    /// none of its own. Tests never call it, so that two tests never meet in one runtime.
    /// </summary>
    public void MakeProcessDefault() => Volatile.Write(ref _processDefault, this);

    /// <summary>Puts back the runtime that was current before <see cref="Enter"/>.</summary>
    public readonly struct CurrentScope : IDisposable
    {
        private readonly GameRuntime? _outer;

        internal CurrentScope(GameRuntime? outer) => _outer = outer;

        public void Dispose() => Ambient.Value = _outer;
    }
}
