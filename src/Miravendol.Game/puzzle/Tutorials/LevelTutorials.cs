using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// The tutorials of the level screen: as each level screen is built it hides the controls whose tutorial has
/// not run yet, adds the tutorial due on this level (and the second notebook tutorial in world 1), and opens
/// it. It is also what the board, the wheel and the notebook report their tutorial steps to.
/// </summary>
public sealed class LevelTutorials : IPuzzleTutorials
{
    public static readonly LevelTutorials Instance = new();

    /// <summary>Where the panels rest: over the wheel (which they put away while they talk).</summary>
    public static readonly Vector2 PanelPosition = new(0, -470);

    /// <summary>Makes these the tutorials the puzzle reports its steps to.</summary>
    public static void Install(GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.PuzzleTutorials = Instance;
    }

    /// <summary>
    /// Adds the tutorials to a level screen: the cover, the hand and (in world 1) the second notebook panel at
    /// once, for the notebook may call on it as the screen starts; the rest settles on the screen's first frame,
    /// once every part of the game has added its controls (the question button comes with the sharing).
    /// </summary>
    public static void AddTo(LevelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (GameState.Story) return;
        int world = GameState.currentWorld;
        // Only the world screens teach (not the diagnostic screens built from the same parts).
        if (parts.Screen.Runtime?.Screens.Current.BuildNumber is { } screen && screen != LevelScreenBuilder.BuildNumber(world)) return;

        var layer = parts.Screen.CreateChild("Tutorials");
        var cover = TutorialPanelBuilder.Cover(layer);
        var hand = TutorialPanelBuilder.Hand(layer);
        DefineHands(hand, parts);
        var starter = new LevelTutorialStarter { parts = parts, layer = layer, hand = hand, cover = cover };
        if (TutorialRules.SecondNotebookPending(world, GameState.Story, CPlayerPrefs.HasKey))
        {
            var second = TutorialPanelBuilder.Create<Rahnama_Daftarche_2>(layer, "Rahnama_Daftarche_2", TutorialTexts.Daftarche_2, PanelPosition, hand, cover);
            second.screenBusy = () => starter.Busy;
        }
        parts.Screen.AddComponent(starter);
    }

    /// <summary>Hides the controls still to be taught and opens the tutorial due on this level.</summary>
    public static void Start(LevelScreenParts parts, Node layer, HandGuide hand, DarkCover cover)
    {
        ArgumentNullException.ThrowIfNull(parts);
        int world = GameState.currentWorld, level = GameState.currentLevel;
        Func<string, bool> has = CPlayerPrefs.HasKey;
        var controls = parts.Controls;

        controls.SetShown(LevelControls.Control.Notebook, TutorialRules.NotebookShown(world, has));
        controls.SetShown(LevelControls.Control.Shuffle, TutorialRules.ShuffleShown(world, level, has));
        controls.SetShown(LevelControls.Control.Hint, TutorialRules.HintShown(level, has));
        if (controls.question is not null) controls.SetShown(LevelControls.Control.Question, TutorialRules.QuestionShown(world, has));

        var shop = ShopButton(parts);
        var due = TutorialRules.ForLevel(world, level, GameState.Story, has, controls.question is not null, shop is not null);
        RahnamaPanel? panel = due switch
        {
            LevelTutorial.Drag => TutorialPanelBuilder.Create<Rahnama_Drag>(layer, "Rahnama_Drag", TutorialTexts.Drag, PanelPosition, hand, cover),
            LevelTutorial.Daftarche_1 => TutorialPanelBuilder.Create<Rahnama_Daftarche_1>(layer, "Rahnama_Daftarche_1", TutorialTexts.Daftarche_1, PanelPosition, hand, cover),
            LevelTutorial.Shuffle => TutorialPanelBuilder.Create<Rahnama_Shuffle>(layer, "Rahnama_Shuffle", TutorialTexts.Shuffle, PanelPosition, hand, cover),
            LevelTutorial.Hint => TutorialPanelBuilder.Create<Rahnama_Hint>(layer, "Rahnama_Hint", TutorialTexts.Hint, PanelPosition, hand, cover),
            LevelTutorial.Question => TutorialPanelBuilder.Create<Rahnama_Question>(layer, "Rahnama_Question", TutorialTexts.Question, PanelPosition, hand, cover),
            LevelTutorial.Shop => TutorialPanelBuilder.Create<Rahnama_Shop>(layer, "Rahnama_Shop", TutorialTexts.Shop, PanelPosition, hand, cover),
            _ => null,
        };
        if (panel is Rahnama_Shop shopPanel) shopPanel.shopButton = shop;
        if (panel is Rahnama_Shuffle shufflePanel) parts.Screen.AddComponent(new ShuffleTutorialKey { panel = shufflePanel, controls = controls });
        panel?.Open();
    }

    private static Node? ShopButton(LevelScreenParts parts) => parts.Screen.Find(LevelShopButton.Name);

    // Where each hand motion points on the level screen.
    private static void DefineHands(HandGuide hand, LevelScreenParts parts)
    {
        hand.Define("go_1", () => HandMotion.Swipe(() => WheelPath(parts.Wheel, WordRegion.FirstTutorialWord)));
        hand.Define("go_2", () => HandMotion.Swipe(() => WheelPath(parts.Wheel, NextBoardWord(parts))));
        hand.Define("go_3", () => HandMotion.Tap(parts.HintButton.Node));
        hand.Define("go_4", () => HandMotion.Tap(parts.ShuffleButton.Node));
        hand.Define("go_7", () => HandMotion.Tap(parts.NotebookButton.Node));
        hand.Define("go_8", () => ShopButton(parts) is { } shop ? HandMotion.Tap(shop) : null);
        hand.Define("go_9", () => parts.Controls.question is { } q ? HandMotion.Tap(q) : null);
    }

    private static string NextBoardWord(LevelScreenParts parts) =>
        parts.Board.lines.Find(l => !l.isShown)?.answer ?? "";

    /// <summary>The canvas points of the wheel letters that spell <paramref name="word"/>, each letter used once.</summary>
    public static IReadOnlyList<Vector2> WheelPath(Pan wheel, string word)
    {
        var letters = wheel.letterTexts;
        var used = new HashSet<int>();
        var path = new List<Vector2>();
        foreach (char c in word)
        {
            int slot = letters.FindIndex(l => l.Text.Length == 1 && l.Text[0] == c && !used.Contains(letters.IndexOf(l)));
            if (slot < 0) break;
            used.Add(slot);
            path.Add(letters[slot].Node.WorldPosition);
        }
        if (path.Count < 2)
        {
            // Not on this wheel: a sweep across it still shows the gesture.
            var centre = wheel.Node.WorldPosition;
            return [centre + new Vector2(-220, 60), centre + new Vector2(0, -160), centre + new Vector2(220, 60)];
        }
        return path;
    }

    public bool HasFirstWordPanel => Rahnama_Drag.instance is { IsDestroyed: false };

    public bool SecondNotebookCollecting => Rahnama_Daftarche_2.instance is { IsDestroyed: false, collecting: true };

    public void HideFirstWordHand() => Rahnama_Drag.instance?.HideHand();

    public void ShowFirstWordPanelAgain() => Rahnama_Drag.instance?.ShowAgain();

    public void FinishHintTutorial() => Rahnama_Hint.instance?.PlayerUsedHint();

    public void FinishShuffleTutorial() => Rahnama_Shuffle.instance?.PlayerShuffled();

    public bool StartSecondNotebookTutorial() => Rahnama_Daftarche_2.instance is { IsDestroyed: false } panel && panel.Activate();

    public void FinishSecondNotebookTutorial() => Rahnama_Daftarche_2.instance?.ClaimOpened();
}
