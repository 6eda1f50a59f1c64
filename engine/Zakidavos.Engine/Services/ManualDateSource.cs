namespace Zakidavos.Engine.Services;

/// <summary>A clock that only moves when told to (tests, replays).</summary>
public sealed class ManualDateSource : IDateSource
{
    private DateTime _utc;

    public ManualDateSource(DateTime utcNow) => UtcNow = utcNow;

    public DateTime UtcNow
    {
        get => _utc;
        set => _utc = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public void Advance(TimeSpan by) => _utc += by;
}
