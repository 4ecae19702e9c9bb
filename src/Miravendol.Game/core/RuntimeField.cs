namespace Miravendol.Game.Core;

/// <summary>
/// A static value of <typeparamref name="TOwner"/> that belongs to the current game runtime, for the few loose
/// statics of a screen (a response id, a flag one dialog leaves for another): one value per owner and type.
/// </summary>
internal static class RuntimeField<TOwner, T>
{
    public static T? Value
    {
        get => RuntimeState<Slot>.Current.Value;
        set => RuntimeState<Slot>.Current.Value = value;
    }

    private sealed class Slot
    {
        public T? Value;
    }
}
