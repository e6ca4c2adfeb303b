namespace SnackRush.Platform;

/// <summary>The easing curves, also used by the game for its own interpolations.</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float InOutElasticPeriod = 2f * MathF.PI / 4.5f;

    // The flash curves: an exponential ramp of this steepness, and a logistic burst centred early.
    private const float FlashRamp = 8f;
    private const float FlashBurstSteepness = 14f;
    private const float FlashBurstCentre = 0.3f;
    private static readonly float FlashRampRange = MathF.Pow(2f, FlashRamp) - 1f;
    private static readonly float FlashBurstLow = Logistic(0f);
    private static readonly float FlashBurstRange = Logistic(1f) - FlashBurstLow;

    /// <summary>
    /// A curve of the same character that never leaves [0, 1]: the elastic, bounce and back eases settle smoothly
    /// instead of overshooting or rebounding; every other ease is returned as it is.
    /// </summary>
    public static Ease WithoutOvershoot(Ease ease) => ease switch
    {
        Ease.OutElastic or Ease.OutBounce or Ease.OutBack => Ease.OutCubic,
        Ease.InOutElastic => Ease.InOutSine,
        _ => ease,
    };

    /// <summary>The eased progress for <paramref name="t"/> in [0, 1]; values outside are clamped, and both ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The end points are answered here so rounding in the formulas never moves them.
        if (!(t > 0f))
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square(2f - (2f * t)) / 2f),
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.OutCirc => MathF.Sqrt(1f - Square(t - 1f)),
            Ease.OutBack => 1f + ((BackOvershoot + 1f) * Cube(t - 1f)) + (BackOvershoot * Square(t - 1f)),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * ElasticPeriod)) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * InOutElasticPeriod)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * InOutElasticPeriod) / 2f) + 1f,
            Ease.InFlash => FlashIn(t),
            Ease.OutFlash => 1f - FlashIn(1f - t),
            Ease.Flash => (Logistic(t) - FlashBurstLow) / FlashBurstRange,
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
        };
    }

    private static float OutBounce(float t)
    {
        const float strength = 7.5625f;
        const float span = 2.75f;
        float value;
        if (t < 1f / span)
        {
            value = strength * t * t;
        }
        else if (t < 2f / span)
        {
            t -= 1.5f / span;
            value = (strength * t * t) + 0.75f;
        }
        else if (t < 2.5f / span)
        {
            t -= 2.25f / span;
            value = (strength * t * t) + 0.9375f;
        }
        else
        {
            t -= 2.625f / span;
            value = (strength * t * t) + 0.984375f;
        }
        // Each bounce only touches the end; rounding at the touch points must not lift it above.
        return MathF.Min(value, 1f);
    }

    private static float FlashIn(float t) => (MathF.Pow(2f, FlashRamp * t) - 1f) / FlashRampRange;

    private static float Logistic(float t) => 1f / (1f + MathF.Exp(-FlashBurstSteepness * (t - FlashBurstCentre)));

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;
}
