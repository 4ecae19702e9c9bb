namespace Miravendol.Game.Puzzle;

/// <summary>
/// Where a level that is no world level (the daily puzzle) keeps its board and extra words, instead of the keys of
/// the world level being played.
/// </summary>
public interface IOwnLevelStore
{
    /// <summary>The saved lines, one "1"/"0" text per board word; empty when there are none.</summary>
    string[] LoadLines();

    void SaveLines(string[] lines);

    void ClearLines();

    IReadOnlyList<string> LoadExtraWords();

    void SaveExtraWords(IReadOnlyList<string> words);
}
