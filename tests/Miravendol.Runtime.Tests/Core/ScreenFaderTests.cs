/*
 * Tests the fader that hides a change of screen: it covers the old screen, loads the new one once
 * the cover is opaque, then uncovers it. The tests step until a condition holds instead of
 * counting out the fade time.
 */
using System.Numerics;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Tests.Support;

namespace Miravendol.Runtime.Tests.Core;

public class ScreenFaderTests
{
    [Fact]
    public void Fades_out_loads_under_the_cover_then_fades_back_in_swallowing_touches_meanwhile()
    {
        var game = new TestGame().WithScreen(0, "a", (root, _) =>
        {
            var button = root.AddChild(new Node("button") { Size = new Vector2(200, 200) });
            button.AddComponent<Button>();
        }).WithScreen(1, "b");
        game.Load(0);

        var fader = ScreenFader.For(game.Runtime);
        Assert.Same(fader, ScreenFader.For(game.Runtime));   // one per runtime
        fader.FadeOutThenLoad(1);
        game.Steps(5);
        Assert.Equal("a", game.Runtime.Screens.Current.Name);
        Assert.True(fader.Node.Alpha is > 0f and < 1f);
        // The button also lies under this point, so getting the fader back proves that it blocks
        // touches.
        Assert.Equal(fader.Node, game.Runtime.Pointer.HitTest(Vector2.Zero));

        game.StepUntil(() => game.Runtime.Screens.Current.Name == "b");
        // The new screen appears only under a full cover, and the fader itself has outlived the
        // load.
        Assert.Equal(1f, fader.Node.Alpha);
        game.StepUntil(() => !fader.IsBusy);
        Assert.Equal(0f, fader.Node.Alpha);
        Assert.Null(game.Runtime.Pointer.HitTest(Vector2.Zero));
    }

    [Fact]
    public void A_second_request_while_covering_changes_the_screen_that_loads()
    {
        var built = new List<string>();
        var game = new TestGame()
            .WithScreen(0, "a", (_, _) => built.Add("a"))
            .WithScreen(1, "b", (_, _) => built.Add("b"))
            .WithScreen(2, "c", (_, _) => built.Add("c"));
        game.Load(0);
        var fader = ScreenFader.For(game.Runtime);
        fader.FadeOutThenLoad(1);
        // Few enough steps that the cover is not complete and screen 1 has not been built.
        game.Steps(3);
        fader.FadeOutThenLoad(2);
        game.StepUntil(() => !fader.IsBusy);
        Assert.Equal(new[] { "a", "c" }, built);
        // An index with no screen is refused in the call itself, before any fading.
        Assert.Throws<ArgumentException>(() => fader.FadeOutThenLoad(42));
    }
}
