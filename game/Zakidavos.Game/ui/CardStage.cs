using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The little stage a card's model stands on, away from the track: a plinth under the card's model node and a
/// camera that films it into the card's picture. Everything on the stage is on the menu-model layer, so only
/// this camera sees it; the camera draws only while the card is shown.
/// </summary>
public sealed class CardStage : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public int _count;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>World units per interface unit of the plinth.</summary>
    public const float PlinthScale = 1f / 300f;

    /// <summary>Where the camera stands and looks, from the model's feet.</summary>
    private static readonly Vector3 Eye = new(0, 1.05f, -1.75f), Aim = new(0, 0.82f, 0);

    // Each stage takes its own spot in the world.
    private static int _count { get => S._count; set => S._count = value; }

    public Transform? Root;
    public Transform? Node;
    public Camera? StageCamera;
    public TextureWidget? Picture;
    private int _childCount = -1;

    /// <summary>Between this component's enabled and disabled hooks: its card is on a screen that shows.</summary>
    internal bool Shown { get; private set; }

    /// <summary>Builds the stage in the world for a card and shows its film in the picture widget.</summary>
    public Transform Build(TextureWidget picture, int width, int height, Template? plinth)
    {
        Picture = picture;
        var index = _count++;
        var root = new SceneObject("CardStage_" + Object.Name);
        root.AddComponent<CardStageSleep>().Stage = this;
        root.Transform.Position = new Vector3(40f * (index % 50), -400f - 12f * (index / 50), 0);
        Root = root.Transform;
        var node = new SceneObject("CharacterNode", root.Transform);
        Node = node.Transform;
        if (plinth != null)
        {
            var p = World.Instantiate(plinth, node.Transform);
            p.Transform.LocalScale = new Vector3(PlinthScale);
        }
        // The camera follows the node (the card moves it when it takes a model), so it keeps the feet in view.
        var camObject = new SceneObject("StageCamera", root.Transform);
        var camera = camObject.AddComponent<Camera>();
        camera.FieldOfView = 75f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 20f;
        camera.CullingMask = Layers.GetMask("MenuModel");
        camera.BackgroundColor = new Color(0.56f, 0.78f, 0.93f);
        camera.TargetTexture = new RenderTexture(width, height, 16);
        camObject.AddComponent<CharacterSelectFOV>();
        // Short taps on the card's model pick showcase objects.
        camObject.AddComponent<BuyDynamicCharacters>().mDistance = 12f;
        StageCamera = camera;
        // Off until the card first shows (its enabled hook): a card built on a screen that is then hidden
        // would otherwise film one frame, and its picture's target would be made for nothing.
        camera.Enabled = Shown;
        AimCamera();
        picture.Texture = camera.TargetTexture;
        Relayer();
        return node.Transform;
    }

    private void AimCamera()
    {
        if (StageCamera == null || Node == null) return;
        StageCamera.Transform.Position = Node.Position + Eye;
        StageCamera.Transform.LookAt(Node.Position + Aim);
    }

    // The camera films only while its card is shown; the stage itself sleeps while it is not (CardStageSleep).
    protected override void OnEnabled()
    {
        Shown = true;
        if (Root != null && !Root.Object.IsDestroyed) Root.Object.SetActive(true);
        if (StageCamera != null) StageCamera.Enabled = true;
    }

    protected override void OnDisabled()
    {
        Shown = false;
        if (StageCamera != null && Component.Exists(StageCamera)) StageCamera.Enabled = false;
    }

    protected override void OnAfterFrame()
    {
        AimCamera();
        // In a carousel only the cards on the screen film.
        if (StageCamera != null && Picture != null && Picture.GetComponentInParent<InterfaceRoot>(true) is { } root)
        {
            var x = root.Transform.InverseTransformPoint(Picture.Transform.Position).X;
            var halfWidth = World.Input.ScreenWidth * root.PixelSizeAdjustment * 0.5f + Picture.Size.X;
            var onScreen = MathF.Abs(x) < halfWidth;
            if (StageCamera.Enabled != onScreen) StageCamera.Enabled = onScreen;
        }
        if (Root != null && Root.ChildCount + CountBelow(Node) != _childCount) Relayer();
    }

    private static int CountBelow(Transform? t)
    {
        if (t == null) return 0;
        var n = t.ChildCount;
        for (var i = 0; i < t.ChildCount; i++) n += CountBelow(t.GetChild(i));
        return n;
    }

    private void Relayer()
    {
        if (Root == null) return;
        var layer = Layers.NameToIndex("MenuModel");
        SetLayer(Root, layer);
        _childCount = Root.ChildCount + CountBelow(Node);
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.Object.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    /// <summary>A screen pixel (origin bottom-left) on the card's picture as a pixel of the stage camera's film.</summary>
    public bool ScreenToStage(Vector2 screen, out Vector2 stagePixel)
    {
        stagePixel = default;
        var root = Picture?.GetComponentInParent<InterfaceRoot>(true);
        if (Picture == null || root == null || StageCamera?.TargetTexture is not { } film) return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        Picture.GetWorldCorners(corners);
        var point = root.ScreenToWorld(screen);
        float minX = MathF.Min(corners[0].X, corners[2].X), maxX = MathF.Max(corners[0].X, corners[2].X);
        float minY = MathF.Min(corners[0].Y, corners[2].Y), maxY = MathF.Max(corners[0].Y, corners[2].Y);
        if (point.X < minX || point.X > maxX || point.Y < minY || point.Y > maxY) return false;
        stagePixel = new Vector2((point.X - minX) / (maxX - minX) * film.Width, (point.Y - minY) / (maxY - minY) * film.Height);
        return true;
    }

    protected override void OnDestroyed()
    {
        if (Root != null && SceneObject.Exists(Root.Object)) SceneObject.Destroy(Root.Object);
        if (StageCamera?.TargetTexture is { } rt) rt.Release();
    }
}
