using Zakidavos.Engine.Rendering;

namespace Zakidavos.Engine;

public sealed partial class World
{
    /// <summary>Live renderers, cameras and lights, and the scene's light and fog settings.</summary>
    public RenderWorld Rendering { get; } = new();
}
