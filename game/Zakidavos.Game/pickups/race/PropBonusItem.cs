using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// A race item: a track pickup that a runner eats, holds and uses. Using it starts a ready phase and then an
/// effect phase, each with its countdown; the kinds act through the hooks of those phases.
/// </summary>
public class PropBonusItem : BonusItem
{
    public float activeEffectCD;
    public float activeReadyTime;
    public float activeEffectReadyTime;
    public float readyTime;
    public float effectReadyTime;
    public float effectCD = 5f;
    public float distanceEffect;
    public float speedMulti;
    public float speedDuration;
    public MasterAtlasType atlasType = MasterAtlasType.PropModeAtlas;
    public string spriteName = "";
    public bool canBeKill;
    public bool autoUse;
    public int _usedPlayerID = -1;
    public bool disappearIconWhenUse;
    public bool disappearIconWhenEndEffect;
    public bool removeWhenUse;
    public bool banFirstRank;
    public bool banLastRank;

    /// <summary>A held race item is off the track: holders and the spawner drive it, not the pickup's own step.</summary>
    protected override void OnFrame() { }

    /// <summary>The runner ate this item: the player sees its icon.</summary>
    public virtual void Eat(int eatPlayerID)
    {
        if (eatPlayerID != 0) return;
        var display = UIManager.SharedInstance?.inGameVC;
        if (display is not { isBanNormalPowerIcon: true } || display.eatPropIcon == null) return;
        display.eatPropIcon.SetActive(true);
        var atlas = UIManager.SharedInstance?.GetMasterAtlas(atlasType);
        if (display.eatPropIcon.GetComponent<Sprite>() is { } icon)
        {
            icon.Atlas = atlas;
            icon.SpriteName = spriteName;
        }
        if (!PropMode.finishGame) display.propModeInGameView?.ShowEatProp(atlas, spriteName);
    }

    /// <summary>The item a holder keeps when it eats this one.</summary>
    public virtual PropBonusItem? GetReinstantiateItem(PropBonusController holder) => this;

    /// <summary>The holder used the item: its countdowns start.</summary>
    public virtual void Use(int usedPlayerID)
    {
        _usedPlayerID = usedPlayerID;
        activeEffectCD = effectCD;
        activeReadyTime = readyTime;
        activeEffectReadyTime = effectReadyTime;
        if (usedPlayerID == 0 && disappearIconWhenUse) HideIconIfMine();
    }

    public virtual void Readying() { }

    public virtual void ReadyOver() { }

    public virtual void Effecting() { }

    /// <summary>The effect ends; safe to call more than once.</summary>
    public virtual void EndEffect()
    {
        if (disappearIconWhenEndEffect && _usedPlayerID == 0) HideIconIfMine();
    }

    /// <summary>Right before the spawner destroys the item: kinds destroy what they made.</summary>
    public virtual void FreedomDestroy() { }

    /// <summary>The holder's per-frame step.</summary>
    public virtual void UsedUpdate() => Countdown();

    /// <summary>The spawner's per-frame step.</summary>
    public virtual void FreedomUpdate() { }

    /// <summary>Runs the ready and effect countdowns by one frame.</summary>
    protected void Countdown()
    {
        var dt = Frame.DeltaTime;
        if (activeEffectReadyTime > 0) activeEffectReadyTime -= dt;
        if (activeReadyTime > 0)
        {
            activeReadyTime -= dt;
            Readying();
            return;
        }
        if (activeReadyTime > -100)
        {
            activeReadyTime = -1000;
            ReadyOver();
        }
        activeEffectCD -= dt;
        if (activeEffectCD > 0) Effecting();
        else
        {
            EndEffect();
            canBeKill = true;
        }
    }

    /// <summary>The first descendant with the name, depth first.</summary>
    public SceneObject? GetChildByName(string name, SceneObject obj)
    {
        if (obj.Transform.Find(name) is { } direct) return direct.Object;
        foreach (var child in obj.Transform.Children)
            if (GetChildByName(name, child.Object) is { } found) return found;
        return null;
    }

    private void HideIconIfMine()
    {
        var icon = UIManager.SharedInstance?.inGameVC?.eatPropIcon;
        if (icon?.GetComponent<Sprite>() is { } sprite && sprite.SpriteName == spriteName) icon.SetActive(false);
    }

    // ---- helpers the kinds share ----

    /// <summary>The race state of a runner.</summary>
    protected static PropModePlayerBuff? BuffOf(int id) => PropModePlayerBuffExplorer.GetBuffByPlayerID(id);

    /// <summary>Uses up a runner's race shield; the player's own shield power ends with it.</summary>
    protected static void ConsumeShield(int id)
    {
        if (BuffOf(id) is { } buff) buff.hasShield = false;
        if (id == 0 && GamePlayer.SharedInstance is { mbBonusTypeShieldEffect: true } player) player.EndShield(true);
    }

    /// <summary>Tells the race view that the player's item reached a rival.</summary>
    protected void ReportHit(int targetID, bool missed)
    {
        if (_usedPlayerID != 0 || targetID == 0) return;
        var dc = RankingExplorer.GetCurrentDistanceController(targetID);
        UIManager.SharedInstance?.inGameVC?.propModeInGameView?.AddHitAIPlayerEvent(BonusType.ToString(), dc?.characterID ?? 0, missed);
    }

    /// <summary>A copy of the template hung under the runner with the template's own local placement.</summary>
    protected static SceneObject? Attach(SceneObject? template, AIDistanceController? dc)
    {
        if (template == null || dc?.currentTransform == null) return null;
        var copy = World.Current.Instantiate(template, dc.currentTransform);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A rotation facing along a runner's direction; straight ahead when the direction is unknown.</summary>
    protected static Quaternion Facing(Vector3 direction) =>
        direction.LengthSquared() > 1e-6f ? VectorMath.LookRotation(direction) : Quaternion.Identity;

    protected static void DestroyCopy(ref SceneObject? copy)
    {
        SceneObject.Destroy(copy, true);
        copy = null;
    }
}
