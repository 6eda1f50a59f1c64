namespace Zakidavos.Engine.Widgets;

/// <summary>How an interface root picks its active height.</summary>
public enum ScalingStyle
{
    /// <summary>Active height = screen height clamped to [minimum, maximum]: one unit per pixel inside the range.</summary>
    PixelPerfect,

    /// <summary>Active height = manual height, whatever the screen.</summary>
    FixedSize,
}
