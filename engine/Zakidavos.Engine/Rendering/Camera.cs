namespace Zakidavos.Engine.Rendering;

/// <summary>A view into the scene; the rendering module fills in projection, layers and depth.</summary>
public partial class Camera : Component
{
}
