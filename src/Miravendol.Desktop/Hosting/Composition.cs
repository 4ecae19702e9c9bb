using Miravendol.Desktop.Showcase;

namespace Miravendol.Desktop.Hosting;

/// <summary>Chooses what the host runs: the game's own entry once it has one, otherwise the showcase.</summary>
public static class Composition
{
    /// <summary>The game's composition root: registers the game's screens and services.</summary>
    public static GameEntry? Game => Miravendol.Game.GameModule.Register;

    public static GameEntry Choose(bool forceShowcase) =>
        !forceShowcase && Game is { } game ? game : ShowcaseModule.Register;
}
