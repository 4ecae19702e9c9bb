namespace Miravendol.Game.Core;

/// <summary>
/// Gathers the saves asked for during a piece of work into one, made when it ends. Every save writes both
/// preference files and waits for the disk; building home on a first run asks for three in the same frame.
/// Per thread, so work on one thread never holds back another's saves.
/// </summary>
public static class SaveBatch
{
    [ThreadStatic] private static int _depth;
    [ThreadStatic] private static bool _wanted;

    /// <summary>
    /// Runs <paramref name="work"/>; a save it asks for is made once it is over, even when it throws, or handed to
    /// <paramref name="later"/> to make (the next frame, so the disk wait does not land on the same frame).
    /// </summary>
    public static T During<T>(Func<T> work, Action<Action>? later = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        _depth++;
        try
        {
            return work();
        }
        finally
        {
            if (--_depth == 0 && _wanted)
            {
                _wanted = false;
                if (later != null) later(CPlayerPrefs.Save);
                else CPlayerPrefs.Save();
            }
        }
    }

    /// <summary>True when a save is to wait for the end of the batch (and is then remembered).</summary>
    internal static bool Holds()
    {
        if (_depth == 0) return false;
        _wanted = true;
        return true;
    }
}
