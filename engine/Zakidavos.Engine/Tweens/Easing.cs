/*
 * Turns a tween's linear factor into eased progress through one pure function, Apply. It does not
 * clamp; Tweener.Sample does that before calling.
 */
namespace Zakidavos.Engine.Tweens;

/// <summary>The easing curves of tweens, mapping a factor 0..1 to progress 0..1.</summary>
public static class Easing
{
    public static float Apply(EaseType type, float f)
    {
        const float pi = MathF.PI;
        return type switch
        {
            EaseType.EaseIn => 1f - MathF.Sin(0.5f * pi * (1f - f)),
            EaseType.EaseOut => MathF.Sin(0.5f * pi * f),
            EaseType.EaseInOut => f - MathF.Sin(f * 2f * pi) / (2f * pi),
            EaseType.BounceIn => 1f - BounceOut(1f - f),
            EaseType.BounceOut => BounceOut(f),
            _ => f,
        };
    }

    /// <summary>
    /// Four parabolas of one steepness, 7.5625 being 2.75 squared. The first reaches 1 at v =
    /// 1/2.75; the second starts there at 0.25 + 0.75 = 1, dips to 0.75 and returns.
    /// </summary>
    private static float BounceOut(float v)
    {
        if (v < 1f / 2.75f) return 7.5625f * v * v;
        if (v < 2f / 2.75f)
        {
            v -= 1.5f / 2.75f;
            return 7.5625f * v * v + 0.75f;
        }
        if (v < 2.5f / 2.75f)
        {
            v -= 2.25f / 2.75f;
            return 7.5625f * v * v + 0.9375f;
        }
        v -= 2.625f / 2.75f;
        return 7.5625f * v * v + 0.984375f;
    }
}
