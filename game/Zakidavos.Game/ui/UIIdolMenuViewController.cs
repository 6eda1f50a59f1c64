using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The title menu; its play button starts the run on the track built behind it.</summary>
public partial class UIIdolMenuViewController : Component
{
    public static UIIdolMenuViewController? SharedInstance;

    public static event Action? onPlayClickedHandler;

    public bool IsShowing { get; private set; }

    public Label? TitleLabel, PlayLabel;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public void appear()
    {
        IsShowing = true;
        if (TitleLabel != null) TitleLabel.Text = StringZh.Txt("UIIdolMenuViewController_Title");
        if (PlayLabel != null) PlayLabel.Text = StringZh.Txt("UIIdolMenuViewController_Play");
        Object.SetActive(true);
    }

    public void disappear()
    {
        IsShowing = false;
        Object.SetActive(false);
    }

    public void OnPlayClicked()
    {
        disappear();
        onPlayClickedHandler?.Invoke();
    }
}
