/*
 * Race items whose effect falls on their user, on the player or on rivals' distances, built on the
 * hooks of PropBonusItem. Use starts an effect, Readying and Effecting adjust it while it runs,
 * and EndEffect takes it down and then calls the base. A rival is driven through its
 * AIDistanceController, while the player, runner 0, is driven through GamePlayer and through
 * opposite changes to the rivals. Fields with a leading underscore hold live copies made from the
 * templates of nearly the same name, and they return to null on teardown so that a later Use can
 * make them anew. Runners' buff flags are shared with the other race items, which read and clear
 * them.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>A dash: its user gains distance and speed; the player sprints, a rival glows.</summary>
public class LightningPropBonusItem : PropBonusItem
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        /// <summary>
        /// Keyed by runner id with one entry per runner, so a runner's second lightning replaces
        /// its first.
        /// </summary>
        public readonly Dictionary<int, LightningPropBonusItem> usedLightning = new();
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Each runner's latest lightning, ended when the runner uses the next.</summary>
    public static Dictionary<int, LightningPropBonusItem> usedLightning => S.usedLightning;

    public Material? material;
    public Material? _material;
    public SceneObject? effectObj;
    public SceneObject? _effectObj;
    /// <summary>
    /// The character the user had at Use; EndEffect compares it with the rival's present one before
    /// it restores materials.
    /// </summary>
    public int characterID;
    public AIDistanceController? _userDC;

    // Each glowing renderer keeps its own material to come back to, so a rival of several materials looks right again.
    private readonly List<(SkinnedMeshRenderer Renderer, Material? Material)> _oldMaterials = new();

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        // The previous lightning must end before the new one starts: its EndEffect clears
        // hasLightning and may zero the player's sprint distance, which would undo the values set
        // further down.
        if (usedLightning.Remove(usedPlayerID, out var previous)) previous.EndEffect();
        usedLightning[usedPlayerID] = this;
        _userDC = RankingExplorer.GetCurrentDistanceController(usedPlayerID);
        characterID = _userDC?.characterID ?? 0;
        // A rival gets the gain directly. The player's gain is given to the rivals with the sign
        // turned: a distanceEffect of 30 adds 30 to a rival user, but adds -30 to every rival when
        // the player uses it.
        if (usedPlayerID != 0)
        {
            _userDC?.CalcTargetDistance(AISpeedOP.Add, distanceEffect);
            _userDC?.SetSpeed(speedMulti, speedDuration);
        }
        else
        {
            RankingExplorer.AddDistanceExceptPlayerZero(-distanceEffect);
            RankingExplorer.SetSpeedExceptPlayerID(0, -speedMulti, speedDuration);
        }
        if (BuffOf(usedPlayerID) is { } buff) buff.hasLightning = true;
        if (usedPlayerID == 0 && GamePlayer.SharedInstance is { } player)
        {
            player.StartKestrel();
            // A distance too large to run out in the effect's time, so the sprint lasts until
            // EndEffect sets it to 0.
            player.KestrelDistanceLeft = 999999;
        }
        // The null check on _material keeps a second Use from recording the glow itself as a
        // renderer's old material. One copy serves all the rival's renderers.
        if (usedPlayerID != 0 && material != null && _material == null)
        {
            _material = new Material(material);
            foreach (var r in Rival()?.RenderObjects ?? [])
            {
                _oldMaterials.Add((r, r.SharedMaterial));
                r.SharedMaterial = _material;
            }
            _effectObj = Attach(effectObj, _userDC);
            if (_effectObj != null) _effectObj.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public override void EndEffect()
    {
        if (_userDC == null) return;
        // The player never had its materials swapped, so only a rival needs them back. They are
        // restored only while it still has the character recorded at Use, because the saved
        // renderers were read from that one.
        if (_usedPlayerID != 0)
        {
            var rival = Rival();
            if (rival == null) Log.Error("No AIPlayer Error");
            else if (rival.activeCharacterID == characterID) RestoreMaterials();
        }
        _oldMaterials.Clear();
        if (BuffOf(_usedPlayerID) is { } buff)
        {
            buff.hasLightning = false;
            // A running intensifier also relies on the sprint, so the distance is zeroed only when
            // none is active.
            if (_usedPlayerID == 0 && !buff.hasIntensifier && GamePlayer.SharedInstance is { } player) player.KestrelDistanceLeft = 0;
        }
        _material = null;
        DestroyCopy(ref _effectObj);
        base.EndEffect();
    }

    /// <summary>
    /// Looked up afresh on each call through the controller's current transform; null when the
    /// controller, the transform or the component is missing.
    /// </summary>
    private AIGamePlayer? Rival() => _userDC?.currentTransform?.Object.GetComponent<AIGamePlayer>();

    private void RestoreMaterials()
    {
        // Renderers on destroyed objects are skipped. An exception ends the loop and is logged, so
        // EndEffect can still clear the flag and remove the glow.
        try
        {
            foreach (var (r, m) in _oldMaterials)
                if (r.Object is { IsDestroyed: false }) r.SharedMaterial = m;
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            Log.Error("RenderObjects is null");
        }
    }
}

/// <summary>A race shield for its user until it takes a hit or its time runs out.</summary>
public class ShieldPropBonusItem : PropBonusItem
{
    public SceneObject? effectObj;
    public SceneObject? _effectObj;
    public AIDistanceController? _userDC;

    /// <summary>
    /// The player's shield is run by GamePlayer for effectCD, while a rival only gets an attached
    /// glow. Both get the buff flag, which is what the striking items test.
    /// </summary>
    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        _userDC = RankingExplorer.GetCurrentDistanceController(usedPlayerID);
        if (usedPlayerID == 0) GamePlayer.SharedInstance?.ApplyShield(effectCD);
        else _effectObj ??= Attach(effectObj, _userDC);
        if (BuffOf(usedPlayerID) is { } buff) buff.hasShield = true;
    }

    public override void Effecting()
    {
        // Another item can clear hasShield when it lands a hit. The remaining time is then set to
        // zero and the glow hidden at once; a missing buff counts as no shield.
        if (BuffOf(_usedPlayerID) is { hasShield: true }) return;
        activeEffectCD = 0;
        _effectObj?.SetActive(false);
    }

    public override void EndEffect()
    {
        // With a user id of -1 there is no runner whose flag could be cleared.
        if (_usedPlayerID == -1) return;
        DestroyCopy(ref _effectObj);
        if (BuffOf(_usedPlayerID) is { } buff) buff.hasShield = false;
        base.EndEffect();
    }
}

/// <summary>Holds the player's runner at top speed, shoes on its feet.</summary>
public class ShoesPropBonusItem : PropBonusItem
{
    public SceneObject? shoeLeft, shoeRight, shoeFocusLine;
    public SceneObject? _showLeft, _showRight, _shoeFocusLine;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        // The flag is lowered before the display is looked up, so the tip gets a single chance
        // even when no display is present.
        if (PropMode.hasTutorialTip3)
        {
            PropMode.hasTutorialTip3 = false;
            if (UIManager.SharedInstance?.inGameVC is { } display)
            {
                display.propModeTipString = string.Format(System.Globalization.CultureInfo.CurrentCulture, StringZh.Txt("PropMode_Tip_3"), distanceEffect);
                display.propModeBottomTipString = StringZh.Txt("PropMode_Tip_5");
            }
        }
        if (GamePlayer.SharedInstance is not { } player) return;
        _showLeft ??= OnFoot(shoeLeft, GetChildByName("Bone L Foot", player.Object));
        _showRight ??= OnFoot(shoeRight, GetChildByName("Bone R Foot", player.Object));
        if (shoeFocusLine != null && _shoeFocusLine == null)
        {
            _shoeFocusLine = World.Current.Instantiate(shoeFocusLine);
            _shoeFocusLine.SetActive(true);
        }
    }

    private static SceneObject? OnFoot(SceneObject? template, SceneObject? foot)
    {
        // Null for a missing template or bone leaves the field empty, so the next Use tries again.
        if (template == null || foot == null) return null;
        var copy = World.Current.Instantiate(template, foot.Transform);
        copy.SetActive(true);
        return copy;
    }

    public override void Effecting()
    {
        if (GamePlayer.SharedInstance is not { } player) return;
        // Set again on every step, which overrides slowdowns from elsewhere; 21 stands in when
        // there is no profile.
        player.SetPlayerVelocity(GameProfile.SharedInstance?.GetMaxSpeed() ?? 21f, false);
        if (_shoeFocusLine == null) return;
        var back = Facing(-player.Transform.Forward);
        _shoeFocusLine.Transform.Position = player.currentPosition;
        // The tilt of -39 degrees is applied about the line's own X axis first, and the turn
        // towards the runner's back follows.
        _shoeFocusLine.Transform.Rotation = back * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -39f * MathF.PI / 180f);
    }

    public override void EndEffect()
    {
        DestroyCopy(ref _showLeft);
        DestroyCopy(ref _showRight);
        DestroyCopy(ref _shoeFocusLine);
        base.EndEffect();
    }
}

/// <summary>Turns the player's controls around once its ready phase is over.</summary>
public class SpiritPropBonusItem : PropBonusItem
{
    public float recoverTime = 10f;
    public SceneObject? effectObj;
    public SceneObject? _effectObj;

    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        if (PropMode.hasTutorialTip2)
        {
            PropMode.hasTutorialTip2 = false;
            if (UIManager.SharedInstance?.inGameVC is { } display)
            {
                display.propModeTipString = StringZh.Txt("PropMode_Tip_2");
                display.propModeBottomTipString = StringZh.Txt("PropMode_Tip_5");
            }
        }
        // The effect hangs on the player's runner whoever used the item, since the player's
        // controls are the ones turned.
        _effectObj ??= Attach(effectObj, RankingExplorer.GetCurrentDistanceController(0));
    }

    public override void Readying()
    {
        // The effect grows from nothing to full size: with readyTime 2 and 0.5 left, the scale is
        // 0.75. The checks also prevent a division by zero.
        if (_effectObj == null || activeReadyTime <= 0 || readyTime <= 0) return;
        _effectObj.Transform.LocalScale = Vector3.One * ((readyTime - activeReadyTime) / readyTime);
    }

    public override void ReadyOver() => GameController.SharedInstance?.InputController?.Rollback(recoverTime);

    public override void EndEffect()
    {
        DestroyCopy(ref _effectObj);
        // Recover is called whether or not the ready phase got as far as Rollback.
        GameController.SharedInstance?.InputController?.Recover();
        base.EndEffect();
    }
}

/// <summary>Shifts every rival's distance, and its user's own as well.</summary>
public class BoostPropBonusItem : PropBonusItem
{
    public override void Use(int usedPlayerID)
    {
        base.Use(usedPlayerID);
        // A rival user is reached by both calls, so a distanceEffect of 10 is applied to it twice;
        // the player is reached only by the second.
        RankingExplorer.AddDistanceExceptPlayerZero(distanceEffect);
        RankingExplorer.GetCurrentDistanceController(usedPlayerID)?.CalcTargetDistance(AISpeedOP.Add, distanceEffect);
    }
}

/// <summary>An item with the shared behaviour only.</summary>
public class EaglePropBonusItem : PropBonusItem
{
}

/// <summary>An item with the shared behaviour only.</summary>
public class KagebunsinPropBonusItem : PropBonusItem
{
}
