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

    /// <summary>The sky shown last.</summary>
    public SkyLevels CurrentSky { get; private set; }

    public void EnableSky(SkyLevels sky)
    {
        CurrentSky = sky;
        ApplySkyMaterial(sky);
        CloudGreatwall?.SetActive(sky == SkyLevels.GreatWall);
    }

    public void RotateTheSky(bool isRotate) => startRotate = isRotate;

    protected override void OnFrame()
    {
        if (!startRotate) return;
        var target = SkyGameObject ?? Object;
        target.Transform.Rotate(0f, TurnDegreesPerSecond * Frame.DeltaTime, 0f);
    }

    partial void ApplySkyMaterial(SkyLevels sky);
}
