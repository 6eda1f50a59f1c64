namespace Zakidavos.Engine.Raylib.Capture;

/// <summary>What a captured texture is: an image, a render target drawn into during the frames, or Raylib's white default.</summary>
public enum CapturedTextureKind : byte
{
    Image,
    Target,
    Default,
}

/// <summary>A texture as the GPU held it when the capture first used it (a target: what it held before).</summary>
public sealed class CapturedTexture
{
    public CapturedTextureKind Kind { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }

    /// <summary>Raylib pixel format of <see cref="Pixels"/>.</summary>
    public int Format { get; init; }

    /// <summary>Raylib texture filter and wrap.</summary>
    public int Filter { get; init; }
    public int Wrap { get; init; }

    /// <summary>The rows as GL stores them; empty for the default texture.</summary>
    public byte[] Pixels { get; init; } = [];
}

/// <summary>A mesh's vertex data as the GPU held it when the capture first drew it.</summary>
public sealed class CapturedMesh
{
    public int VertexCount { get; init; }
    public int TriangleCount { get; init; }
    public bool Dynamic { get; init; }
    public float[] Vertices { get; init; } = [];
    public float[] TexCoords { get; init; } = [];
    public float[] Normals { get; init; } = [];

    /// <summary>RGBA per vertex, or empty when the mesh has none.</summary>
    public byte[] Colors { get; init; } = [];

    /// <summary>Triangle corners, or empty when the mesh draws its vertices in order.</summary>
    public ushort[] Indices { get; init; } = [];
}

/// <summary>How a replay may treat a program.</summary>
[Flags]
public enum CapturedProgramKind : byte
{
    /// <summary>Anything else (interface, shadows): always drawn as captured.</summary>
    Other = 0,
    /// <summary>A scene material's program: the minimal replay draws its geometry with the minimal one.</summary>
    Scene = 1,
    /// <summary>Takes per-instance model matrices.</summary>
    Instanced = 2,
}

/// <summary>A compiled program: its sources, the locations Raylib's draws use, and its uniforms by name.</summary>
public sealed class CapturedProgram
{
    public CapturedProgramKind Kind { get; init; }
    public string VertexSource { get; init; } = "";
    public string FragmentSource { get; init; } = "";

    /// <summary>Raylib's location table (matrices, attributes, samplers) as the game set it.</summary>
    public int[] Locations { get; init; } = [];

    /// <summary>Active uniforms (array elements one by one): where they were and what they held when first met.</summary>
    public List<CapturedUniform> Uniforms { get; init; } = new();
}

/// <summary>
/// A uniform of a captured program: its name, the location it had, its Raylib type and the value it held
/// (empty for matrices and samplers, which Raylib's draws set each time).
/// </summary>
public sealed record CapturedUniform(string Name, int Location, int Type, byte[] Value);

/// <summary>A captured stretch of frames: the window, the resources used and every call in order.</summary>
public sealed class DrawCaptureData
{
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }

    /// <summary>The texture the game drew its frames into (-1: straight into the window).</summary>
    public int Canvas { get; set; } = -1;

    public int Frames { get; set; }
    public List<CapturedTexture> Textures { get; } = new();
    public List<CapturedMesh> Meshes { get; } = new();
    public List<CapturedProgram> Programs { get; } = new();
    public List<DrawRecord> Records { get; } = new();
}
