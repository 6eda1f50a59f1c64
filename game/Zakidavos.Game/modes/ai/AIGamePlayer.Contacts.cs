/*
 * Sorts a rival's contacts by object name or layer, reacts to item boxes, shadow boxes and speed
 * objects, then passes each contact to the current action state and, on entry, to the class-wide
 * event.
 */
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

public partial class AIGamePlayer
{
    public const string RandomBoxName = "prop_randomBox_prefab";
    public const float CollectBonusCooldown = 0.2f;

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.Object;
        if (obj != null)
        {
            if (obj.Name.StartsWith(RandomBoxName, StringComparison.Ordinal))
            {
                // Despite its name, the flag is true while the cooldown runs: a second box touched
                // 0.1 s after the first is not eaten.
                if (!isCollectBonusCDOK) mPropBonusController?.Eat(obj);
                isCollectBonusCDOK = true;
                Invoke(nameof(CollectBonusCDOK), CollectBonusCooldown);
            }
            else if (IsShadowBox(obj))
            {
                // IsShadowBox answers true only when the player exists, so the null-forgiving
                // access holds here.
                if (isNeedColor) doTintPlayer(GamePlayer.SharedInstance!.ShadowColor);
            }
            else if (obj.Name.StartsWith("IntensifierRing", StringComparison.Ordinal) || obj.Name.StartsWith("SpeedField", StringComparison.Ordinal))
            {
                IntensifierRing?.Use(aiPlayerID, Object);
            }
        }
        curState?.OnTriggerEnter(other);
        S.onTriggerEnterEvent?.Invoke(this, other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.Object;
        if (RenderObjects is { Count: > 0 } && obj != null && IsShadowBox(obj) && isNeedColor) doTintPlayer(Color.White);
        curState?.OnTriggerExit(other);
    }

    // The runner's shadow-box mask holds exactly one layer.
    private static bool IsShadowBox(SceneObject obj)
    {
        var player = GamePlayer.SharedInstance;
        // The range check matters because C# wraps int shifts at 32: layer 32 would otherwise give
        // 1 << 0 and pass for layer 0.
        return player != null && obj.Layer is >= 0 and < 32 && player.ShadowBoxLayerMask == 1 << obj.Layer;
    }
}
