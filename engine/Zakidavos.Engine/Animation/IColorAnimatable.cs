namespace Zakidavos.Engine.Animation;

/// <summary>A component whose colour properties clips can drive by name (renderers implement it for material colours).</summary>
public interface IColorAnimatable
{
    void SetAnimatedColor(string property, Color value);
}
