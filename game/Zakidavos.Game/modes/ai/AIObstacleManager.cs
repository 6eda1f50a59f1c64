using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Modes;

/// <summary>The race scene's obstacle templates and the pool of their copies, reused across drops and races.</summary>
public class AIObstacleManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public AIObstacleManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static AIObstacleManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The templates; the first of each kind is used.</summary>
    public List<AIBaseObstacle> obstacles = new();

    /// <summary>Every copy made so far; inactive copies are reused.</summary>
    public List<AIBaseObstacle> objPool = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public AIBaseObstacle? CreateObstacle(AIObstacleType type)
    {
        foreach (var o in objPool)
            if (o != null && o.type == type && !o.Object.ActiveSelf) return o;
        foreach (var template in obstacles)
        {
            if (template == null || template.type != type) continue;
            var copy = World.Instantiate(template.Object).GetComponent<AIBaseObstacle>();
            if (copy == null)
            {
                Log.Error("CreateObstacle Failed");
                return null;
            }
            copy.hasTip = template.hasTip;
            objPool.Add(copy);
            return copy;
        }
        return null;
    }

    public void SetObstaclesHasTip(AIObstacleType type, bool hasTip)
    {
        foreach (var o in obstacles)
            if (o != null && o.type == type) o.hasTip = hasTip;
        foreach (var o in objPool)
            if (o != null && o.type == type) o.hasTip = hasTip;
    }

    /// <summary>A bog or a fog, each half the time.</summary>
    public AIObstacleType RandomType()
    {
        var n = GameRandom.Range(1, 3);
        return Enum.IsDefined(typeof(AIObstacleType), n) ? (AIObstacleType)n : AIObstacleType.NONE;
    }
}
