namespace Zakidavos.Engine.Raylib;

/// <summary>What a scene shader variant computes; each combination is its own compiled program.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Lit = 1,
    Fog = 2,
    Fade = 4,
    AlphaTexture = 8,
    /// <summary>Alpha forced to one; without it, nearly clear fragments are discarded.</summary>
    Opaque = 16,
    /// <summary>Per-instance model matrices (vertex stage).</summary>
    Instanced = 32,
    /// <summary>Samples the main texture; without it the texture is plain white.</summary>
    Textured = 64,
    /// <summary>Fragments inside the camera's clear radius are discarded (dithered across its band).</summary>
    NearClear = 128,
    /// <summary>Figure lighting: directional lights wrap half way round (their directions come turned with the camera).</summary>
    Figure = 256,
    /// <summary>Back faces are culled, so every fragment is a front face's: no light kept for back faces.</summary>
    FrontOnly = 512,
    /// <summary>One past the largest combination of the flags above.</summary>
    Count = 1024,
    /// <summary>
    /// The vertex colour is taken from one corner instead of interpolated: for meshes whose triangles each have
    /// one colour, drawn by unlit untextured opaque programs (the sky), where it gives the same pixels for less
    /// work per fragment. Its programs are kept apart from the others (see <c>SceneRenderer</c>).
    /// </summary>
    FlatColor = 1024,
}
