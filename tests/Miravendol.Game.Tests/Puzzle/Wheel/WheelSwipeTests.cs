/*
 * Checks the letter wheel under the pointer: where slots stand, when a letter is taken or given
 * back, and what the tones, preview, line and shuffle do in response. The constructor writes a
 * four-letter level and each test that needs a screen opens it, two of them after writing or
 * loading another word. Some tests swipe in one call; others press, drag and look at the state
 * before releasing. Slots are positions on the wheel, and the letter on a slot changes with a
 * shuffle, so tests about words find their letters by the labels.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;

namespace Miravendol.Game.Tests.Puzzle.Wheel;

public class WheelSwipeTests : IDisposable
{
    private readonly LevelScreenFixture _f = new();

    public WheelSwipeTests()
    {
        GameState.currentWorld = 0;
        GameState.currentLevel = 3;
        // No letter occurs twice, which LabelPositionOf needs to find a label by its letter.
        _f.WriteLevel(0, 3, "کتاب", "کتاب|تاب|بات", "تک");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Five_slots_stand_counter_clockwise_from_the_top()
    {
        // Five slots are 72 degrees apart, starting at 90. The last is 90 + 4 * 72 = 378, which
        // the remainder turns into 18.
        float[] angles = Enumerable.Range(0, 5).Select(s => WheelSlots.AngleDegrees(s, 5) % 360f).ToArray();
        Assert.Equal([90f, 162f, 234f, 306f, 18f], angles);
        var top = WheelSlots.LocalPosition(0, 5);
        Assert.Equal(0f, top.X, 3);
        Assert.Equal(100f, top.Y, 3);
    }

    [Fact]
    public void Backtracking_onto_the_letter_before_the_last_takes_the_last_one_off()
    {
        var parts = _f.Open();
        var g = _f.Game;
        // The pointer stays down until Release, so the selection can be read in the middle of the
        // gesture.
        g.Press(_f.SlotOnCanvas(0));
        g.DragTo(_f.SlotOnCanvas(1));
        Assert.Equal([0, 1], parts.Swipe.currentIndexes);
        // Slot 0 comes directly before the last chosen slot, so reaching it again means undo, not
        // a second use.
        g.DragTo(_f.SlotOnCanvas(0));

        Assert.Equal([0], parts.Swipe.currentIndexes);
        Assert.Equal(parts.Preview.word[0].ToString(), parts.Preview.textCheck);
        Assert.False(parts.Swipe.MarkerAtSlot(1)!.IsSelected);
        Assert.True(parts.Swipe.MarkerAtSlot(0)!.IsSelected);
        g.Release();
    }

    [Fact]
    public void A_letter_already_used_is_never_taken_twice()
    {
        var parts = _f.Open();
        var g = _f.Game;
        g.Press(_f.SlotOnCanvas(0));
        g.DragTo(_f.SlotOnCanvas(1));
        g.DragTo(_f.SlotOnCanvas(2));
        // The letter before the last is now slot 1, so returning to slot 0 is no backtracking and
        // the selection stays as it was.
        g.DragTo(_f.SlotOnCanvas(0));

        Assert.Equal([0, 1, 2], parts.Swipe.currentIndexes);
        g.Release();
        g.Step();
        Assert.Equal(WordRegion.AnswerOutcome.Wrong, parts.Board.LastOutcome);
        Assert.Empty(parts.Swipe.currentIndexes);
    }

    [Fact]
    public void Touching_only_the_space_between_letters_submits_nothing()
    {
        var parts = _f.Open();
        // From the gap between two letters to the next gap, passing outside every letter's reach.
        _f.Game.Swipe((_f.SlotOnCanvas(0) + _f.SlotOnCanvas(1)) / 2, (_f.SlotOnCanvas(1) + _f.SlotOnCanvas(2)) / 2);
        _f.Game.Step();

        // No letter was taken, so there is no word to judge and not even the mistake sound may
        // play.
        Assert.Empty(_f.Audio.Effects());
        Assert.All(parts.Board.lines, l => Assert.False(l.isShown));
        Assert.False(parts.Preview.content.ActiveSelf);
    }

    /// <summary>
    /// The two distances lie 0.01 on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(0.69f, true)]
    [InlineData(0.71f, false)]
    public void A_letter_is_in_reach_within_0_7_world_units(float units, bool reached)
    {
        var parts = _f.Open();
        var slot = _f.SlotOnCanvas(0);
        // Moving away from the wheel's centre also moves away from the other letters, so only slot
        // 0 can be in reach.
        var outward = Vector2.Normalize(slot - LevelScreenLayout.WheelCentre);
        // The offset is given in world units but pointer positions are in canvas pixels, so it is
        // scaled first.
        _f.Game.Press(slot + outward * units * PuzzleSpace.PixelsPerUnit);
        _f.Game.Step();

        Assert.Equal(reached, parts.Swipe.currentIndexes.Count == 1);
        _f.Game.Release();
    }

    [Fact]
    public void Letter_tones_rise_with_each_letter_up_to_the_seventh()
    {
        // The usual level has only four letters, so a seven-letter word is written to reach the
        // last tone.
        GameState.currentLevel = 4;
        _f.WriteLevel(0, 4, "پرستوها", "پرستو|ستوه");
        _f.Open();
        var path = Enumerable.Range(0, 7).Select(_f.SlotOnCanvas).ToArray();
        _f.Game.Swipe(path);

        Assert.Equal(Enumerable.Range(1, 7).Select(n => "letter_" + n), _f.Audio.Letters());
        // The index starts at zero and stops at six: letter 1 gives 0, letter 7 gives 6, and
        // letter 9 still gives 6.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 6], new[] { 1, 2, 3, 4, 5, 6, 7, 9 }.Select(LetterTones.IndexFor));
    }

    [Fact]
    public void The_preview_is_always_50_wider_than_its_text()
    {
        var parts = _f.Open();
        var g = _f.Game;
        g.Press(_f.SlotOnCanvas(0));
        float oneLetter = parts.Preview.backgroundRT.Size.X;
        Assert.Equal(parts.Preview.text.PreferredWidth + 50f, oneLetter, 3);
        g.DragTo(_f.SlotOnCanvas(1));
        g.DragTo(_f.SlotOnCanvas(2));

        // Rules out an empty measurement: with a text width of 0 the comparison below would pass
        // at a plain 50.
        Assert.True(parts.Preview.text.PreferredWidth > 0f);
        Assert.Equal(parts.Preview.text.PreferredWidth + 50f, parts.Preview.backgroundRT.Size.X, 3);
        Assert.True(parts.Preview.backgroundRT.Size.X > oneLetter);
        g.Release();
    }

    [Fact]
    public void After_a_shuffle_the_letters_swiped_are_the_letters_seen()
    {
        var parts = _f.Open();
        parts.ShuffleButton.Click();
        // The labels move during a shuffle, so their positions are read only after this wait.
        _f.Game.StepSeconds(0.3);

        // Find where each letter stands now by looking at the labels, as the player does.
        var path = "تاب".Select(ch => LabelPositionOf(parts, ch)).ToArray();
        _f.Game.Swipe(path);
        _f.Game.Step();

        Assert.True(_f.Line("تاب").isShown);
        Assert.Contains(_f.Audio.Played, p => p.StartsWith("shuffle_", StringComparison.Ordinal));
    }

    [Fact]
    public void Shuffling_never_leaves_the_letters_where_they_stood()
    {
        var parts = _f.Open();
        // Three different letters have just six orders, so a shuffle that could repeat the present
        // order would soon do so.
        var level = new GameLevel("کتب", "کتب", "");
        // Forty loads with five shuffles each make 200 tries. If one order in six were a repeat,
        // passing them all by luck would be practically impossible.
        for (int round = 0; round < 40; round++)
        {
            // A freshly loaded wheel shows the word's order, whatever the stored arrangement says.
            parts.Wheel.Load(level);
            var before = Arrangement(parts);
            Assert.Equal("کتب", before);
            for (int shuffle = 0; shuffle < 5; shuffle++)
            {
                parts.Wheel.Shuffle();
                _f.Game.StepSeconds(0.2);
                var after = Arrangement(parts);
                Assert.NotEqual(before, after);
                // The preview must follow what the labels show, or typed and swiped letters would
                // spell something else.
                Assert.Equal(after, parts.Preview.word);
                // Each shuffle is compared with the one just before it, so coming back to an
                // earlier order later on is allowed.
                before = after;
            }
        }
    }

    [Fact]
    public void The_first_shuffle_ends_the_shuffle_tutorial_and_stores_its_key()
    {
        var parts = _f.Open();
        // Sets by hand the state the shuffle tutorial leaves on the board, wheel off and flag on,
        // so the test can see the first shuffle undo both.
        parts.Swipe.SetInputOn(false);
        parts.Board.hintRahnama = true;
        parts.Wheel.Shuffle();

        Assert.True(CPlayerPrefs.HasKey(TutorialKeys.Shuffle));
        Assert.Contains(nameof(IPuzzleTutorials.FinishShuffleTutorial), _f.Tutorials.Calls);
        Assert.True(parts.Swipe.IsInputOn);
        Assert.False(parts.Board.hintRahnama);
        // The arrangement is stored as slot numbers joined by bars, for example 2|0|3|1 for four
        // letters. A change to this format or to the key would lose arrangements already saved.
        Assert.Equal(string.Join("|", parts.Wheel.indexes), PlayerPrefs.GetString("pan_word_indexes_v2_0_3"));

        parts.Wheel.Shuffle();
        // Single fails on a second entry, so the later shuffle must not report the tutorial as
        // finished again.
        Assert.Single(_f.Tutorials.Calls, c => c == nameof(IPuzzleTutorials.FinishShuffleTutorial));
    }

    [Fact]
    public void The_swipe_line_runs_smoothly_through_every_chosen_letter()
    {
        var parts = _f.Open();
        var g = _f.Game;
        g.Press(_f.SlotOnCanvas(0));
        g.DragTo(_f.SlotOnCanvas(1));
        g.DragTo(_f.SlotOnCanvas(2));
        // The centre is out of reach of the letters, so the finger adds a corner to the line but
        // no letter to the word.
        g.DragTo(LevelScreenLayout.WheelCentre);

        var corners = parts.Swipe.points;
        Assert.Equal(4, corners.Count); // three letters and the finger
        var line = parts.Swipe.lineRenderer.Points;
        // Three stretches of eight steps and one end point make 25 points. Corner i is therefore
        // at index i * 8, the finger at 24, and the curve has to pass through each corner, not
        // just near it.
        Assert.Equal(8 * 3 + 1, line.Count);
        for (int i = 0; i < corners.Count; i++)
            Assert.True(Vector2.Distance(new Vector2(corners[i].X, corners[i].Y), line[i * 8]) < 1e-4f, $"corner {i}");
        g.Release();
    }

    /// <summary>
    /// The first fade is still running at 0.9 seconds and over at 1.1; the next is running at 0.45
    /// and over at 0.55.
    /// </summary>
    [Fact]
    public void After_release_the_line_fades_over_a_second_then_over_half_a_second()
    {
        var parts = _f.Open();
        _f.SwipeWord("تک");
        Assert.True(parts.Swipe.fadeout);
        _f.Game.StepSeconds(0.9);
        Assert.True(parts.Swipe.fadeout);
        _f.Game.StepSeconds(0.2);
        Assert.False(parts.Swipe.fadeout);
        // The alpha is left at one half after the first fade, which fits the next one taking half
        // the time.
        Assert.Equal(0.5f, parts.Swipe.alpha);

        _f.SwipeWord("تاب");
        _f.Game.StepSeconds(0.45);
        Assert.True(parts.Swipe.fadeout);
        _f.Game.StepSeconds(0.1);
        Assert.False(parts.Swipe.fadeout);
    }

    [Fact]
    public void While_a_dialog_shows_the_wheel_does_not_listen()
    {
        var parts = _f.Open();
        _f.Dialogs.Showing = true;
        _f.SwipeWord("تاب");
        Assert.False(_f.Line("تاب").isShown);
        Assert.Empty(parts.Swipe.currentIndexes);
    }

    /// <summary>
    /// Reads the wheel as a player sees it: for each slot in order it takes the nearest label,
    /// without trusting the stored indexes. The labels must have come to rest, because during a
    /// move one label could be nearest to two slots.
    /// </summary>
    private static string Arrangement(LevelScreenParts parts)
    {
        var slots = parts.Wheel.letterLocalPositions;
        var chars = new char[slots.Count];
        for (int s = 0; s < slots.Count; s++)
        {
            var label = parts.Wheel.letterTexts.OrderBy(l => Vector2.Distance(l.Node.LocalPosition, slots[s])).First();
            chars[s] = label.Text[0];
        }
        return new string(chars);
    }

    /// <summary>
    /// Single throws unless the letter is on the wheel exactly once, so this works only for words
    /// without repeated letters.
    /// </summary>
    private static Vector2 LabelPositionOf(LevelScreenParts parts, char letter) =>
        parts.Wheel.letterTexts.Single(l => l.Text[0] == letter).Node.WorldPosition;
}
