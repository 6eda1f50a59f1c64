using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Core;

/// <summary>Draws the kit's short messages over the game for a few seconds, as a phone's kit would.</summary>
public sealed class KitToast : Component
{
    public const float ShowSeconds = 2.5f;

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public KitToast? Current;
    }

    private static Shared S => World.State<Shared>();

    public static KitToast? Current { get => S.Current; private set => S.Current = value; }

    public Label? Text;

    /// <summary>The plate under the text, sized to it when shown.</summary>
    public Sprite? Back;
    private double _hideAt;

    protected override void OnCreated()
    {
        Current = this;
        Text?.Object.SetActive(false);
        Back?.Object.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (Current == this) Current = null;
    }

    public void Show(string text)
    {
        if (Text == null) return;
        Text.Text = text;
        Text.Object.SetActive(true);
        if (Back != null)
        {
            Back.Size = Text.PrintedSize + new Vector2(36, 20);
            Back.Object.SetActive(true);
        }
        _hideAt = World.Clock.RealTimeExact + ShowSeconds;
    }

    protected override void OnFrame()
    {
        if (Text == null || !Text.Object.ActiveSelf || World.Clock.RealTimeExact < _hideAt) return;
        Text.Object.SetActive(false);
        Back?.Object.SetActive(false);
    }
}
