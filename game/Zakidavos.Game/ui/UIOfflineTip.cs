using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>A tip that stays for its delay, then fades out and hides itself.</summary>
public partial class UIOfflineTip : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIOfflineTip? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Alpha at which the fading tip counts as gone (the fade only approaches 0).</summary>
    public const float GoneAlpha = 0.01f;

    public static UIOfflineTip? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public TextureWidget? background;
    public Label? tipLabel;
    public float timeDelay;
    public float deltaTime;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public void setTheTip(string tipInfo, float time)
    {
        if (tipLabel != null) tipLabel.Text = tipInfo;
        timeDelay = time;
        deltaTime = 0f;
    }

    public void show()
    {
        // 150 and 255 on the 0-to-1 scale: both draw opaque until the fade brings them below 1
        if (background != null) background.Color = background.Color with { A = 150f };
        if (tipLabel != null) tipLabel.Color = tipLabel.Color with { A = 255f };
        Object.SetActive(true);
    }

    protected override void OnFrame()
    {
        var dt = Frame.DeltaTime;
        deltaTime += dt;
        if (deltaTime < timeDelay) return;
        if (background != null) background.Color = Fade(background.Color, Math.Clamp(dt * 3f, 0f, 1f));
        if (tipLabel != null)
        {
            tipLabel.Color = Fade(tipLabel.Color, Math.Clamp(dt * 3.5f, 0f, 1f));
            if (tipLabel.Color.A <= GoneAlpha) Object.SetActive(false);
        }
    }

    private static Color Fade(Color c, float t) => new(c.R, c.G, c.B, c.A + (0f - c.A) * t);
}
