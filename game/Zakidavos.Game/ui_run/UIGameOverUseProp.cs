using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

/// <summary>The revive-item panel: a short countdown after a death while the runner holds the item, with a button to use it.</summary>
public partial class UIGameOverUseProp : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIGameOverUseProp? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UIGameOverUseProp? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public float _showTime = 1f;
    public float _minusTime;
    public Slider? timerBar;

    /// <summary>The item was used in this death; the runner reads it.</summary>
    public bool bUse { get; set; }

    public bool IsShowing => Object.ActiveSelf;

    /// <summary>The revive-item prompt is up.</summary>
    public static bool IsInUse => SharedInstance != null && SharedInstance.bUse;

    protected override void OnCreated()
    {
        SharedInstance = this;
        Object.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public void Show(float time)
    {
        _showTime = _minusTime = time;
        if (time <= 0)
        {
            // A panel that never shows would leave the death unresolved: it runs out at once instead.
            Expire();
            return;
        }
        Object.SetActive(true);
        bUse = false;
        var inGame = UIManager.SharedInstance?.inGameVC;
        inGame?.hide();
        var controller = GameController.SharedInstance;
        if (controller != null) controller.IsPaused = true;
        inGame?.pauseSprite?.Object.SetActive(false);
    }

    // Real time, so that the panel lasts as long at any frame rate and while the game is paused.
    protected override void OnFrame()
    {
        if (timerBar == null) return;
        _minusTime -= Frame.UnscaledDeltaTime;
        if (_minusTime < 0) Expire();
        timerBar.Value = _showTime > 0 ? Math.Max(0f, _minusTime) / _showTime : 0f;
    }

    private void Expire()
    {
        Object.SetActive(false);
        bUse = false;
        UIManager.SharedInstance?.inGameVC?.show();
        GamePlayer.SharedInstance?.PropDialogKill();
    }

    /// <summary>Uses the item: the runner revives on the spot for the item's time.</summary>
    public void OnPressProp()
    {
        bUse = true;
        Object.SetActive(false);
        var player = GamePlayer.SharedInstance;
        var tryOut = TryPlayManager.sharedInstance;
        if (tryOut is { IsResurrectDosetCharacter: true })
        {
            player?.doSetupCharacter();
            tryOut.IsResurrectDosetCharacter = false;
        }
        player?.MedicineAndKill();
        var inGame = UIManager.SharedInstance?.inGameVC;
        inGame?.show();
        var controller = GameController.SharedInstance;
        if (controller != null) controller.IsPaused = false;
        inGame?.ShowPauseButton(true);
        var achieve = AchieveManager.instance;
        if (achieve is { inGameStatEnable: true }) achieve.gainStatValue(AchieveBean.Type.HaveUseMedicine, 1, true, true);
    }
}
