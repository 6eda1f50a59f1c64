using Zakidavos.Engine.Services;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>
/// The cycle of in-run distance targets: a wait, a target drawn by weight, the distance run toward it, the
/// reward, and the wait again. Nothing in the game starts the cycle; a first target is drawn with
/// <see cref="GetTheTargetImmediately"/> and distance fed with <see cref="ChangeCurrentTargetDistance"/>.
/// </summary>
public class TargetManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public TargetManager? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static TargetManager? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public List<TargetCell> targetList = new();
    public float TargetTime = 60f;
    public float currentTime;
    public bool startCount;
    private TargetCell? _currentTarget;

    public TargetCell? currentTarget
    {
        get => _currentTarget;
        set => _currentTarget = value;
    }

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public void InitAllTarget()
    {
        foreach (var t in targetList) t.InitTarget();
        currentTarget = null;
    }

    public void InitTime()
    {
        currentTime = 0;
        startCount = false;
    }

    /// <summary>The first target whose running weight reaches a uniform draw over the total; none when all weights are 0 or less.</summary>
    public TargetCell? GetRandomTarget()
    {
        if (targetList == null || targetList.Count == 0) return null;
        var total = 0;
        foreach (var t in targetList) total += t.weigth;
        var v = GameRandom.Value;
        var sum = 0;
        foreach (var t in targetList)
        {
            sum += t.weigth;
            if (t.weigth > 0 && v * total <= sum) return t;
        }
        return null;
    }

    public TargetCell? GetNextTarget() => GetRandomTarget();

    public void GetTheTarget() => currentTarget = GetRandomTarget();

    public TargetCell? GetTheTargetImmediately()
    {
        startCount = false;
        currentTime = 0;
        return currentTarget = GetRandomTarget();
    }

    public void CreateTarget()
    {
        var target = currentTarget;
        if (target == null)
        {
            UITargetFrame.SharedInstance?.CloseTargetUI();
            return;
        }
        target.InitTarget();
        UITargetFrame.SharedInstance?.InitTargetFrame(target);
    }

    public void ChangeCurrentTargetDistance(float runDistance)
    {
        var target = currentTarget;
        if (target == null || target.isFinish) return;
        target.currentDistance += runDistance;
        var remaining = target.targetDistance - target.currentDistance;
        var frame = UITargetFrame.SharedInstance;
        if (remaining >= 0)
        {
            frame?.SetTargetDistanceText(((int)remaining).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        target.GetAward();
        ResetCurrentTarget();
        if (frame != null)
        {
            frame.startMove = true;
            frame.startRotate = true;
        }
        UITargetFrame.TextVisible(false);
    }

    public void ResetCurrentTarget()
    {
        if (currentTarget != null)
        {
            currentTarget.currentDistance = 0;
            currentTarget.isFinish = true;
        }
        startCount = true;
        currentTarget = null;
    }

    public void CloseTarget() { }

    protected override void OnFrame()
    {
        if (!startCount || currentTarget != null) return;
        var inGame = UIManager.SharedInstance?.inGameVC;
        var player = GamePlayer.SharedInstance;
        if (inGame == null || !inGame.Object.ActiveInHierarchy || player == null || player.IsDead) return;
        currentTime += Frame.DeltaTime;
        if (currentTime < TargetTime) return;
        currentTime = 0;
        startCount = false;
        GetTheTarget();
        CreateTarget();
    }
}
