using Miravendol.Runtime.Core;

namespace Miravendol.Game.Core;

/// <summary>
/// The live instance of a component type in a game runtime, behind the static <c>instance</c> names: a process
/// has one game, but two headless games side by side in a test each keep their own. Components that need their
/// own runtime's ask with <see cref="Get(GameRuntime?)"/>; <see cref="Get()"/> answers for
/// <see cref="GameRuntime.Current"/>. Types marked <see cref="ISingleInstance"/> are published by the runtime;
/// the few with rules of their own (the first one stays) call <see cref="Claim"/> and <see cref="Clear"/>.
/// </summary>
public static class RuntimeInstance<T> where T : Component
{
    public static T? Get() => Get(GameRuntime.Current);

    public static T? Get(GameRuntime? runtime) => runtime?.Owned.Instance<T>();

    public static void Set(GameRuntime? runtime, T value) => runtime?.Owned.Publish(value);

    /// <summary>
    /// Makes <paramref name="value"/> the live one unless another, not destroyed, already is (the first one stays).
    /// </summary>
    /// <returns>False when another live one keeps its place (the caller then goes).</returns>
    public static bool Claim(GameRuntime? runtime, T value)
    {
        if (Get(runtime) is { IsDestroyed: false } other && other != value) return false;
        Set(runtime, value);
        return true;
    }

    /// <summary>Forgets <paramref name="value"/> if it is still the live one.</summary>
    public static void Clear(GameRuntime? runtime, T value) => runtime?.Owned.Withdraw(value);
}
