using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Timing;

namespace Miravendol.Game.Tests.Core;

/// <summary>The flight-path bend, the uniform pick and the screen loader shared by many screens.</summary>
public class CUtilsHelpersTests
{
    [Theory]
    // begin, end, delta → expected middle point (left normal of the direction of travel)
    [InlineData(0f, 0f, 2f, 0f, 1f, 1f, 1f)]      // moving right: left is up
    [InlineData(0f, 0f, 0f, 2f, 1f, -1f, 1f)]     // moving up: left is towards −x
    [InlineData(0f, 0f, 2f, 0f, -0.3f, 1f, -0.3f)] // a negative bend bows the other way
    [InlineData(1f, 1f, 1f, 1f, 0.4f, 1f, 1f)]    // equal ends: no direction, the plain midpoint
    public void Middle_point_moves_sideways_along_the_left_normal(
        float bx, float by, float ex, float ey, float delta, float mx, float my)
    {
        var middle = CUtils.GetMiddlePoint(new Vector2(bx, by), new Vector2(ex, ey), delta);
        Assert.Equal(mx, middle.X, 4);
        Assert.Equal(my, middle.Y, 4);
    }

    [Fact]
    public void World_middle_point_keeps_the_average_depth()
    {
        var middle = CUtils.GetMiddlePoint(new Vector3(0, 0, 90), new Vector3(4, 0, 80), 0.4f);
        Assert.Equal(new Vector3(2f, 0.4f, 85f), middle);
    }

    [Fact]
    public void Random_pick_reaches_every_element_about_evenly()
    {
        var items = new[] { "a", "b", "c", "d" };
        var random = new SystemRandom(seed: 7);
        var counts = items.ToDictionary(i => i, _ => 0);
        for (int i = 0; i < 4000; i++) counts[CUtils.GetRandom(items, random)]++;
        Assert.All(counts.Values, c => Assert.InRange(c, 850, 1150));
    }

    [Fact]
    public void Random_pick_from_an_empty_list_is_refused()
    {
        Assert.Throws<ArgumentException>(() => CUtils.GetRandom(Array.Empty<int>(), new SystemRandom(1)));
    }

    [Theory]
    [InlineData(false)] // straight away: at the end of the frame
    [InlineData(true)]  // through the fader: only after the fade to black
    public void Load_scene_switches_screens(bool useScreenFader)
    {
        var runtime = new GameRuntime(new ManualClock(), new SystemRandom(1));
        runtime.Screens.Register(0, "Start", (_, _) => { });
        runtime.Screens.Register(3, "Levels", (_, _) => { });
        runtime.Screens.Load(0);
        runtime.Step(0.016f, default);

        CUtils.LoadScene(runtime, 3, useScreenFader);
        runtime.Step(0.016f, default);
        if (useScreenFader)
        {
            Assert.Equal(0, runtime.Screens.Current.BuildNumber); // still fading out
            for (int i = 0; i < 200 && runtime.Screens.Current.BuildNumber != 3; i++) runtime.Step(0.016f, default);
        }
        Assert.Equal(3, runtime.Screens.Current.BuildNumber);
    }
}
