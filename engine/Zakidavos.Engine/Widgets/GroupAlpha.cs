namespace Zakidavos.Engine.Widgets;

/// <summary>Multiplies the alpha of every widget below its object.</summary>
public class GroupAlpha : Component
{
    public float Alpha { get; set; } = 1f;
}
