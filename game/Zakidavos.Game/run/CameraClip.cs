namespace Zakidavos.Game.Run;

/// <summary>A camera flight: keyed positions and look points over time, with events that call camera methods by name.</summary>
public sealed class CameraClip
{
    public readonly record struct Key(float Time, Vector3 Position, Vector3 LookAt);
    public readonly record struct Event(float Time, string Method);

    public CameraClip(string name, Key[] keys, Event[] events)
    {
        Name = name;
        Keys = keys;
        Events = events;
    }

    public string Name { get; }
    public Key[] Keys { get; }
    public Event[] Events { get; }
    public float Length => Keys.Length == 0 ? 0 : Keys[^1].Time;

    /// <summary>Position and look point at a time, eased between keys; held at the last key.</summary>
    public Vector3 Sample(float time, out Vector3 lookAt)
    {
        if (Keys.Length == 0)
        {
            lookAt = Vector3.UnitZ;
            return Vector3.Zero;
        }
        if (time <= Keys[0].Time)
        {
            lookAt = Keys[0].LookAt;
            return Keys[0].Position;
        }
        for (var i = 1; i < Keys.Length; i++)
        {
            if (time > Keys[i].Time) continue;
            var a = Keys[i - 1];
            var b = Keys[i];
            var u = (time - a.Time) / MathF.Max(b.Time - a.Time, 1e-5f);
            u = u * u * (3f - 2f * u);
            lookAt = Vector3.Lerp(a.LookAt, b.LookAt, u);
            return Vector3.Lerp(a.Position, b.Position, u);
        }
        lookAt = Keys[^1].LookAt;
        return Keys[^1].Position;
    }
}
