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

    /// <summary>After a death: the run so far, with a continue and a new run to choose from.</summary>
    public void ShowContinueOffer()
    {
        appear();
        IsOfferingContinue = true;
    }

    /// <summary>The screen offers a continue; the run is not folded into the profile yet.</summary>
    public bool IsOfferingContinue { get; private set; }

    public void appear()
    {
        IsShowing = true;
        IsOfferingContinue = false;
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

    /// <summary>Declines the continue (the run's results reach the profile) and starts a new run.</summary>
    public void OnPlayClicked()
    {
        var inGame = UIManager.SharedInstance?.inGameVC;
        if (inGame != null && !inGame.ResultsShown) inGame.OnDiePostGame();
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
