using Miravendol.Game;
using Miravendol.Runtime.Audio;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Hosting;

/// <summary>The game's headless side as <see cref="GameStartup"/> built it: ready for its first frame.</summary>
/// <param name="FirstScreen">The screen the game's composition root chose to show first.</param>
public sealed record StartedGame(GameRuntime Runtime, GameServices Services, IAudioDevice AudioDevice, string FirstScreen)
{
    /// <summary>The first screen as built on the start-up worker, or <see cref="FirstScreenAhead.None"/> for the window to load it.</summary>
    public FirstScreenAhead Ahead { get; init; } = FirstScreenAhead.None;
}
