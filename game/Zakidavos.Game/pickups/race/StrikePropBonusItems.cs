/*
 * Race items that strike other runners: the leader, everyone else, or everyone else's use of
 * items. Use picks the targets and applies speed, distance or ban, and the later hooks show and
 * remove the effects. The hasShield flag in a runner's buff decides whether a hit counts, and each
 * item reads it before using the shield up. Thunder leaves that to ReadyOver for a rival, while
 * snail and ban do it within Use. Because they derive from FreedPropBonusItem, their countdown
 * also advances through FreedomUpdate, and FreedomDestroy removes their copies.
 */
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>A race item whose countdown also runs in the spawner's step, so it outlives its user's holder.</summary>
public abstract class FreedPropBonusItem : PropBonusItem
{
    /// <summary>
    /// An override has to call Countdown itself, as the stone and the rock do before their hit
    /// check, or the item's time stops advancing here.
    /// </summary>
    public override void FreedomUpdate() => Countdown();
}

/// <summary>Strikes the race leader: slowed, unless a shield takes the hit.</summary>
public class ThunderPropBonusItem : FreedPropBonusItem
{
    public SceneObject? thunderEffectObj, effectObj;
    public SceneObject? _thunderEffectObj, _effectObj;
    public AIDistanceController? hitPlayerDC;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        // The leader has nobody ahead to strike, so its own thunder does nothing beyond the base
        // call.
        if (RankingExplorer.GetRank(usedPlayerID) == 1) return;
        hitPlayerDC = RankingExplorer.GetDistanceControllerByRank(1);
        if (hitPlayerDC == null)
        {
            Log.Info("can't find the 1st");
            return;
        }
        // The bolt is attached to the leader and placed in local values, so it moves along with
        // its target. An existing bolt is kept and not placed again.
        if (_thunderEffectObj == null && (_thunderEffectObj = Attach(thunderEffectObj, hitPlayerDC)) != null)
        {
            var t = _thunderEffectObj.Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, 5, t.LocalPosition.Z);
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 270f * MathF.PI / 180f);
            t.LocalScale = Vector3.One * 0.1f;
        }
        var leader = RankingExplorer.GetPlayerIDByDistanceController(hitPlayerDC);
        var shielded = BuffOf(leader) is { hasShield: true };
        // A player in the lead is slowed by giving each rival the opposite speed change. With a
        // shield the rivals stay as they are, and the player's shield effect is ended if it is
        // showing.
        if (leader == 0)
        {
            if (!shielded) RankingExplorer.SetSpeedExceptPlayerID(0, -speedMulti, speedDuration);
            else if (GamePlayer.SharedInstance is { mbBonusTypeShieldEffect: true } player) player.EndShield(true);
            return;
        }
        if (!shielded) hitPlayerDC.SetSpeed(speedMulti, speedDuration);
        ReportHit(leader, shielded);
    }

    /// <summary>
    /// Works on the leader recorded at Use, even if the order has changed since. A shield found
    /// here is used up and suppresses the strike effect; the slowdown itself was already decided in
    /// Use.
    /// </summary>
    public override void ReadyOver()
    {
        DestroyCopy(ref _thunderEffectObj);
        if (hitPlayerDC == null) return;
        var buff = BuffOf(RankingExplorer.GetPlayerIDByDistanceController(hitPlayerDC));
        if (buff is { hasShield: true })
        {
            buff.hasShield = false;
            return;
        }
        _effectObj ??= Attach(effectObj, hitPlayerDC);
    }

    public override void FreedomDestroy()
    {
        DestroyCopy(ref _effectObj);
        DestroyCopy(ref _thunderEffectObj);
    }
}

/// <summary>Moves its user ahead and slows every other runner; a rival's snail drops the player to minimum speed.</summary>
public class SnailPropBonusItem : FreedPropBonusItem
{
    public SceneObject? effectObj;
    public readonly List<SceneObject> _effectObjs = new();
    /// <summary>
    /// Remembers that the player's shield met a rival's snail. The last line of Use needs it
    /// because the shield has been consumed by then.
    /// </summary>
    public bool canSlow = true;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        var rivals = RankingExplorer.GetExceptCurrentDistanceController(usedPlayerID);
        // Three cases set the speeds. The player's snail pushes all rivals back and slows the
        // unshielded ones. A rival's snail against a shielded player slows only the other
        // unshielded rivals. Otherwise the rival user gains distance and takes the negated speed
        // change.
        if (usedPlayerID == 0)
        {
            RankingExplorer.AddDistanceExceptPlayerZero(-distanceEffect);
            foreach (var dc in rivals)
                if (!Shielded(dc)) dc.SetSpeed(speedMulti, speedDuration);
        }
        else if (BuffOf(0) is { hasShield: true })
        {
            foreach (var dc in rivals)
                if (RankingExplorer.GetPlayerIDByDistanceController(dc) != 0 && !Shielded(dc)) dc.SetSpeed(speedMulti, speedDuration);
            canSlow = false;
        }
        else if (RankingExplorer.GetCurrentDistanceController(usedPlayerID) is { } own)
        {
            own.CalcTargetDistance(AISpeedOP.Add, distanceEffect);
            own.SetSpeed(-speedMulti, speedDuration);
            UIManager.SharedInstance?.inGameVC?.showHitTip(3);
        }
        // Shields are used up only after the speeds are set, since the branches above still read
        // them. A shielded runner is reported as protected and gets no effect copy.
        foreach (var dc in rivals)
        {
            var id = RankingExplorer.GetPlayerIDByDistanceController(dc);
            if (Shielded(dc))
            {
                ConsumeShield(id);
                ReportHit(id, true);
                continue;
            }
            ReportHit(id, false);
            if (Attach(effectObj, dc) is { } copy) _effectObjs.Add(copy);
        }
        if (usedPlayerID != 0 && canSlow) GamePlayer.SharedInstance?.SetPlayerVelocity(0, false);
    }

    /// <summary>
    /// A runner without a buff counts as unshielded.
    /// </summary>
    private static bool Shielded(AIDistanceController dc) => BuffOf(RankingExplorer.GetPlayerIDByDistanceController(dc)) is { hasShield: true };

    public override void EndEffect()
    {
        foreach (var copy in _effectObjs) SceneObject.Destroy(copy, true);
        _effectObjs.Clear();
        base.EndEffect();
    }

    /// <summary>
    /// Removal by the spawner takes the same path as a normal end, so the attached copies go in
    /// both cases.
    /// </summary>
    public override void FreedomDestroy() => EndEffect();
}

/// <summary>Stops every other runner without a shield from eating race items for a while.</summary>
public class BanPropBonusItem : FreedPropBonusItem
{
    public SceneObject? effectObj;
    public readonly Dictionary<int, SceneObject> _effectObjs = new();
    /// <summary>
    /// Extra ban time by runner id, taken from the runner's buff at Use; Effecting adds it to the
    /// shared countdown.
    /// </summary>
    public readonly Dictionary<int, float> _effectObjsTime = new();

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        // This loop must come before the next one, which uses up the shields: in the other order a
        // shielded runner would lose its shield and be banned as well.
        foreach (var (id, buff) in PropModePlayerBuffExplorer.buffDict)
        {
            if (id == usedPlayerID || buff.hasShield) continue;
            buff.BanPropUse = true;
            // The ban is timed in the runner's buff, starting from zero with effectCD as its
            // length, so a new ban restarts a running one.
            buff.deltaTime = 0;
            buff.banMaxTime = effectCD;
            _effectObjsTime[id] = buff.banMaxTimeAddition;
        }
        foreach (var dc in RankingExplorer.GetExceptCurrentDistanceController(usedPlayerID))
        {
            var id = RankingExplorer.GetPlayerIDByDistanceController(dc);
            if (BuffOf(id) is { hasShield: true })
            {
                ConsumeShield(id);
                ReportHit(id, true);
                continue;
            }
            ReportHit(id, false);
            if (Attach(effectObj, dc) is not { } copy) continue;
            var t = copy.Transform;
            t.LocalPosition = new Vector3(t.LocalPosition.X, 1.5f, t.LocalPosition.Z);
            t.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, MathF.PI / 2, 0);
            t.LocalScale = Vector3.One * 0.05f;
            // A runner keeps one ban effect, so a copy left from an earlier use is destroyed
            // before the new one is stored.
            if (_effectObjs.Remove(id, out var old)) SceneObject.Destroy(old, true);
            _effectObjs[id] = copy;
        }
    }

    public override void Effecting()
    {
        // Each copy outlasts the common time by its runner's extra: with an extra of 2 it goes
        // once activeEffectCD is below -2. The entry stays in the table, and the IsDestroyed check
        // keeps it from being destroyed again.
        foreach (var (id, copy) in _effectObjs)
            if (!copy.IsDestroyed && _effectObjsTime.TryGetValue(id, out var extra) && activeEffectCD + extra < 0) SceneObject.Destroy(copy, true);
    }

    public override void EndEffect()
    {
        // Only the visible copies are removed here; the ban flags and their timers in the buffs
        // are left untouched.
        foreach (var copy in _effectObjs.Values) SceneObject.Destroy(copy, true);
        _effectObjs.Clear();
        base.EndEffect();
    }
}
