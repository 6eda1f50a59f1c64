/*
 * Captures what a camera draws into a PNG under the persistent data path. A capture starts either
 * from OnFrame, when takePicture has been set, or directly from TakeScreenShotNow; both run the
 * Capture routine on the camera found in OnStarted. The routine renders, waits for the end of the
 * frame, copies the pixels out and then detaches and releases the render target.
 */
using System.Collections;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Core;

/// <summary>A capture tool: renders its camera once into a texture and writes it as PNG to the data folder.</summary>
public sealed class SaveTexture : Component
{
    public string textureName = "foo.png";
    public bool takePicture;
    public Camera? myCam;

    protected override void OnStarted() => myCam = GetComponent<Camera>();

    protected override void OnFrame()
    {
        if (!takePicture) return;
        // Cleared before the routine starts, so one request gives one capture instead of a new one
        // each frame.
        takePicture = false;
        StartRoutine(Capture());
    }

    public void TakeScreenShotNow() => StartRoutine(Capture());

    private IEnumerator Capture()
    {
        var cam = myCam;
        if (cam == null) yield break;
        if (cam.TargetTexture == null) cam.TargetTexture = new RenderTexture(cam.PixelWidth, cam.PixelHeight, 0, RenderTextureFormat.RGB565);
        if (cam.TargetTexture == null) yield return null;
        var target = cam.TargetTexture!;
        var picture = new Texture2D(target.Width, target.Height, TextureFormat.RGB24, false);
        cam.Render();
        yield return WaitForEndOfFrame.Instance;
        var previous = RenderTexture.Active;
        // ReadPixels copies from the active render texture, so the target is made active for the
        // copy and the previous one is put back afterwards.
        RenderTexture.Active = target;
        picture.ReadPixels(new RectInt(0, 0, target.Width, target.Height), 0, 0);
        picture.Apply();
        RenderTexture.Active = previous;
        var path = DataFolders.PersistentDataPath + Path.DirectorySeparatorChar + textureName;
        if (!Files.WriteAllBytes(path, picture.EncodeToPNG())) Log.Warning("SaveTexture: could not write " + textureName);
        cam.TargetTexture = null;
        target.Release();
        yield return null;
    }
}
