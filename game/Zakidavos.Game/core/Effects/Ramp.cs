namespace Zakidavos.Game.Core;

/// <summary>A colour ramp asset sampled along 0..1, blended between its stops or stepped at the middle.</summary>
public sealed class Ramp
{
    public int size = 256;
    public bool blend = true;
    public List<RampColor>? colors;

    /// <summary>When the asset is enabled: a white-to-black ramp unless stops are set, sorted.</summary>
    public void OnEnable()
    {
        colors ??= new List<RampColor> { new(new Color(1, 1, 1, 1), 0f), new(new Color(0, 0, 0, 1), 1f) };
        UpdateRamp();
    }

    public void UpdateRamp() => colors?.Sort(static (a, b) => a.position.CompareTo(b.position));

    public Color Sample(float p)
    {
        var stops = colors!;
        var lower = stops[0];
        var upper = stops.Count > 1 ? stops[1] : stops[0];
        foreach (var stop in stops)
        {
            if (stop.position > p)
            {
                upper = stop;
                break;
            }
            lower = stop;
        }
        float t;
        if (!blend) t = p > 0.5f ? 1f : 0f;
        else
        {
            var span = upper.position - lower.position;
            t = span == 0f ? 0f : Mathf.Clamp01((p - lower.position) / span);
        }
        var a = lower.color;
        var b = upper.color;
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
