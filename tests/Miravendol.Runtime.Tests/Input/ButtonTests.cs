/*
 * Checks when a Button raises Clicked, how its tint follows its state, and that it covers buttons
 * behind it even when not interactable. Setup supplies one 200 × 100 button on an otherwise empty
 * screen; the tests feed it pointer snapshots, one per frame, and read the click count, IsPressed
 * or the node's colour. A click needs a press frame followed by a release frame, both over the
 * button while it can be used.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Input;

public class ButtonTests
{
    private static (TestGame game, Button button) Setup()
    {
        var game = new TestGame().WithScreen(0, "s");
        game.Load(0);
        var node = game.Add("ok");
        node.Size = new Vector2(200, 100);
        // Not white, so a tint that multiplies the resting colour gives a different result from
        // one that replaces it.
        node.Color = new Color4(1f, 0.5f, 0.5f);
        var button = node.AddComponent<Button>();
        return (game, button);
    }

    public static TheoryData<string, int> Gestures => new()
    {
        // (x of press → x of release, interactable) → clicks
        { "tap inside", 1 },
        { "press inside, release outside", 0 },
        { "press outside, release inside", 0 },
        { "drag out and back in", 1 },
        { "not interactable", 0 },
        { "made non-interactable while held", 0 },
        { "node hidden while held", 0 },
    };

    /// <summary>
    /// The gesture text selects the input sequence in the switch below, so a new row needs a
    /// matching case; without one no input is sent and the count stays 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gestures))]
    public void Clicks_only_for_a_press_and_release_over_an_interactable_button(string gesture, int expectedClicks)
    {
        var (game, button) = Setup();
        int clicks = 0;
        button.Clicked += () => clicks++;
        // With a width of 200, x = 50 falls on the button and x = 500 far beyond it.
        var inside = new Vector2(50, 0);
        var outside = new Vector2(500, 0);

        switch (gesture)
        {
            case "tap inside": Tap(inside, inside); break;
            case "press inside, release outside": Tap(inside, outside); break;
            case "press outside, release inside": Tap(outside, inside); break;
            case "drag out and back in":
                game.Step(InputSnapshot.Press(inside));
                game.Step(InputSnapshot.Hold(outside));
                // IsPressed follows the pointer while the press itself is kept: it drops outside
                // and returns inside, and the release then still counts as a click.
                Assert.False(button.IsPressed);
                game.Step(InputSnapshot.Hold(inside));
                Assert.True(button.IsPressed);
                game.Step(InputSnapshot.Release(inside));
                break;
            case "not interactable":
                button.Interactable = false;
                Tap(inside, inside);
                break;
            case "made non-interactable while held":
                game.Step(InputSnapshot.Press(inside));
                button.Interactable = false;
                game.Step(InputSnapshot.Release(inside));
                break;
            case "node hidden while held":
                game.Step(InputSnapshot.Press(inside));
                button.Node.SetActive(false);
                game.Step(InputSnapshot.Release(inside));
                // Shown again before the final checks, so a press that had merely been suspended
                // by hiding would be noticed as IsPressed or as a late click.
                button.Node.SetActive(true);
                break;
        }
        // One more frame without a press, so that a delayed click would still be counted.
        game.Step();
        Assert.Equal(expectedClicks, clicks);
        Assert.False(button.IsPressed);

        void Tap(Vector2 down, Vector2 up)
        {
            game.Step(InputSnapshot.Press(down));
            game.Step(InputSnapshot.Release(up));
        }
    }

    [Fact]
    public void The_tint_shows_pressed_and_disabled_and_returns_to_rest()
    {
        var (game, button) = Setup();
        var rest = button.Node.Color;
        game.Step(InputSnapshot.Press(Vector2.Zero));
        Assert.Equal(rest * button.PressedColor, button.Node.Color);
        game.Step(InputSnapshot.Release(Vector2.Zero));
        Assert.Equal(rest, button.Node.Color);

        button.Interactable = false;
        // No Step between the change and this check: setting Interactable must update the colour
        // at once, in both directions.
        Assert.Equal(rest * button.DisabledColor, button.Node.Color);
        button.Interactable = true;
        Assert.Equal(rest, button.Node.Color);
    }

    [Fact]
    public void A_non_interactable_button_still_covers_what_lies_behind_it()
    {
        var (game, button) = Setup();
        var behind = game.Add("behind");
        behind.Size = new Vector2(1000, 1000);
        // Needed because a later sibling lies in front; without it the large button would cover
        // the one under test.
        behind.SetAsFirstSibling();
        var behindButton = behind.AddComponent<Button>();
        int behindClicks = 0;
        behindButton.Clicked += () => behindClicks++;
        button.Interactable = false;
        game.Step(InputSnapshot.Press(Vector2.Zero));
        game.Step(InputSnapshot.Release(Vector2.Zero));
        Assert.Equal(0, behindClicks);
    }
}
