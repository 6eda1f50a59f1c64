using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

/// <summary>
/// One race runner's distance relative to the player and the timed speed changes race items put on it.
/// Speed changes that would carry a rival more than 50 m ahead or 5 m behind are banked instead of moving it,
/// so the drawn rival stays near the player while its race distance keeps changing.
/// </summary>
public class AIDistanceController
{
    public const float MinReferenceSpeed = 30f;
    public const float BankBehind = -5f;
    public const float BankAhead = 50f;
    public const float SpeedCapFactor = 2.5f;

    /// <summary>The distance last started or put back with, moved by race-item effects.</summary>
    public float targetDistance;

    /// <summary>The measured along-track gap to the player, positive ahead; 0 for the player's own.</summary>
    public float currentDistance;

    /// <summary>The active multiplier of the player's run speed; 0 when no operation runs.</summary>
    public float speedMulti;

    /// <summary>Seconds left of the active operation.</summary>
    public float speedDuration;

    /// <summary>Gain banked while more than 50 m ahead.</summary>
    public float positiveDistance;

    /// <summary>Loss banked while more than 5 m behind (0 or negative).</summary>
    public float negativeDistance;

    public Vector3 currentPosition;
    public Vector3 currentDirection;
    public Vector3 currentTransformPosition;
    public float currentOffsetX;
    public Transform? currentTransform;
    public int characterID;

    public AIDistanceController(int aiPlayerID)
    {
        RankingExplorer.Register(aiPlayerID, this);
    }

    public void InitDistance(float distance)
    {
        targetDistance = currentDistance = distance;
        speedMulti = speedDuration = positiveDistance = negativeDistance = 0;
    }

    public void SetCharacterID(int id) => characterID = id;

    public float CalcTargetDistance(AISpeedOP op, float value) => targetDistance = Apply(targetDistance, op, value);

    public float CalcCurrentDistance(AISpeedOP op, float value) => currentDistance = Apply(currentDistance, op, value);

    private static float Apply(float distance, AISpeedOP op, float value) => op switch
    {
        AISpeedOP.Add => distance + value,
        AISpeedOP.Minus => distance - value,
        AISpeedOP.Equal => value,
        _ => distance,
    };

    /// <summary>Starts a speed operation; a change of sign adds to the one running, anything else replaces it.</summary>
    public void SetSpeed(float multi, float duration)
    {
        var opposite = (multi > 0 && speedMulti < 0) || (multi < 0 && speedMulti > 0);
        speedMulti = opposite ? speedMulti + multi : multi;
        speedDuration = duration;
        if (multi < 0)
        {
            speedDuration += AIPlayerSpecialityManager.GetAIPlayerSpeciality(characterID).speedDurationAdditionWhenMinus;
            if (speedDuration < 0) speedDuration = 0;
        }
    }

    /// <summary>This frame's extra speed in m/s; advances the active operation and banks distance outside the window.</summary>
    public float GetSpeed()
    {
        if (!(speedDuration > 0))
        {
            speedMulti = 0;
            speedDuration = 0;
            return 0;
        }
        var dt = Frame.DeltaTime;
        speedDuration -= dt;
        var v = MathF.Max(GamePlayer.SharedInstance?.getRunVelocity() ?? 0f, MinReferenceSpeed);
        var s = v * speedMulti;
        if (s < 0 && currentDistance < BankBehind)
        {
            negativeDistance += s * dt;
            return 0;
        }
        if (s > 0 && currentDistance > BankAhead)
        {
            positiveDistance += s * dt;
            return 0;
        }
        if (s > 0 && negativeDistance < 0)
        {
            negativeDistance += s * dt;
            return 0;
        }
        if (s < 0 && positiveDistance > 0)
        {
            positiveDistance += s * dt;
            return 0;
        }
        var cap = SpeedCapFactor * (GameProfile.SharedInstance?.GetMaxSpeed() ?? 21f);
        if (s > 0 && v + s > cap) return cap - v;
        return s;
    }

    /// <summary>The race distance relative to the player, banked gains and losses included.</summary>
    public float GetRealDistance() => currentDistance + positiveDistance + negativeDistance;
}
