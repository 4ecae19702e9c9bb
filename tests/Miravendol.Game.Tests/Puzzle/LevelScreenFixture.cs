using System.Numerics;
using System.Text.Json;
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Tests.Support;

namespace Miravendol.Game.Tests.Puzzle;

/// <summary>
/// A level screen on a headless game, playing a level written for the test, with the sounds, dialogs and
/// tutorials recorded. By default the first-word tutorial is already done, so board words count at once.
/// </summary>
internal sealed class LevelScreenFixture : IDisposable
{
    public LevelScreenFixture(int seed = 12345) => Game = new GameHarness(seed);

    public GameHarness Game { get; }
    public RecordingAudio Audio { get; } = new();
    public FakeDialogs Dialogs { get; } = new();
    public RecordingTutorials Tutorials { get; private set; } = new(hasPanels: false);
    public LevelScreenParts Parts { get; private set; } = null!;

    /// <summary>
    /// Writes a level file for position <paramref name="position"/> of <paramref name="world"/> into a test assets
    /// folder (as asset number <paramref name="position"/>) and points the level order at it.
    /// </summary>
    public void WriteLevel(int world, int position, string word, string answers, string validWords = "")
    {
        int asset = position;
        PlayerPrefs.SetInt(LevelOrder.Key(world, position), asset);
        var root = AssetsRoot ??= Game.Environment.NewFolder();
        var folder = Path.Combine(root, "levels", "World_" + world);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, $"Level_{asset}.json"),
            JsonSerializer.Serialize(new { word, answers, validWords }));
        Game.Services.AssetsRoot = root;
    }

    public string? AssetsRoot { get; private set; }

    private LevelScreenParts? _built;

    /// <summary>
    /// Opens the level screen of GameState.currentWorld/currentLevel (set them first) and runs its first frame.
    /// With <paramref name="realDialogs"/> the screen's own dialog controller opens the dialogs.
    /// </summary>
    public LevelScreenParts Open(bool firstWordDone = true, bool tutorialPanels = false, bool realDialogs = false)
    {
        if (firstWordDone) CPlayerPrefs.SetInt(TutorialKeys.SecondWord, 1);
        Tutorials = new RecordingTutorials(tutorialPanels);
        Game.Runtime.Audio = Audio;
        Game.Services.PuzzleDialogs = realDialogs ? ShellPuzzleDialogs.Instance : Dialogs;
        Game.Services.PuzzleTutorials = Tutorials;
        int world = GameState.currentWorld;
        _built = null;
        Game.Load(LevelScreenBuilder.BuildNumber(world), LevelScreenBuilder.ScreenName(world),
            (root, rt) => _built = LevelScreenBuilder.Build(root, rt, world));
        Parts = _built ?? throw new InvalidOperationException("The level screen was not built");
        Game.Step(); // start: the level is loaded into the wheel and the board
        return Parts;
    }

    /// <summary>Canvas positions of the slots that show <paramref name="word"/>'s letters now, each slot used once.</summary>
    public Vector2[] PathFor(string word)
    {
        var shown = Parts.Preview.word;
        var used = new HashSet<int>();
        var path = new Vector2[word.Length];
        for (int i = 0; i < word.Length; i++)
        {
            int slot = Enumerable.Range(0, shown.Length).First(s => shown[s] == word[i] && !used.Contains(s));
            used.Add(slot);
            path[i] = SlotOnCanvas(slot);
        }
        return path;
    }

    public Vector2 SlotOnCanvas(int slot) => PuzzleSpace.ToCanvas(Parts.Wheel.letterPositions[slot]);

    /// <summary>Swipes <paramref name="word"/> over the wheel and lets the answer settle for a frame.</summary>
    public void SwipeWord(string word)
    {
        Game.Swipe(PathFor(word));
        Game.Step();
    }

    public LineWord Line(string answer) => Parts.Board.lines.Single(l => l.answer == answer);

    public void Dispose()
    {
        Game.Dispose();
    }
}
