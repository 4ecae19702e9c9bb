namespace Miravendol.Desktop.Rendering;

/// <summary>
/// Counts, for each picture with a texture of its own, the frames in a row that no item of the screen showed it, and
/// says when one has gone unseen long enough to give its texture back. A picture scrolled briefly out of reach keeps
/// its texture; once the screen itself changes, what the new screen does not show within a few frames goes.
/// </summary>
public sealed class UnseenPictures(int freeAfterFrames, int afterScreenChange)
{
    private readonly Dictionary<string, int> _unseenFor = new(StringComparer.Ordinal);
    private readonly List<string> _due = new();

    public int Count => _unseenFor.Count;

    /// <summary>A picture just put on the GPU: seen now.</summary>
    public void Add(string id) => _unseenFor[id] = 0;

    public void Remove(string id) => _unseenFor.Remove(id);

    /// <summary>Another screen is showing: a picture it does not show from now on goes after the shorter wait.</summary>
    public void ScreenChanged()
    {
        foreach (var (id, unseen) in _unseenFor)
            _unseenFor[id] = Math.Max(unseen, freeAfterFrames - afterScreenChange);
    }

    /// <summary>Counts a frame that shows <paramref name="shown"/>; gives the pictures due to be freed, no longer counted.</summary>
    public List<string> Frame(HashSet<string> shown)
    {
        _due.Clear();
        foreach (var (id, unseen) in _unseenFor)
        {
            var now = shown.Contains(id) ? 0 : unseen + 1;
            if (now > freeAfterFrames) _due.Add(id);
            else if (now != unseen) _unseenFor[id] = now;
        }
        foreach (var id in _due) _unseenFor.Remove(id);
        return _due;
    }
}
