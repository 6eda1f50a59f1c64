using Zakidavos.Engine.Audio;

namespace Zakidavos.Engine;

public sealed partial class World
{
    /// <summary>Live sound sources and volumes.</summary>
    public AudioSystem Audio { get; } = new();
}
