namespace Miravendol.Game.Online;

/// <summary>Work done before the first screen after the start screen is shown; each piece runs once per game.</summary>
public sealed class WarmUpList
{
    private readonly List<Action> _all = [];
    private readonly HashSet<Action> _done = [];

    public void Add(Action work) => _all.Add(work ?? throw new ArgumentNullException(nameof(work)));

    /// <summary>The pieces that have not run yet, in the order they were added.</summary>
    public List<Action> Pending() => _all.Where(w => !_done.Contains(w)).ToList();

    public void MarkDone(Action work) => _done.Add(work);
}
