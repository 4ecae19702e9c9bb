/*
 * Types on a level screen with a four-letter wheel and checks that the keyboard can do what a
 * swipe does: letters select wheel slots, Enter submits, Backspace takes back and Space shuffles.
 * The selection lives in currentIndexes, which the preview follows; submitting, shuffling or
 * pressing the pointer empties it. The constructor writes the level file for every test, and each
 * test then calls Open itself.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Puzzle;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Puzzle.Wheel;

public class KeyboardInputTests : IDisposable
{
    private readonly LevelScreenFixture _f = new();

    /// <summary>
    /// The world and level set in the static GameState must match those given to WriteLevel, 0 and
    /// 3, so that Open finds this file.
    /// </summary>
    public KeyboardInputTests()
    {
        GameState.currentWorld = 0;
        GameState.currentLevel = 3;
        // The wheel holds Persian yeh and kaf; an Arabic keyboard types ي and ك.
        _f.WriteLevel(0, 3, "کیسه", "کیسه|سیه|کیس", "سکه");
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("سیه", "سیه")]
    [InlineData("كيسه", "کیسه")]      // Arabic kaf and yeh fold to the Persian letters
    [InlineData("sdi", "سیه")]        // a Latin layout gives the letters of the Persian layout's keys
    [InlineData("سxیzه", "سیه")]       // letters the wheel does not have are ignored
    [InlineData("سسیه", "سیه")]        // a wheel letter can be used only once
    public void Typed_letters_build_the_word_in_the_preview(string typed, string word)
    {
        var parts = _f.Open();
        _f.Game.Type(typed);

        Assert.Equal(word, parts.Preview.textCheck);
        Assert.True(parts.Preview.content.ActiveSelf);
        Assert.Equal(word.Length, parts.Swipe.currentIndexes.Count);
        Assert.All(parts.Swipe.currentIndexes, s => Assert.True(parts.Swipe.MarkerAtSlot(s)!.IsSelected));
        // Only accepted letters sound a tone. For سسیه the second س is dropped, so three slots are
        // selected and letter_1 to letter_3 play, not four tones.
        Assert.Equal(Enumerable.Range(1, word.Length).Select(n => "letter_" + n), _f.Audio.Letters());
    }

    [Fact]
    public void Enter_submits_the_typed_word_like_a_release()
    {
        var parts = _f.Open();
        _f.Game.Type("سیه");
        // A frame has to pass before the line is measured. Three letters leave two gaps, so 8
        // points for each gap and one more at the end make 17.
        _f.Game.Step();
        Assert.Equal(8 * 2 + 1, parts.Swipe.lineRenderer.Points.Count); // the line runs through the three letters
        _f.Game.PressKeys(Key.Enter);

        Assert.True(_f.Line("سیه").isShown);
        Assert.Empty(parts.Swipe.currentIndexes);
        Assert.True(parts.Swipe.fadeout);
        Assert.All(parts.Swipe.mainGameBtns, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void Backspace_takes_the_last_letter_back_and_an_empty_word_goes_away()
    {
        var parts = _f.Open();
        _f.Game.Type("سی");
        _f.Game.PressKeys(Key.Backspace);
        Assert.Equal("س", parts.Preview.textCheck);

        _f.Game.PressKeys(Key.Backspace);
        Assert.Empty(parts.Swipe.currentIndexes);
        Assert.False(parts.Preview.content.ActiveSelf);
        // Enter on an empty word must not count as an attempt, so neither the right nor the wrong
        // sound may play.
        _f.Game.PressKeys(Key.Enter);
        Assert.DoesNotContain(_f.Audio.Played, p => p is "mistake" or "match");
    }

    [Fact]
    public void Space_drops_the_typed_word_and_shuffles()
    {
        var parts = _f.Open();
        _f.Game.Type("سی");
        // The comparison below relies on a shuffle never returning the order it started from; if
        // it could, this test would fail at random.
        var before = parts.Preview.word;
        _f.Game.PressKeys(Key.Space);

        Assert.NotEqual(before, parts.Preview.word);
        Assert.Empty(parts.Swipe.currentIndexes);
        Assert.Contains(_f.Audio.Played, p => p.StartsWith("shuffle_", StringComparison.Ordinal));

        // The letters typed after a shuffle still come from where they now stand.
        _f.Game.StepSeconds(0.3);
        _f.Game.Type("کیس");
        _f.Game.PressKeys(Key.Enter);
        Assert.True(_f.Line("کیس").isShown);
    }

    [Fact]
    public void The_keyboard_rests_while_the_swipe_input_is_off_or_a_dialog_shows()
    {
        var parts = _f.Open();
        parts.Swipe.SetInputOn(false);
        _f.Game.Type("سیه");
        _f.Game.PressKeys(Key.Enter);
        Assert.False(_f.Line("سیه").isShown);

        // The input is switched on again so that the dialog is the only thing left to hold the
        // keyboard back.
        parts.Swipe.SetInputOn(true);
        _f.Dialogs.Showing = true;
        _f.Game.Type("سیه");
        _f.Game.PressKeys(Key.Enter);
        Assert.False(_f.Line("سیه").isShown);
        Assert.Empty(parts.Swipe.currentIndexes);
    }

    [Fact]
    public void Pressing_the_pointer_drops_a_typed_word()
    {
        var parts = _f.Open();
        _f.Game.Type("سی");
        // A path of one point is just a press and release. It drops the typed letters, so the
        // Enter that follows has nothing to submit and no mistake sound plays.
        _f.Game.Swipe(LevelScreenLayout.WheelCentre + new System.Numerics.Vector2(0, 140));
        _f.Game.PressKeys(Key.Enter);

        Assert.Empty(parts.Swipe.currentIndexes);
        Assert.All(parts.Board.lines, l => Assert.False(l.isShown));
        Assert.DoesNotContain("mistake", _f.Audio.Played);
    }

    [Fact]
    public void The_keys_are_described_on_screen()
    {
        var parts = _f.Open();
        var help = parts.Screen.Find("KeyHelpPlate/KeyHelp")!.GetComponent<Miravendol.Runtime.Rendering.Label>()!;
        Assert.Contains("Enter", help.Text);
        Assert.Contains("Backspace", help.Text);
        Assert.Contains("Space", help.Text);
    }
}
