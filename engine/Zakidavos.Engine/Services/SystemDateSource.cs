namespace Zakidavos.Engine.Services;

/// <summary>The machine's clock.</summary>
public sealed class SystemDateSource : IDateSource
{
    public static readonly SystemDateSource Instance = new();

    private SystemDateSource() { }

    // The one place the game's dates come from the machine; everything else reads them through DateClock.
#pragma warning disable RS0030
    public DateTime UtcNow => DateTime.UtcNow;
#pragma warning restore RS0030
}
