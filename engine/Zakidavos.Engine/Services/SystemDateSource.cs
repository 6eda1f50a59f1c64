namespace Zakidavos.Engine.Services;

/// <summary>The machine's clock.</summary>
public sealed class SystemDateSource : IDateSource
{
    public static readonly SystemDateSource Instance = new();

    private SystemDateSource() { }

    public DateTime UtcNow => DateTime.UtcNow;
}
