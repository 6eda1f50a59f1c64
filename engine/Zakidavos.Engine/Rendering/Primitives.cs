using System.Numerics;

namespace Zakidavos.Engine.Rendering;

/// <summary>Simple flat-shaded meshes: quads, planes and boxes, centred on the origin.</summary>
public static class Primitives
{
    /// <summary>A 1×1 quad in the x-y plane facing −z (towards a camera looking along +z).</summary>
    public static Mesh Quad(string name = "Quad")
    {
        var m = new Mesh(name)
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [new(0, 0, -1), new(0, 0, -1), new(0, 0, -1), new(0, 0, -1)],
            Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        m.RecalculateBounds();
        return m;
    }

    /// <summary>A width×depth plane in the x-z plane facing up, split into cells.</summary>
    public static Mesh Plane(float width, float depth, int cellsX = 1, int cellsZ = 1, string name = "Plane")
    {
        cellsX = Math.Max(cellsX, 1);
        cellsZ = Math.Max(cellsZ, 1);
        var verts = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        var uv = new Vector2[verts.Length];
        var normals = new Vector3[verts.Length];
        for (var z = 0; z <= cellsZ; z++)
            for (var x = 0; x <= cellsX; x++)
            {
                var i = z * (cellsX + 1) + x;
                verts[i] = new Vector3((x / (float)cellsX - 0.5f) * width, 0, (z / (float)cellsZ - 0.5f) * depth);
                uv[i] = new Vector2(x / (float)cellsX, z / (float)cellsZ);
                normals[i] = Vector3.UnitY;
            }
        var tris = new int[cellsX * cellsZ * 6];
        var t = 0;
        for (var z = 0; z < cellsZ; z++)
            for (var x = 0; x < cellsX; x++)
            {
                var a = z * (cellsX + 1) + x;
                var b = a + cellsX + 1;
                tris[t++] = a;
                tris[t++] = b;
                tris[t++] = b + 1;
                tris[t++] = a;
                tris[t++] = b + 1;
                tris[t++] = a + 1;
            }
        var m = new Mesh(name) { Vertices = verts, Normals = normals, Uv = uv, Triangles = tris };
        m.RecalculateBounds();
        return m;
    }

    /// <summary>A box of the given size with one flat normal per face.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var h = size * 0.5f;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        // Each face: normal, and two axes (right, up) as seen from outside.
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        var m = new Mesh(name) { Vertices = verts.ToArray(), Normals = normals.ToArray(), Uv = uv.ToArray(), Triangles = tris.ToArray() };
        m.RecalculateBounds();
        return m;

        void Face(Vector3 n, Vector3 right, Vector3 up)
        {
            var c = n * h;
            var r = right * h;
            var u = up * h;
            var start = verts.Count;
            // Left-handed: the outward normal is up × right, so bottom-left, top-left, top-right runs clockwise.
            if (Vector3.Dot(Vector3.Cross(up, right), n) < 0) right = -right;
            r = right * h;
            verts.Add(c - r - u);
            verts.Add(c - r + u);
            verts.Add(c + r + u);
            verts.Add(c + r - u);
            for (var i = 0; i < 4; i++) normals.Add(n);
            uv.Add(new(0, 0));
            uv.Add(new(0, 1));
            uv.Add(new(1, 1));
            uv.Add(new(1, 0));
            tris.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
    }
}
