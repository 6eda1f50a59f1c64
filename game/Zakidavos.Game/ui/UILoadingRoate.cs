using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>The loading overlay: a ring turning a fixed step each frame over a translucent backdrop.</summary>
public sealed class UILoadingRoate : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UILoadingRoate? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UILoadingRoate? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public TextureWidget? LoadingTexture;
    public TextureWidget? BGTexture;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    protected override void OnFrame() => LoadingTexture?.Transform.Rotate(new Vector3(0f, 0f, -10f));

    public void ShowLoading(float alpha)
    {
        if (BGTexture != null) BGTexture.Alpha = alpha;
        Object.SetActive(true);
    }

    public void CloseLoding() => Object.SetActive(false);
}
