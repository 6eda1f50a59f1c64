namespace Zakidavos.Engine.Raylib.Capture;

/// <summary>One kind of call in a captured draw stream; each is replayed as the same Raylib call.</summary>
public enum DrawOp : byte
{
    /// <summary>Starts a window frame.</summary>
    BeginDrawing,
    /// <summary>Shows the window frame: the end of one captured frame.</summary>
    EndDrawing,
    /// <summary>A = colour (RGBA packed).</summary>
    ClearBackground,
    /// <summary>A = texture (a render target).</summary>
    BeginTextureMode,
    EndTextureMode,
    DrawRenderBatchActive,
    ClearDepth,
    /// <summary>X = near, Y = far.</summary>
    SetClipPlanes,
    /// <summary>A = projection; Data = position, target, up, field of view (10 floats).</summary>
    BeginMode3D,
    EndMode3D,
    /// <summary>A = 1 on, 0 off.</summary>
    DepthMask,
    /// <summary>A = 1 on, 0 off.</summary>
    BackfaceCulling,
    /// <summary>A = 1 on, 0 off.</summary>
    ColorBlend,
    /// <summary>A = Raylib blend mode.</summary>
    BeginBlendMode,
    EndBlendMode,
    /// <summary>A, B, C, D = x, y, width, height.</summary>
    BeginScissorMode,
    EndScissorMode,
    /// <summary>A = program.</summary>
    BeginShaderMode,
    EndShaderMode,
    /// <summary>A = program, B = uniform location, C = texture.</summary>
    SetShaderTexture,
    /// <summary>A = program, B = uniform location, C = uniform type, D = count; Data = the bytes.</summary>
    SetUniform,
    /// <summary>A = program, B = uniform location; Data = 16 floats.</summary>
    SetUniformMatrix,
    /// <summary>A = mesh, B = program, C = albedo texture, D = second texture, E = albedo colour; Data = 16 floats.</summary>
    DrawMesh,
    /// <summary>As <see cref="DrawMesh"/>, Data = 16 floats per instance.</summary>
    DrawMeshInstanced,
    /// <summary>A = mesh, B = buffer index, C = byte offset; Data = the bytes.</summary>
    UpdateMeshBuffer,
    /// <summary>A = texture, or -1 for none.</summary>
    SetTexture,
    /// <summary>A = draw mode.</summary>
    Begin,
    End,
    /// <summary>A = colour.</summary>
    Color4ub,
    /// <summary>X, Y.</summary>
    TexCoord2f,
    /// <summary>X, Y.</summary>
    Vertex2f,
    /// <summary>X, Y, Z.</summary>
    Vertex3f,
    /// <summary>A = vertex count.</summary>
    CheckRenderBatchLimit,
    /// <summary>X, Y, Z, W = rectangle; A = colour.</summary>
    DrawRectangleRec,
    /// <summary>X, Y, Z, W = rectangle; A = colour; Data = [thickness].</summary>
    DrawRectangleLinesEx,
    /// <summary>With the built-in font: X, Y = position, Z = size, W = spacing, A = colour; Data = the text.</summary>
    DrawTextEx,
    /// <summary>A = texture, B = colour; Data = source (4), destination (4), origin (2), rotation.</summary>
    DrawTexturePro,
    /// <summary>
    /// Copies the canvas's colour into the window: A = texture (the target), B, C = window x, y (GL, bottom-up),
    /// D = 1 when the canvas holds its top row first.
    /// </summary>
    BlitToWindow,
    /// <summary>
    /// Starts the canvas: A = texture (an off-screen target), or -1 for the window; B, C, D, E = its part of the
    /// window (x, y GL bottom-up, width, height); X, Y = the window's size; Z = 1 when the target is drawn top row first.
    /// </summary>
    BeginCanvas,
    EndCanvas,
}
