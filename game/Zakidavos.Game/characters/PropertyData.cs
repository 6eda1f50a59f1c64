/*
 * Pairs a property type with its amount; the parameterless constructor leaves Null and 0.
 */
namespace Zakidavos.Game.Characters;

/// <summary>One property of an upgrade level.</summary>
public sealed class PropertyData
{
    public PropertyType type;
    public float value;

    public PropertyData() { }

    public PropertyData(PropertyType type, float value)
    {
        this.type = type;
        this.value = value;
    }
}
