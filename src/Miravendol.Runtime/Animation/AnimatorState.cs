namespace Miravendol.Runtime.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>. Entering it runs its action (start a tween, swap a sprite);
/// a state with a <see cref="Length"/> and a <see cref="Next"/> state moves on by itself when it has played.
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name) => Name = name;

    public string Name { get; }

    /// <summary>Seconds the state plays before it may move on to <see cref="Next"/>; 0 never moves on by itself.</summary>
    public float Length { get; set; }

    /// <summary>The state to go to once <see cref="Length"/> has passed (like a clip's exit).</summary>
    public string? Next { get; set; }

    /// <summary>Run on entering the state.</summary>
    public Action<Animator>? OnEnter { get; set; }

    /// <summary>Run on leaving the state.</summary>
    public Action<Animator>? OnExit { get; set; }

    /// <summary>When set, the node's sprite shows this image while in the state.</summary>
    public string? SpriteImage { get; set; }
}
