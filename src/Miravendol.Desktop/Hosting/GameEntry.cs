using Miravendol.Game;
using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Hosting;

/// <summary>
/// The game's composition root as the host sees it: takes the services object the host built, registers the
/// screens on the runtime and returns the name of the screen to show first.
/// </summary>
public delegate string GameEntry(GameRuntime runtime, GameServices services);
