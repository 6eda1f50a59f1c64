using Zakidavos.Engine.Physics;

namespace Zakidavos.Game.Modes;

/// <summary>A projectile flying along a cubic curve; the runner it hits loses target distance and speed.</summary>
public class ThrowingObject : Component
{
    /// <summary>The runner who threw it; it never hits that runner.</summary>
    public int usedPlayerID = -1;

    public float minusDistance = 2f;
    public Bezier? bezier;
    public float speedMulti = -0.5f;
    public float speedDuration = 2f;

    public void SetBezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) => bezier = new Bezier(p0, p1, p2, p3);

    public void SetUsedPlayerID(int id) => usedPlayerID = id;

    public void Move(float t)
    {
        if (bezier != null) Transform.LocalPosition = bezier.GetPointAtTime(t);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        int hit;
        if (other.Name == "Player") hit = 0;
        else if (other.Name == "AIPlayer" && other.GetComponent<AIGamePlayer>() is { } ai) hit = ai.aiPlayerID;
        else return;
        if (hit == usedPlayerID) return;
        if (hit != 0)
        {
            var dc = RankingExplorer.GetCurrentDistanceController(hit);
            if (dc == null) return;
            dc.CalcTargetDistance(AISpeedOP.Minus, minusDistance);
            dc.SetSpeed(speedMulti, speedDuration);
            return;
        }
        // The player's loss is given to every rival as a gain.
        foreach (var (id, dc) in RankingExplorer.ctrlerDict)
        {
            if (id == 0) continue;
            dc.CalcTargetDistance(AISpeedOP.Add, minusDistance);
            dc.SetSpeed(-speedMulti, speedDuration);
        }
    }
}
