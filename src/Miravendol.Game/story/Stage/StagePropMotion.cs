namespace Miravendol.Game.Story;

/// <summary>The small idle movement a piece of scenery makes.</summary>
public enum StagePropMotion
{
    None,

    /// <summary>Rises and falls a little (breathing animals, floating things).</summary>
    Bob,

    /// <summary>Leans from side to side (trees, grass).</summary>
    Sway,

    /// <summary>Flickers in brightness (fire, lamps).</summary>
    Flicker,

    /// <summary>Shimmers in brightness and width (water).</summary>
    Shimmer,

    /// <summary>Drifts slowly sideways and back (clouds, mist).</summary>
    Drift,
}
