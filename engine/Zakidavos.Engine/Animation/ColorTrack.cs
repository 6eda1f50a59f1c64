namespace Zakidavos.Engine.Animation;

/// <summary>Keyed colour of a named property on the first <see cref="IColorAnimatable"/> component of a target object.</summary>
public sealed class ColorTrack
{
    public ColorTrack(string path, string property, Key<Color>[] keys)
    {
        Path = path ?? "";
        Property = property;
        Keys = TransformTrack.Sorted(keys) ?? throw new ArgumentException("A colour track needs keys.", nameof(keys));
    }

    public string Path { get; }
    public string Property { get; }
    public Key<Color>[] Keys { get; }

    internal Color Sample(float t)
    {
        var i = TransformTrack.Locate(Keys, t, out var b);
        return b == 0 ? Keys[i].Value : Color.LerpUnclamped(Keys[i].Value, Keys[i + 1].Value, b);
    }
}
