/*
 * Covers the recording of draw calls in two ways: a hand-made capture goes through CaptureFile and
 * back, and a rendered frame is recorded through DrawStream and replayed by DrawReplay. The first
 * test needs no window and compares records and resources field by field. The second opens a
 * hidden window, draws a small scene once unrecorded and once recorded, then compares the replayed
 * canvas with the drawn one. DrawStream.Recorder is static and the window belongs to the process,
 * so the class joins the collection that runs without parallel tests, and the recorder is detached
 * in a finally block.
 */
using System.Numerics;
using Zakidavos.Engine.Hosting;
using Zakidavos.Engine.Raylib;
using Zakidavos.Engine.Raylib.Capture;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Tests.Widgets;
using Rl = Raylib_cs.Raylib;

namespace Zakidavos.Engine.Tests.Rendering;

/// <summary>A captured draw stream survives its file, and plays back to the very pixels the game drew.</summary>
[Collection(ProcessWideHooks.Name)]
public class DrawCaptureTests
{
    [Fact]
    public void A_capture_written_and_read_back_holds_the_same_records_and_resources()
    {
        var data = new DrawCaptureData { WindowWidth = 540, WindowHeight = 960, Canvas = 0, Frames = 1 };
        data.Textures.Add(new CapturedTexture { Kind = CapturedTextureKind.Target, Width = 2, Height = 1, Format = 7, Filter = 1, Wrap = 1, Pixels = [1, 2, 3, 4, 5, 6, 7, 8] });
        data.Textures.Add(new CapturedTexture { Kind = CapturedTextureKind.Default, Width = 1, Height = 1 });
        // Array lengths follow the counts: three vertices take nine position floats, six texture
        // coordinates, nine normal floats and twelve colour bytes, and one triangle takes three
        // indices.
        data.Meshes.Add(new CapturedMesh
        {
            VertexCount = 3, TriangleCount = 1, Dynamic = true, Vertices = [0, 0, 0, 1, 0, 0, 0, 1, 0], TexCoords = [0, 0, 1, 0, 0, 1],
            Normals = [0, 0, 1, 0, 0, 1, 0, 0, 1], Colors = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255], Indices = [0, 2, 1],
        });
        // The unusual values are deliberate: a source text outside ASCII, whose UTF-8 byte count
        // differs from its character count, a location of -1, and a uniform with an empty value.
        data.Programs.Add(new CapturedProgram
        {
            Kind = CapturedProgramKind.Scene | CapturedProgramKind.Instanced, VertexSource = "#version 330\nvoid main() {}", FragmentSource = "ü",
            Locations = [0, -1, 3], Uniforms = [new CapturedUniform("u_fog", 7, 1, [0, 0, 128, 63, 0, 0, 0, 64]), new CapturedUniform("mvp", 0, 0, [])],
        });
        // The list mixes records with no payload and records carrying floats, bytes or text, since
        // each payload type has to survive the file. Negative zero and NaN test the float fields:
        // a comparison with == would miss a lost sign and would reject a NaN that came back
        // correctly.
        DrawRecord[] records =
        [
            new(DrawOp.BeginDrawing),
            new(DrawOp.BeginTextureMode, 0),
            new(DrawOp.ClearBackground, unchecked((int)0xB8CCE6FF)),
            new(DrawOp.SetClipPlanes, x: 0.3f, y: 1000f),
            new(DrawOp.BeginMode3D, 0, data: new[] { 0f, 4, -30, 0, 3.7f, -31, 0, 1, 0, 60 }),
            new(DrawOp.SetUniform, 0, 7, 1, 1, data: new byte[] { 0, 0, 128, 63, 0, 0, 0, 64 }),
            new(DrawOp.DrawMeshInstanced, 0, 0, 1, -1, -1, data: Enumerable.Range(0, 32).Select(i => i * 0.5f).ToArray()),
            new(DrawOp.UpdateMeshBuffer, 0, 2, 12, data: new byte[] { 9, 9, 9, 9 }),
            new(DrawOp.SetTexture, -1),
            new(DrawOp.Vertex3f, x: float.NegativeZero, y: float.NaN, z: 1e-30f),
            new(DrawOp.DrawTextEx, -1, x: 4, y: 5, z: 20, w: 2, data: "fps 60 — ok"),
            new(DrawOp.EndTextureMode),
            new(DrawOp.EndDrawing),
        ];
        data.Records.AddRange(records);
        var path = Path.Combine(Path.GetTempPath(), $"capture-{Guid.NewGuid():N}.bin");
        try
        {
            CaptureFile.Write(data, path);
            var back = CaptureFile.Read(path);

            Assert.Equal((540, 960, 0, 1), (back.WindowWidth, back.WindowHeight, back.Canvas, back.Frames));
            Assert.Equal(records.Length, back.Records.Count);
            // SameAs decides equality, and the message names the first record that differs, which
            // a comparison of whole lists would hide.
            for (var i = 0; i < records.Length; i++) Assert.True(records[i].SameAs(back.Records[i]), $"record {i}: {records[i]} came back as {back.Records[i]}");
            Assert.Equal(data.Textures[0].Pixels, back.Textures[0].Pixels);
            Assert.Equal((CapturedTextureKind.Default, 1), (back.Textures[1].Kind, back.Textures[1].Width));
            var mesh = back.Meshes[0];
            Assert.Equal((3, 1, true), (mesh.VertexCount, mesh.TriangleCount, mesh.Dynamic));
            Assert.Equal(data.Meshes[0].Normals, mesh.Normals);
            Assert.Equal(data.Meshes[0].Colors, mesh.Colors);
            Assert.Equal(data.Meshes[0].Indices, mesh.Indices);
            var program = back.Programs[0];
            Assert.Equal(data.Programs[0].Kind, program.Kind);
            Assert.Equal(data.Programs[0].FragmentSource, program.FragmentSource);
            Assert.Equal(data.Programs[0].Locations, program.Locations);
            Assert.Equal(data.Programs[0].Uniforms[0].Name, program.Uniforms[0].Name);
            Assert.Equal(data.Programs[0].Uniforms[0].Value, program.Uniforms[0].Value);
            Assert.Empty(program.Uniforms[1].Value);

            // A file cut short says so instead of handing back part of a capture.
            var bytes = File.ReadAllBytes(path);
            // The first half of the bytes keeps a valid beginning, so the reader only meets the
            // fault once it runs out of data.
            File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
            Assert.Throws<InvalidDataException>(() => CaptureFile.Read(path));
        }
        finally
        {
            // File.Delete does not throw when the file is missing, so a failed write keeps its own
            // exception.
            File.Delete(path);
        }
    }

    [DisplayFact]
    public unsafe void A_replayed_frame_is_pixel_for_pixel_the_frame_the_renderer_drew()
    {
        const int w = 135, h = 240;
        var host = new HeadlessHost(w, h);
        var world = host.World;
        // Fog on: its range is a uniform set once, before any capture begins.
        world.Rendering.Settings.Fog = true;
        // The camera stands at z = -10, so the blue box at z = 12 is 22 units away along the view,
        // and 26 after its later move. Both lie between the fog's start of 5 and its end of 30, so
        // the move changes its colour as well as its size.
        world.Rendering.Settings.FogStart = 5;
        world.Rendering.Settings.FogEnd = 30;
        world.Rendering.Settings.FogColor = new Color(0.7f, 0.8f, 0.9f);
        var camObject = new SceneObject("Camera");
        camObject.Transform.Position = new Vector3(0, 1, -10);
        camObject.AddComponent<Camera>().BackgroundColor = new Color(0.7f, 0.8f, 0.9f);
        new SceneObject("Sun").AddComponent<Light>().Transform.LocalEulerAngles = new Vector3(40, 20, 0);
        Box(new Vector3(-1.5f, 1, 0), new Material(Shader.Lit) { Color = Color.Red });
        var far = Box(new Vector3(1.5f, 2, 12), new Material(Shader.UnlitName) { Color = Color.Blue });
        var coin = Primitives.Box(new Vector3(0.4f, 0.4f, 0.4f));
        var gold = new Material(Shader.UnlitName) { Color = Color.Yellow };
        // The four coins share one mesh and one material so that the renderer can join them in an
        // instanced draw, which the test later looks for in the records. Box gives each its own
        // mesh first, and this assignment replaces it.
        for (var i = 0; i < 4; i++) Box(new Vector3(i - 1.5f, -1.5f, 0), gold).Mesh = coin;
        var dynamicBox = Box(new Vector3(0, 3, 2), new Material(Shader.UnlitName));
        dynamicBox.Mesh!.IsDynamic = true;
        // One colour per vertex; the array is filled anew between the two frames.
        dynamicBox.Mesh.Colors = Enumerable.Repeat(Color.Green, dynamicBox.Mesh.VertexCount).ToArray();
        // A second camera draws into its own small texture. With a culling mask of 0 it shows no
        // objects, so its pass adds a change of target and a clear to the stream.
        var top = new SceneObject("Top").AddComponent<Camera>();
        top.TargetTexture = new RenderTexture(16, 16);
        top.BackgroundColor = Color.Green;
        top.CullingMask = 0;
        host.Step();

        Rl.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        // raylib reads the configuration flags when the window is created, so they must be set
        // before InitWindow.
        Rl.SetConfigFlags(Raylib_cs.ConfigFlags.HiddenWindow);
        Rl.InitWindow(w, h, "capture fixture");
        Assert.True(Rl.IsWindowReady(), "the test window did not open");
        var textures = new TextureUploader();
        var renderer = new SceneRenderer(textures);
        // Loading a render texture needs the graphics context that InitWindow creates, so this
        // cannot move above it.
        var canvas = Rl.LoadRenderTexture(w, h);
        var recorder = new DrawRecorder(w, h);
        try
        {
            // Drawn with no recorder attached, so meshes and textures are already on the GPU when
            // recording starts and the capture has to pick up resources it did not see being
            // uploaded.
            renderer.DrawFrame(world, canvas, w, h);
            // Changed between frames: the capture must hold the mesh as the GPU has it, not as first uploaded.
            Array.Fill(dynamicBox.Mesh.Colors, new Color(1, 0, 1, 1));
            // Writing into the colour array does not tell the renderer anything by itself;
            // MarkChanged makes the next draw upload it again.
            dynamicBox.Mesh.MarkChanged();
            far.Transform.Position += new Vector3(0, 0, 4);

            DrawStream.Recorder = recorder;
            // Registers the canvas with the recorder and stores its index, so that the replay
            // knows which target holds the final picture.
            recorder.Data.Canvas = recorder.Target(canvas);
            // The recorder is attached before this call and detached after EndDrawing, so the
            // stream holds one complete frame and Frames is 1.
            DrawStream.BeginDrawing();
            renderer.DrawFrame(world, canvas, w, h);
            DrawStream.EndDrawing();
            DrawStream.Recorder = null;
            var drawn = Rl.LoadImageFromTexture(canvas.Texture);
            // The canvas holds its top row first, as the window does, where GL can turn clip space over.
            if (!GlNative.HasClipControl()) Rl.ImageFlipVertical(ref drawn);
            // The image's memory is native and goes with UnloadImage, so the pixels are copied to
            // a managed array first. The span's length is counted in pixels: 135 · 240 = 32,400.
            var expected = new ReadOnlySpan<Color32>(drawn.Data, w * h).ToArray();
            Rl.UnloadImage(drawn);
            Assert.Equal(1, recorder.Data.Frames);
            Assert.Contains(recorder.Data.Records, r => r.Op == DrawOp.DrawMeshInstanced);
            // Two blank pictures would also match, so the drawn one must show more than four
            // colours before the comparison means anything.
            Assert.True(expected.Distinct().Count() > 4, "the fixture drew next to nothing");

            // Whatever the game's canvas held before is gone: the replay draws into its own.
            DrawStream.BeginDrawing();
            Rl.BeginTextureMode(canvas);
            Rl.ClearBackground(Raylib_cs.Color.Black);
            Rl.EndTextureMode();
            DrawStream.EndDrawing();
            // Declared inside the try block, so it is disposed before the finally block closes the
            // window whose context it draws with.
            using var replay = new DrawReplay(recorder.Data);
            replay.PlayFrame(0, minimal: false);
            var image = replay.LoadCanvas();
            // Converts to four bytes a pixel, the layout the Color32 span below reads.
            Rl.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var replayed = new ReadOnlySpan<Color32>(image.Data, w * h).ToArray();
            Rl.UnloadImage(image);
            // Compares pixel by pixel with no tolerance; a single differing channel counts.
            var differ = expected.Zip(replayed).Count(p => p.First != p.Second);
            Assert.Equal(0, differ);

            // The minimal replay draws the same geometry with another program: the picture changes.
            replay.Rewind();
            replay.PlayFrame(0, minimal: true);
            image = replay.LoadCanvas();
            Rl.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
            var minimal = new ReadOnlySpan<Color32>(image.Data, w * h).ToArray();
            Rl.UnloadImage(image);
            Assert.NotEqual(0, expected.Zip(minimal).Count(p => p.First != p.Second));
        }
        finally
        {
            // If the test fails while recording, the static recorder would otherwise stay attached
            // for whatever draws next.
            DrawStream.Recorder = null;
            Rl.UnloadRenderTexture(canvas);
            renderer.Unload();
            textures.UnloadAll();
            // Closing the window destroys the graphics context, so the canvas, the renderer and
            // the textures are released before it.
            Rl.CloseWindow();
        }

        // Each call builds a separate unit mesh, so boxes share one only where a caller assigns it
        // afterwards.
        static MeshRenderer Box(Vector3 position, Material material)
        {
            var r = new SceneObject("Box").AddComponent<MeshRenderer>();
            r.Transform.Position = position;
            r.Mesh = Primitives.Box(Vector3.One);
            r.SharedMaterial = material;
            return r;
        }
    }
}
