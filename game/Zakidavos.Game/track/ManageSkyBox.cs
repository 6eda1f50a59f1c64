using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

/// <summary>The sky: the base or the wall sky, with the wall's clouds, turning slowly during bonus time.</summary>
public partial class ManageSkyBox : Component
{
    public enum SkyLevels
    {
        Zedad_normal = 0,
        GreatWall = 1,
        NumSkies = 2,
    }

    public const float TurnDegreesPerSecond = 5f;

    public bool startRotate;
    public SceneObject? SkyGameObject;
    public SceneObject? CloudGreatwall;

    /// <summary>One sky material per level, indexed by <see cref="SkyLevels"/>.</summary>
    public Material?[] SkyLevelsGameObjects = new Material?[(int)SkyLevels.NumSkies];

    /// <summary>The sky shown last.</summary>
    public SkyLevels CurrentSky { get; private set; }

    public void EnableSky(SkyLevels sky)
    {
        CurrentSky = sky;
        var i = (int)sky;
        var material = i >= 0 && i < SkyLevelsGameObjects.Length ? SkyLevelsGameObjects[i] : null;
        Log.Info("EnableSkyEnableSkyEnableSkyEnableSky " + (material?.Name ?? "none"));
        var renderer = SkyGameObject?.GetComponent<Renderer>();
        if (renderer != null && material != null) renderer.SharedMaterial = material;
        CloudGreatwall?.SetActive(sky == SkyLevels.GreatWall);
    }

    public void RotateTheSky(bool isRotate) => startRotate = isRotate;

    protected override void OnFrame()
    {
        if (!startRotate) return;
        var target = SkyGameObject ?? Object;
        target.Transform.Rotate(0f, TurnDegreesPerSecond * Frame.DeltaTime, 0f);
    }
}
