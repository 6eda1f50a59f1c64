using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>The loading overlay: a ring turning a fixed step each frame over a translucent backdrop.</summary>
public sealed class UILoadingRoate : Component
{
    public static UILoadingRoate? SharedInstance;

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
