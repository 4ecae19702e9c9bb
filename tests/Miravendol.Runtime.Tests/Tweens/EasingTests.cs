/*
 * Checks the easing curves, which map progress from 0 to 1 onto a blend factor. General rules run
 * over all values of the Ease enum, while tables of known points and overshoot directions cover
 * selected curves. All the tests call the static Easing.Evaluate and share no state.
 */
using Miravendol.Runtime.Tweens;

namespace Miravendol.Runtime.Tests.Tweens;

public class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum itself brings a newly added curve under these rules without an edit
        // here.
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_0_ends_at_1_and_stays_finite(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is clamped, so a frame that runs past the end still gives the
        // exact end value.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        for (int i = 1; i < 100; i++)
        {
            float v = Easing.Evaluate(ease, i / 100f);
            // The bounds are wider than 0 to 1 because back and elastic curves overshoot.
            Assert.True(float.IsFinite(v) && v > -1f && v < 2f, $"{ease}({i / 100f}) = {v}");
        }
        // Near either end the curve is near its end value (no jump at the edges).
        Assert.True(MathF.Abs(Easing.Evaluate(ease, 0.001f)) < 0.05f, $"{ease} jumps at 0");
        Assert.True(MathF.Abs(Easing.Evaluate(ease, 0.999f) - 1f) < 0.05f, $"{ease} jumps at 1");
    }

    /// <summary>
    /// For example, InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, and InSine at 0.5 is 1 - cos(45°)
    /// = 0.29289. Values are compared to three decimals.
    /// </summary>
    public static TheoryData<Ease, float, float> KnownPoints => new()
    {
        { Ease.Linear, 0.3f, 0.3f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.5f, 0.5f },
        { Ease.InSine, 0.5f, 0.29289f },
        { Ease.OutSine, 0.5f, 0.70711f },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.InBack, 0.5f, -0.08770f },
        { Ease.OutBack, 0.5f, 1.08770f },
        { Ease.OutBounce, 0.5f, 0.765625f },
        { Ease.OutElastic, 0.1f, 1.25f },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Curves_have_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 3);

    [Theory]
    [InlineData(Ease.InBack, true)]
    [InlineData(Ease.OutBack, false)]
    [InlineData(Ease.InElastic, true)]
    [InlineData(Ease.OutElastic, false)]
    public void Back_and_elastic_overshoot_on_their_side(Ease ease, bool below)
    {
        var samples = Enumerable.Range(1, 99).Select(i => Easing.Evaluate(ease, i / 100f)).ToList();
        Assert.True(below ? samples.Min() < 0f : samples.Max() > 1f);
    }
}
