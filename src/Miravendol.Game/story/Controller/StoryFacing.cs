namespace Miravendol.Game.Story;

/// <summary>Which way a story moment turns the old guide.</summary>
public enum StoryFacing
{
    /// <summary>Leave the guide as he is.</summary>
    Keep,

    /// <summary>Scale (−0.4, 0.45): looking left.</summary>
    Left,

    /// <summary>Scale (0.4, 0.45): looking right.</summary>
    Right,
}
