using Miravendol.Desktop.Showcase;

namespace Miravendol.Desktop.Hosting;

/// <summary>Chooses what the host runs: the game's own entry once it has one, otherwise the showcase.</summary>
public static class Composition
{
    /// <summary>The game's composition root; null until the game registers its screens through it.</summary>
    public static GameEntry? Game => null;

    public static GameEntry Choose(bool forceShowcase) =>
        !forceShowcase && Game is { } game ? game : ShowcaseModule.Register;
}
