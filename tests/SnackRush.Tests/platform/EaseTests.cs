/*
 * Checks Easing.Evaluate from several sides: exact ends and clamping for every Ease value, known
 * points on standard curves, and the overall shape of the springy, bouncing, plain and flash
 * curves. The shape tests mostly work on the evenly spaced values that Samples collects, while the
 * others evaluate single times directly.
 */
namespace SnackRush.Tests.Platform;

public class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease gets the end and clamping checks without
    /// being listed here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// Returns count + 1 values, because both t = 0 and t = 1 are included. With the default 2000,
    /// neighbouring samples are 0.0005 apart.
    /// </summary>
    private static float[] Samples(Ease ease, int count = 2000)
    {
        var values = new float[count + 1];
        for (var i = 0; i <= count; i++)
        {
            values[i] = Easing.Evaluate(ease, i / (float)count);
        }
        return values;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_exactly_and_clamps_outside(Ease ease)
    {
        // These four comparisons take no tolerance: an end that is off by a rounding error fails.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        Assert.All(Samples(ease, 200), v => Assert.True(float.IsFinite(v)));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InOutElastic, 0.5f, 0.5f)]
    public void Standard_curves_pass_through_their_known_values(Ease ease, float t, float expected)
    {
        // Compared to four decimals. For example, InOutQuad at 0.25 is 2 * 0.25^2 = 0.125, and
        // OutCubic at 0.5 is 1 - 0.5^3 = 0.875.
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBack)]
    public void Springy_curves_overshoot_the_end(Ease ease)
    {
        // One sample above 1.01 is enough; the extra 0.01 keeps a rounding error at the end from
        // passing as overshoot.
        Assert.Contains(Samples(ease), v => v > 1.01f);
    }

    [Fact]
    public void OutBounce_stays_within_0_and_1_and_touches_1_before_the_end()
    {
        var values = Samples(Ease.OutBounce, 10_000);
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        // It lands (reaches 1) at 1/2.75 and bounces back down before settling.
        Assert.Equal(1f, Easing.Evaluate(Ease.OutBounce, 1f / 2.75f), 4);
        // The first rebound is lowest midway between the landings at 1/2.75 and 2/2.75, about t =
        // 0.545, where the standard curve is at 0.75.
        Assert.True(Easing.Evaluate(Ease.OutBounce, 0.55f) < 0.8f);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.OutCirc)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.OutFlash)]
    [InlineData(Ease.Flash)]
    public void Plain_curves_never_go_back(Ease ease)
    {
        var values = Samples(ease);
        for (var i = 1; i < values.Length; i++)
        {
            // Equal neighbours pass, so a curve may have flat stretches, but even the smallest
            // fall between two samples fails.
            Assert.True(values[i] >= values[i - 1], $"{ease} falls between samples {i - 1} and {i}.");
        }
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
    }

    [Fact]
    public void Flashes_have_their_characters()
    {
        // InFlash: hardly moves for most of the time, then snaps to the end.
        Assert.True(Easing.Evaluate(Ease.InFlash, 0.5f) < 0.1f);
        Assert.True(Easing.Evaluate(Ease.InFlash, 0.9f) > 0.5f);
        // OutFlash: the mirror, a snap then a long settle.
        Assert.True(Easing.Evaluate(Ease.OutFlash, 0.1f) > 0.4f);
        Assert.True(Easing.Evaluate(Ease.OutFlash, 0.5f) > 0.9f);
        // Flash: a short burst early in the time, settled well before the end.
        Assert.True(Easing.Evaluate(Ease.Flash, 0.1f) < 0.1f);
        Assert.True(Easing.Evaluate(Ease.Flash, 0.5f) > 0.9f);
        // More than 0.6 of the change must fall within 0.3 of the time, over twice the pace of a
        // linear curve.
        Assert.True(Easing.Evaluate(Ease.Flash, 0.45f) - Easing.Evaluate(Ease.Flash, 0.15f) > 0.6f);
    }
}
