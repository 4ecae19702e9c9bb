using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;
using Miravendol.Runtime.Timing;
using Miravendol.Runtime.Tweens;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The letter wheel: the level's letters stand on a circle under <see cref="centerPoint"/>, slot 0 at the
/// top. The shuffle button rearranges them; the letters a swipe forms always follow what the player sees.
/// </summary>
public sealed class Pan : Component, ISingleInstance
{
    public const float RADIUS = WheelSlots.Radius;
    public const float ShuffleSeconds = 0.15f;

    public static Pan? instance => RuntimeInstance<Pan>.Get();

    public int numLetters;
    public string word = "";
    public string panWord = "";
    public GameLevel? gameLevel;
    public readonly List<Vector3> letterPositions = new();
    public readonly List<Vector2> letterLocalPositions = new();
    public readonly List<Label> letterTexts = new();
    public List<int> indexes = new();
    public int world, level;
    public Node centerPoint = null!;
    public TextPreview textPreview = null!;

    /// <summary>z of the canvas plane on this screen (90, or 63 on the duel screen).</summary>
    public float planeZ = PuzzleSpace.PlaneZ;

    /// <summary>Makes a wheel letter's label; the standard letter unless the screen brings its own.</summary>
    public Func<string, Label> letterTemplate = WheelLetterFactory.Create;

    /// <summary>The duel and daily screens set where their world and level come from.</summary>
    public Func<(int World, int Level)>? duelLevel;

    // The arrangement on show: slot s shows letter shown[s]. The wheel starts in the order of the word.
    private int[] _shown = Array.Empty<int>();

    public IReadOnlyList<int> ShownArrangement => _shown;

    /// <summary>Puts the level's letters on the wheel, in the order of the level's word.</summary>
    /// <summary>
    /// The letters' font size on a wheel of <paramref name="letters"/>: <paramref name="fontPan"/>
    /// (<see cref="GameState.fontPan"/>), smaller on a wheel of six or seven, whose slots stand closer, so that
    /// neighbours keep clear of each other and of the rim.
    /// </summary>
    public static float LetterFontSize(int letters, float fontPan) => fontPan * letters switch
    {
        >= 7 => 0.78f,
        6 => 0.88f,
        _ => 1f,
    };

    public void Load(GameLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        (world, this.level) = duelLevel?.Invoke() ?? (GameState.currentWorld, GameState.currentLevel);

        letterLocalPositions.Clear();
        letterPositions.Clear();
        indexes.Clear();
        foreach (var old in letterTexts) old.Node.Destroy();
        letterTexts.Clear();
        var drawer = LineDrawer.instance;
        drawer?.letterMarkers.Clear();

        gameLevel = level;
        word = level.word;
        numLetters = word.Trim().Length;

        for (int s = 0; s < numLetters; s++)
        {
            var local = WheelSlots.LocalPosition(s, numLetters);
            letterLocalPositions.Add(local);
            letterPositions.Add(SlotWorldPosition(local));
        }
        if (drawer is not null) drawer.letterPositions = letterPositions;

        for (int i = 0; i < numLetters; i++)
        {
            var label = letterTemplate(word[i].ToString());
            label.FontSize = LetterFontSize(numLetters, GameState.fontPan);
            label.Node.Pivot = new Vector2(0.5f, 0.5f);
            label.Node.LocalScale = Vector2.One;
            foreach (var inner in InnerLabels(label))
            {
                inner.FontSize = LetterFontSize(numLetters, GameState.fontPan);
                inner.Node.Pivot = new Vector2(0.5f, 0.5f);
                inner.Node.LocalScale = Vector2.One;
            }
            centerPoint.AddChild(label.Node);
            if (label.Node.GetComponent<LetterMarker>() is { } marker) drawer?.letterMarkers.Add(marker);
            letterTexts.Add(label);
        }

        if (numLetters is >= 3 and <= 7)
        {
            textPreview.word = word;
            for (int k = 0; k < numLetters; k++)
            {
                letterTexts[k].Node.LocalPosition = letterLocalPositions[k];
                if (letterTexts[k].Node.GetComponent<LetterMarker>() is { } marker) marker.position = letterPositions[k];
            }
        }

        _shown = Enumerable.Range(0, numLetters).ToArray();
        // The stored arrangement is drawn once per level position; the wheel itself starts in word order.
        indexes = Enumerable.Range(0, numLetters).ToList();
        ShuffleInPlace(indexes, new SystemRandom(this.level));
        Prefs.SetPanWordIndexes(world, this.level, indexes);
        panWord = word;
    }

    /// <summary>The shuffle button: a new arrangement, never the one on show.</summary>
    public void Shuffle()
    {
        if (numLetters == 0) return;
        GetShuffeWord();
        Prefs.SetPanWordIndexes(world, level, indexes);
        textPreview.word = panWord;

        if (!CPlayerPrefs.HasKey(TutorialKeys.Shuffle))
        {
            this.Services().PuzzleTutorials.FinishShuffleTutorial();
            LevelControls.instance?.ShowAfterTutorial(LevelControls.Control.Header, LevelControls.Control.Hint,
                LevelControls.Control.Notebook, LevelControls.Control.Question);
            LineDrawer.instance?.SetInputOn(true);
            CPlayerPrefs.SetInt(TutorialKeys.Shuffle, 1);
            if (WordRegion.instance is { } region) region.hintRahnama = false;
        }

        var random = Runtime?.Random ?? CUtils.Random;
        for (int i = 0; i < numLetters; i++)
        {
            int p = indexes.IndexOf(i);
            var node = letterTexts[i].Node;
            if (Runtime is { } runtime)
                runtime.Tweens.MoveLocal(node, letterLocalPositions[p], ShuffleSeconds).SetEase(Ease.OutQuad).SetOwner(this);
            else
                node.LocalPosition = letterLocalPositions[p];
            if (node.GetComponent<LetterMarker>() is { } marker) marker.position = letterPositions[p];
            node.LocalRotation = random.Range(-3, 3);
        }
        Sound_Seda.instance?.PlayButtonShufle(Sound_Seda.ShufleSound.One);
    }

    /// <summary>Draws a new arrangement into <see cref="indexes"/> that differs from the one on show, and sets <see cref="panWord"/>.</summary>
    public void GetShuffeWord()
    {
        var random = Runtime?.Random ?? CUtils.Random;
        do ShuffleInPlace(indexes, random);
        while (indexes.SequenceEqual(_shown));
        _shown = indexes.ToArray();
        GetPanWord();
    }

    /// <summary>The letters in slot order.</summary>
    public void GetPanWord()
    {
        var chars = new char[indexes.Count];
        for (int s = 0; s < indexes.Count; s++) chars[s] = word[indexes[s]];
        panWord = new string(chars);
    }

    /// <summary>Uniform shuffle, swapping from the end.</summary>
    public static void ShuffleInPlace(List<int> items, IRandom random)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private Vector3 SlotWorldPosition(Vector2 local) =>
        PuzzleSpace.ToWorld(Vector2.Transform(local, centerPoint.WorldMatrix), planeZ);

    private static IEnumerable<Label> InnerLabels(Label label)
    {
        foreach (var child in label.Node.Children)
            if (child.GetComponent<Label>() is { } inner) yield return inner;
    }
}
