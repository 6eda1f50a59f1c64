using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>A quad corner: screen pixels (origin top-left, y down) and texture coordinates (origin top-left).</summary>
public struct DrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;

    public DrawVertex(Vector2 position, Vector2 uv)
    {
        Position = position;
        Uv = uv;
    }
}
