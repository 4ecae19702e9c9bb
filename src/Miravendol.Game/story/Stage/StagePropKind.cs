namespace Miravendol.Game.Story;

/// <summary>What a piece of scenery is beyond its picture.</summary>
public enum StagePropKind
{
    /// <summary>Just scenery.</summary>
    Plain,

    /// <summary>A prop that pauses the conversation while it plays (named "phone" or "miveyevahshi").</summary>
    Pause,

    /// <summary>A pair of lightning bolts flashing in the sky; starts the stage's conversation after 3 s.</summary>
    Lightning,
}
