namespace Miravendol.Runtime.Core;

/// <summary>
/// What one runtime owns apart from its node trees: the live single instance of each marked component type and
/// one state object per state type, made on first use. Nothing here is shared between runtimes.
/// </summary>
public sealed class RuntimeOwned
{
    private readonly Dictionary<Type, Component> _instances = new();
    private readonly Dictionary<Type, object> _state = new();

    // A host may touch its game's state off the main thread (a save at exit), so lookups take the lock.
    private readonly Lock _gate = new();

    /// <summary>The live instance of <typeparamref name="T"/>, or null when none is up.</summary>
    public T? Instance<T>() where T : Component
    {
        lock (_gate) return _instances.TryGetValue(typeof(T), out var live) ? (T)live : null;
    }

    /// <summary>Makes <paramref name="component"/> the live instance of its own type.</summary>
    public void Publish(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        lock (_gate) _instances[component.GetType()] = component;
    }

    /// <summary>Forgets <paramref name="component"/> if it is still the live instance of its type.</summary>
    public void Withdraw(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        lock (_gate)
        {
            if (_instances.TryGetValue(component.GetType(), out var live) && ReferenceEquals(live, component))
                _instances.Remove(component.GetType());
        }
    }

    /// <summary>This runtime's <typeparamref name="T"/>, made with its parameterless constructor the first time.</summary>
    public T State<T>() where T : class, new()
    {
        lock (_gate)
        {
            if (_state.TryGetValue(typeof(T), out var value)) return (T)value;
            var made = new T();
            _state[typeof(T)] = made;
            return made;
        }
    }
}
