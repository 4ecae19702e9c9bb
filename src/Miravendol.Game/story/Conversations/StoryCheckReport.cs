namespace Miravendol.Game.Story;

/// <summary>What walking the story files found: the problems, and how much was walked.</summary>
public sealed class StoryCheckReport
{
    public List<string> Problems { get; } = new();

    /// <summary>How many runs from a start to an end were walked.</summary>
    public int PathsWalked { get; internal set; }

    /// <summary>The ends reached, as "trigger/node".</summary>
    public HashSet<string> EndsReached { get; } = new(StringComparer.Ordinal);

    public bool IsClean => Problems.Count == 0;

    public override string ToString() =>
        IsClean ? $"{PathsWalked} paths, {EndsReached.Count} ends, no problems" : string.Join(Environment.NewLine, Problems);
}
