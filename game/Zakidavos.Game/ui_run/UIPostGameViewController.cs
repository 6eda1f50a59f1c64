using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The post-run results screen; its play button starts the next run, its continue button revives.</summary>
public partial class UIPostGameViewController : Component
{
    public static UIPostGameViewController? SharedInstance;

    public static event Action? onPlayClickedHandler;

    public Label? Summary, ContinueLabel, PlayLabel;

    public bool IsShowing { get; private set; }

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public void appear()
    {
        IsShowing = true;
        if (ContinueLabel != null) ContinueLabel.Text = StringZh.Txt("UIPostGameViewController_Continue");
        if (PlayLabel != null) PlayLabel.Text = StringZh.Txt("UIPostGameViewController_Play");
        var player = GamePlayer.SharedInstance;
        var controller = GameController.SharedInstance;
        if (Summary != null && player != null && controller != null)
            Summary.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture,
                StringZh.Txt("UIPostGameViewController_Summary").Replace("\\n", "\n"), player.Score, player.CoinCountTotal, (int)controller.DistanceTraveled);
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

    /// <summary>Continues the run on the next safe piece.</summary>
    public void OnContinueClicked()
    {
        disappear();
        UIManager.SharedInstance?.inGameVC?.Resurrect(false);
    }
}
