using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Track;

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
        Log.Info(SkyLine(i, material));
        var renderer = SkyGameObject?.GetComponent<Renderer>();
        if (renderer != null && material != null) renderer.SharedMaterial = material;
        CloudGreatwall?.SetActive(sky == SkyLevels.GreatWall);
    }

    // The line logged for each sky, made once: skies change at every tunnel.
    private readonly string?[] _skyLines = new string?[(int)SkyLevels.NumSkies + 1];

    private string SkyLine(int sky, Material? material)
    {
        var slot = sky >= 0 && sky < _skyLines.Length - 1 ? sky : _skyLines.Length - 1;
        var name = material?.Name ?? "none";
        var line = _skyLines[slot];
        if (line == null || !line.AsSpan(SkyLinePrefix.Length).SequenceEqual(name)) _skyLines[slot] = line = SkyLinePrefix + name;
        return line;
    }

    private const string SkyLinePrefix = "EnableSkyEnableSkyEnableSkyEnableSky ";

    // Each sky's line is made at start rather than at the run's first tunnel.
    protected override void OnStarted()
    {
        for (var i = 0; i < SkyLevelsGameObjects.Length; i++) SkyLine(i, SkyLevelsGameObjects[i]);
    }

    public void RotateTheSky(bool isRotate) => startRotate = isRotate;

    protected override void OnFrame()
    {
        if (!startRotate) return;
        var target = SkyGameObject ?? Object;
        target.Transform.Rotate(0f, TurnDegreesPerSecond * Frame.DeltaTime, 0f);
    }
}
