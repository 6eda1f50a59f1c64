namespace Zakidavos.Game.Core;

/// <summary>One stop of a colour ramp: a colour at a position from 0 to 1.</summary>
public sealed class RampColor
{
    public Color color;
    public float position;

    public RampColor() { }

    public RampColor(Color color, float position)
    {
        this.color = color;
        this.position = position;
    }
}
