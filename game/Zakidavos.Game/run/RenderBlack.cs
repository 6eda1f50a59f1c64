/*
 * Swaps the renderer's shared material for shadowMaterial just before the runner's camera draws,
 * and puts the saved one back afterwards, so other cameras see the normal look. The two render
 * hooks work as a pair through originalMaterial, and both do nothing while shadows are off.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Run;

/// <summary>Draws its renderer in a flat colour for the runner's shadow camera, so that camera sees a silhouette.</summary>
public class RenderBlack : Component
{
    public static readonly Color defaultColor = new(0.216f, 0.333f, 1f, 1f);

    public Camera? cam;
    public Material? shadowMaterial;
    public Material? originalMaterial;
    private Renderer? _renderer;

    /// <summary>
    /// Without a GameController the answer is false, so shadows count as on.
    /// </summary>
    private static bool ShadowsOff => GameController.SharedInstance != null && !GameController.SharedInstance.projectedShadowsEnabled();

    private static Camera? RunnerCamera() => GamePlayer.SharedInstance?.GetComponentInChildren<Camera>(true);

    protected override void OnCreated()
    {
        if (GamePlayer.SharedInstance != null) cam = RunnerCamera();
    }

    protected override void OnStarted() => Restart();

    /// <summary>Takes the runner's shadow camera and the renderer's material again, as at start.</summary>
    public void Restart()
    {
        if (ShadowsOff) return;
        cam = RunnerCamera();
        _renderer = GetComponent<Renderer>();
        originalMaterial = _renderer?.SharedMaterial;
    }

    protected override void OnBeforeCameraRender(Camera camera)
    {
        if (ShadowsOff) return;
        // Looked up again here because the runner may not have existed when this component
        // started.
        if (cam == null && GamePlayer.SharedInstance != null) cam = RunnerCamera();
        _renderer ??= GetComponent<Renderer>();
        if (camera != cam || _renderer == null || shadowMaterial == null) return;
        // Read anew at each swap, so a material changed since the last draw is the one restored.
        originalMaterial = _renderer.SharedMaterial;
        _renderer.SharedMaterial = shadowMaterial;
    }

    protected override void OnAfterCameraRender(Camera camera)
    {
        if (ShadowsOff) return;
        if (cam != null && _renderer != null && originalMaterial != null) _renderer.SharedMaterial = originalMaterial;
    }

    public void SetColor(Color color)
    {
        // This recolours the material itself, so other renderers using the same material change
        // too.
        if (shadowMaterial != null) shadowMaterial.Color = color;
    }

    public void SetMaterialDefaultColor() => SetColor(defaultColor);
}
