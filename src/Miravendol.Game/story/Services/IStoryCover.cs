namespace Miravendol.Game.Story;

/// <summary>The leaves overlay that covers screen changes, as far as the story uses it.</summary>
public interface IStoryCover
{
    /// <summary>Whether story transitions cover with leaves (the overlay's <c>fadeLeaves</c>).</summary>
    bool FadeLeaves { get; set; }

    /// <summary>Closes the leaves over the screen before a change of screen.</summary>
    void FadeOutLeaves();
}
