namespace Miravendol.Runtime.Animation;

/// <summary>
/// An edge between states, taken when its trigger fires or its bool has the wanted value.
/// <see cref="From"/> of <see cref="Animator.AnyState"/> matches every state.
/// </summary>
public sealed record AnimatorTransition(string From, string To, string? Trigger, string? Bool, bool BoolValue);
