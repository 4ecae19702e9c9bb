/*
 * Feeds hand-made mouse and keyboard states to an InputCollector, one Collect call per frame, and
 * checks the snapshot that comes back. The collector remembers the previous frame, so the order of
 * the calls matters: press, hold and release are differences between neighbouring calls. A test
 * therefore creates its own collector, while the window shape is shared and constant.
 */
using Microsoft.Xna.Framework.Input;
using Miravendol.Desktop.Input;
using Miravendol.Desktop.Rendering;
using Key = Miravendol.Runtime.Input.Key;

namespace Miravendol.Desktop.Tests.Input;

public class InputCollectorTests
{
    // A 1000 × 960 window: the canvas is 540 wide in the middle, with bars of 230 on each side.
    private static readonly CanvasViewport Window = new(1000, 960);

    /// <summary>
    /// The constructor takes x, y, scroll wheel and then the buttons with the left one first, so
    /// only the left button ever varies here.
    /// </summary>
    private static MouseState Mouse(int x, int y, bool left) =>
        new(x, y, 0, left ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    [Fact]
    public void Left_button_is_the_pointer_in_canvas_coordinates_with_press_hold_and_release_edges()
    {
        var input = new InputCollector();
        var keys = new KeyboardState();

        // Canvas coordinates start at the window's centre with y pointing up, two units to a
        // pixel. (500, 480) is the centre and gives (0, 0); (770, 0) is the top right corner of
        // the canvas and gives ((770 - 500) * 2, (480 - 0) * 2) = (540, 960).
        var down = input.Collect(Mouse(500, 480, true), keys, true, Window);
        var held = input.Collect(Mouse(770, 0, true), keys, true, Window);
        var up = input.Collect(Mouse(770, 0, false), keys, true, Window);
        var idle = input.Collect(Mouse(770, 0, false), keys, true, Window);

        Assert.True(down.PointerDown && down.PointerHeld);
        Assert.Equal(System.Numerics.Vector2.Zero, down.PointerPosition);
        Assert.True(!held.PointerDown && held.PointerHeld);
        Assert.Equal(new System.Numerics.Vector2(540, 960), held.PointerPosition);
        Assert.True(up.PointerUp && !up.PointerHeld);
        Assert.False(idle.PointerUp || idle.PointerHeld || idle.PointerDown);
    }

    [Fact]
    public void A_press_on_the_letterbox_bar_is_not_a_touch()
    {
        var input = new InputCollector();
        // x = 100 lies inside the left bar, which ends at 230. The release is checked as well,
        // because a press that was ignored must not produce a lone PointerUp.
        var press = input.Collect(Mouse(100, 480, true), new KeyboardState(), true, Window);
        var release = input.Collect(Mouse(100, 480, false), new KeyboardState(), true, Window);
        Assert.False(press.PointerDown || press.PointerHeld || release.PointerUp);
    }

    [Fact]
    public void Losing_focus_releases_a_held_pointer_once_and_says_so()
    {
        var input = new InputCollector();
        input.Collect(Mouse(500, 480, true), new KeyboardState(), true, Window);

        // The mouse state still says the button is down; only the focus argument turns false. The
        // release must come from the lost focus, and the second unfocused frame must not repeat it
        // or read the button as a new press.
        var lost = input.Collect(Mouse(500, 480, true), new KeyboardState(), false, Window);
        var after = input.Collect(Mouse(500, 480, true), new KeyboardState(), false, Window);

        Assert.True(lost.FocusLost && lost.PointerUp && !lost.PointerHeld);
        Assert.False(after.FocusLost || after.PointerUp || after.PointerHeld || after.PointerDown);
    }

    [Fact]
    public void Named_keys_count_on_the_frame_they_go_down_and_escape_is_the_back_key()
    {
        var input = new InputCollector();
        var mouse = Mouse(500, 480, false);

        // Escape and Back stay down for two frames and count only in the first. In the third they
        // are gone and Enter is new, so Enter is the single key reported.
        var first = input.Collect(mouse, new KeyboardState(Keys.Escape, Keys.Back), true, Window);
        var still = input.Collect(mouse, new KeyboardState(Keys.Escape, Keys.Back), true, Window);
        var enter = input.Collect(mouse, new KeyboardState(Keys.Enter), true, Window);

        Assert.True(first.BackPressed && first.WasPressed(Key.Escape) && first.WasPressed(Key.Backspace));
        Assert.Empty(still.KeysPressed);
        Assert.False(still.BackPressed);
        Assert.Equal([Key.Enter], enter.KeysPressed);
    }

    [Fact]
    public void Typed_characters_arrive_once_in_order_without_control_characters()
    {
        var input = new InputCollector();
        // The backspace is dropped without deleting the letter before it, and the carriage return
        // is dropped too. U+200C, the zero-width non-joiner, is a format character that Persian
        // spelling needs, so it must survive the filter. Collect empties the buffer, which leaves
        // the next frame with no text.
        foreach (var c in "سل\bا\u200Cم\r") input.AddTyped(c);

        var frame = input.Collect(Mouse(0, 0, false), new KeyboardState(), true, Window);
        var next = input.Collect(Mouse(0, 0, false), new KeyboardState(), true, Window);

        Assert.Equal("سلا\u200Cم", frame.TypedText);
        Assert.Equal("", next.TypedText);
    }
}
