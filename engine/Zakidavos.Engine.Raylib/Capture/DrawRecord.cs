namespace Zakidavos.Engine.Raylib.Capture;

/// <summary>
/// One captured call: its kind and arguments (what each field means is on <see cref="DrawOp"/>). Meshes,
/// textures and programs are indices into the capture's resource lists.
/// </summary>
public readonly struct DrawRecord
{
    public DrawRecord(DrawOp op, int a = 0, int b = 0, int c = 0, int d = 0, int e = 0,
        float x = 0, float y = 0, float z = 0, float w = 0, object? data = null)
    {
        Op = op;
        A = a;
        B = b;
        C = c;
        D = d;
        E = e;
        X = x;
        Y = y;
        Z = z;
        W = w;
        Data = data;
    }

    public DrawOp Op { get; }
    public int A { get; }
    public int B { get; }
    public int C { get; }
    public int D { get; }
    public int E { get; }
    public float X { get; }
    public float Y { get; }
    public float Z { get; }
    public float W { get; }

    /// <summary>A float[], byte[] or string, by the kind; null for most.</summary>
    public object? Data { get; }

    /// <summary>Whether two records are the same call with the same arguments, payloads compared by content.</summary>
    public bool SameAs(in DrawRecord o)
    {
        if (Op != o.Op || A != o.A || B != o.B || C != o.C || D != o.D || E != o.E) return false;
        if (BitConverter.SingleToInt32Bits(X) != BitConverter.SingleToInt32Bits(o.X) ||
            BitConverter.SingleToInt32Bits(Y) != BitConverter.SingleToInt32Bits(o.Y) ||
            BitConverter.SingleToInt32Bits(Z) != BitConverter.SingleToInt32Bits(o.Z) ||
            BitConverter.SingleToInt32Bits(W) != BitConverter.SingleToInt32Bits(o.W)) return false;
        return (Data, o.Data) switch
        {
            (null, null) => true,
            (float[] f, float[] g) => f.AsSpan().SequenceEqual(g),
            (byte[] f, byte[] g) => f.AsSpan().SequenceEqual(g),
            (string f, string g) => f == g,
            _ => false,
        };
    }

    public override string ToString() => $"{Op} {A} {B} {C} {D} {E} {X} {Y} {Z} {W}";
}
