/*
 * Implements two race items that leave something on the track: a fog cloud and a banana peel. The
 * holder calls Use, which places one copy of a template at the runner and records who dropped it;
 * the copy then acts by itself through its trigger callback. FreedomDestroy removes the copy when
 * the spawner discards the item. Runner id 0 is the player, and colliders are told apart by the
 * names "Player" and "AIPlayer".
 */
using Zakidavos.Engine.Physics;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>A fog cloud dropped on the track; the player running into a rival's cloud carries it on the camera.</summary>
public class FogPropBonusItem : FreedPropBonusItem
{
    public SceneObject? dropObj;
    public SceneObject? _dropObj;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        // Only one cloud exists per item: while _dropObj is set, another Use restarts the
        // countdowns in the base class but places nothing.
        if (dropObj != null && _dropObj == null && RankingExplorer.GetCurrentDistanceController(usedPlayerID) is { } dc)
        {
            _dropObj = World.Current.Instantiate(dropObj, dc.currentPosition, Facing(dc.currentDirection));
            _dropObj.SetActive(true);
            if (_dropObj.GetComponent<FogPrefab>() is { } fog) fog.usedPlayerID = usedPlayerID;
        }
        if (usedPlayerID == 0)
        {
            var icon = UIManager.SharedInstance?.inGameVC?.eatPropIcon;
            // The icon is hidden only while it still shows this item's sprite, so an icon that has
            // since changed to another item's sprite stays visible.
            if (icon?.GetComponent<Zakidavos.Engine.Widgets.Sprite>() is { } sprite && sprite.SpriteName == spriteName) icon.SetActive(false);
        }
    }

    /// <summary>
    /// The reference still points at the cloud after it has moved to the camera, so this also
    /// clears fog from the player's view.
    /// </summary>
    public override void FreedomDestroy() => DestroyCopy(ref _dropObj);
}

/// <summary>The fog cloud: a rival's cloud clings to the camera of the player who runs into it.</summary>
public class FogPrefab : Component
{
    /// <summary>The cloud's veil, shown once it covers the view.</summary>
    public const string SheetName = "fog_sheet";

    public int usedPlayerID = -1;
    public bool canBeKill;

    protected override void OnTriggerEnter(Collider other)
    {
        // The player's own cloud does nothing, and rivals running into any cloud are ignored.
        if (usedPlayerID == 0 || other.Name != "Player") return;
        if (PropModePlayerBuffExplorer.GetBuffByPlayerID(0) is { } buff) buff.hasShield = false;
        if (GamePlayer.SharedInstance is { mbBonusTypeShieldEffect: true } player) player.EndShield(true);
        // The camera carries one cloud at most; a further one stays on the track, though the
        // shields were already ended above.
        if (GameCamera.SharedInstance is not { } camera || camera.Object.GetComponentInChildren<FogPrefab>() != null) return;
        // Reparenting takes the cloud along with the camera, and the local position then puts it
        // one unit along the camera's Z axis, whatever its place on the track was.
        Transform.SetParent(camera.Transform, false);
        Transform.SetLocalPositionAndRotation(new Vector3(0, 0, 1), Quaternion.Identity);
        Transform.Find(SheetName)?.Object.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (canBeKill) SceneObject.Destroy(Object);
    }
}

/// <summary>A banana peel dropped behind its user; runners that touch it slide.</summary>
public class BananaPropBonusItem : FreedPropBonusItem
{
    public DropObject? dropObj;
    public DropObject? _dropObj;
    public Vector3 offset;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        if (dropObj == null || _dropObj != null || RankingExplorer.GetCurrentDistanceController(usedPlayerID) is not { } dc) return;
        // Height comes from currentPosition while X and Z come from the runner's transform
        // position. The offset is added along world axes and doesn't turn with the runner's
        // direction.
        var at = new Vector3(dc.currentTransformPosition.X + offset.X, dc.currentPosition.Y + offset.Y, dc.currentTransformPosition.Z + offset.Z);
        var copy = World.Current.Instantiate(dropObj.Object, at, Facing(dc.currentDirection));
        _dropObj = copy.GetComponent<DropObject>()!;
        // The dropper and the speed values are set before the copy is activated below, so a peel
        // from an inactive template can't be touched while it still holds its defaults.
        _dropObj.SetUsedPlayerID(usedPlayerID);
        // the peel carries its own set-back (a loss of 2 m by default); the item's speed change goes with it
        _dropObj.speedMulti = speedMulti;
        _dropObj.speedDuration = speedDuration;
        copy.Transform.SetParent(Transform, true);
        var r = copy.Transform.Rotation;
        copy.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(r.Y * MathF.PI / 180f, r.X * MathF.PI / 180f, 245f * MathF.PI / 180f);
        copy.SetActive(true);
    }

    public override void FreedomDestroy()
    {
        if (_dropObj != null) SceneObject.Destroy(_dropObj.Object, true);
        // Clearing the reference lets a later Use drop a new peel, since Use does nothing while
        // one is recorded.
        _dropObj = null;
    }
}

/// <summary>The banana peel on the track.</summary>
public class DropObject : Component
{
    public int usedPlayerID = -1;
    public float damage = 1f;
    public float addDistance = -2f;
    public float speedMulti = -0.5f;
    public float speedDuration = 2f;
    public bool canBeKill;

    public void SetUsedPlayerID(int id) => usedPlayerID = id;

    protected override void OnTriggerEnter(Collider other) => OnMyTriggerEnter(other);

    /// <summary>A runner stepped on the peel: a shield saves it, anyone but the dropper slides.</summary>
    public virtual void OnMyTriggerEnter(Collider other)
    {
        int id;
        if (other.Name == "Player") id = 0;
        else if (other.Name == "AIPlayer" && other.GetComponent<AIGamePlayer>() is { } ai) id = ai.aiPlayerID;
        else return;
        var display = UIManager.SharedInstance?.inGameVC;
        var hitView = display?.propModeInGameView;
        int CharacterOf(int runner) => RankingExplorer.GetCurrentDistanceController(runner)?.characterID ?? 0;
        if (PropModePlayerBuffExplorer.GetBuffByPlayerID(id) is { hasShield: true } buff)
        {
            // The shield is spent and the peel stays on the track, because canBeKill isn't set.
            // When the player dropped it, the race view is told of a miss.
            buff.hasShield = false;
            if (usedPlayerID == 0 && id != 0) hitView?.AddHitAIPlayerEvent(nameof(BonusItemType.PROP_Banana), CharacterOf(id), true);
            if (id != 0) display?.ShowPropComingTip("NotSlip");
            return;
        }
        if (id == usedPlayerID) return;
        // Only marks the peel; OnFrame destroys it later, so the rest of this method still runs on
        // a live object.
        canBeKill = true;
        if (id != 0)
        {
            var dc = RankingExplorer.GetCurrentDistanceController(id);
            // With the default values the rival's target distance changes by -2 and its speed is
            // set with -0.5 for a duration of 2.
            dc?.CalcTargetDistance(AISpeedOP.Add, addDistance);
            dc?.SetSpeed(speedMulti, speedDuration);
            display?.ShowPropComingTip("Slip");
        }
        else
        {
            RaceRunners.Shake();
            // The player's shield power absorbs the slip: the camera shake has already happened,
            // but the return skips both the knock and the mistake.
            if (GamePlayer.SharedInstance is { mbBonusTypeShieldEffect: true } player)
            {
                player.EndShield(true);
                return;
            }
            RaceRunners.KnockPlayer(addDistance, speedMulti, speedDuration, 1);
        }
        // A hit is reported only for a rival on the player's peel, and only if that rival may make
        // a mistake at this moment; the question is asked before Mistake is called.
        if (MistakeExplorer.IsAllowMistake(id) && usedPlayerID == 0 && id != 0)
            hitView?.AddHitAIPlayerEvent(nameof(BonusItemType.PROP_Banana), CharacterOf(id), false);
        RaceRunners.Mistake(id);
    }

    protected override void OnFrame()
    {
        if (canBeKill) SceneObject.Destroy(Object);
    }
}
