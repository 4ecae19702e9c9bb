using Miravendol.Game.Core;
using Miravendol.Runtime.Routines;

namespace Miravendol.Game.Puzzle;

public sealed partial class WordRegion
{
    public const string LevelProgressKey = "level_progress";

    /// <summary>Delay after the app comes back before the board is brought up to date.</summary>
    public const float ResumeDelay = 0.5f;

    /// <summary>Where a level of no world keeps its board; null for a world level.</summary>
    public IOwnLevelStore? ownStore;

    /// <summary>
    /// Stores the frontier level's board (or a level of no world in its own store): one "1"/"0" text per line, on
    /// disk before the next swipe.
    /// </summary>
    public void SaveLevelProgress()
    {
        if (lines.Count == 0) return;
        var progress = lines.Select(l => l.GetProgress()).ToArray();
        if (ownStore is not null)
        {
            ownStore.SaveLines(progress);
            return;
        }
        if (!Prefs.IsLastLevel()) return;
        Prefs.levelProgress = progress;
        CPlayerPrefs.Save();
    }

    /// <summary>The saved board when this is the frontier level; empty otherwise.</summary>
    public string[] GetLevelProgress() => ownStore?.LoadLines() ?? (Prefs.IsLastLevel() ? Prefs.levelProgress : []);

    /// <summary>True when the saved board has one text per word, each as long as its word.</summary>
    public static bool CheckLevelProgress(IReadOnlyList<string> levelProgress, IReadOnlyList<string> wordList)
    {
        if (levelProgress.Count != wordList.Count) return false;
        for (int i = 0; i < wordList.Count; i++)
            if (levelProgress[i] is null || levelProgress[i].Length != wordList[i].Length) return false;
        return true;
    }

    public void ClearLevelProgress()
    {
        if (ownStore is not null) ownStore.ClearLines();
        else if (Prefs.IsLastLevel()) CPlayerPrefs.DeleteKey(LevelProgressKey);
    }

    /// <summary>
    /// Shows the saved board's letters at once (animations cut off by a pause end in their final state). A line
    /// already found stays found: the save does not hold the free first hint or the first tutorial word.
    /// </summary>
    public void UpdateBoard()
    {
        var progress = GetLevelProgress();
        if (progress.Length == 0) return;
        if (!CheckLevelProgress(progress, lines.Select(l => l.answer).ToList())) return;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (!line.isShown)
            {
                line.SetProgress(progress[i]);
                continue;
            }
            foreach (var cell in line.cells)
                if (cell.isShown) cell.ShowText();
        }
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    public void OnApplicationPause(bool paused)
    {
        if (!paused && Runtime is not null) Timer.Schedule(this, ResumeDelay, UpdateBoard);
    }
}
