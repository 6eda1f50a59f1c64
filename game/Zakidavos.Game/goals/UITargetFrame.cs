/*
 * Shows the distance target's icon and the distance left during a run, and plays the icon's flight
 * to the runner. InitTargetFrame fills the text and sprite. Once startRotate and startMove are
 * set, OnFrame turns, moves and shrinks the sprite one step per frame until it lands, then both
 * flags are cleared and the pose recorded in OnCreated is put back. The static SharedInstance
 * gives access to the frame created last.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>The in-run icon of the current distance target; once reached it spins, flies to the runner and shrinks away.</summary>
public class UITargetFrame : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UITargetFrame? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UITargetFrame? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public Sprite? BG, targetSprite;
    public Label? distaceText, unitText, _Labeltext;
    public bool startRotate;
    /// <summary>
    /// Degrees per frame, as OnFrame applies no time step; moveSpeed and d are per-frame steps too.
    /// </summary>
    public float rotateSpeed = 50f;
    public bool startMove, isMoving;
    public float moveSpeed = 50f;
    public Vector3 targetInitialPosition, targetInitialScale;
    public float d = 20f;
    public Vector3 playerScreenPosition;
    public float distanceToModel;
    public float perNumberLenght = 0.035f;

    /// <summary>The camera that sees the runner; the game's main camera when unset.</summary>
    public Zakidavos.Engine.Rendering.Camera? GameCamera;

    protected override void OnCreated()
    {
        SharedInstance = this;
        // targetSprite must be assigned by now: a sprite set later would be reset to a zero
        // position and scale, as nothing else here records its pose.
        if (targetSprite == null) return;
        targetInitialPosition = targetSprite.Transform.LocalPosition;
        targetInitialScale = targetSprite.Transform.LocalScale;
    }

    protected override void OnDestroyed()
    {
        // A newer frame may already have taken the slot, and its entry must survive this one's
        // end.
        if (SharedInstance == this) SharedInstance = null;
    }

    public void InitTargetFrame(TargetCell target)
    {
        Object.SetActive(true);
        // The cast drops the fraction, so 149.8 left to run shows as 149.
        SetTargetDistanceText(((int)(target.targetDistance - target.currentDistance)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetTargetTexture(target.spriteAtlas, target.spriteName);
    }

    public void SetTargetTexture(Atlas? atlas, string spriteName)
    {
        if (targetSprite == null) return;
        if (atlas != null) targetSprite.Atlas = atlas;
        targetSprite.SpriteName = spriteName;
        targetSprite.Transform.LocalScale = new Vector3(100, 100, 0);
    }

    public void SetTargetDistanceText(string text)
    {
        if (distaceText != null) distaceText.Text = text;
    }

    public static void TextVisible(bool visible)
    {
        var frame = SharedInstance;
        if (frame == null) return;
        frame.distaceText?.Object.SetActive(visible);
        frame.unitText?.Object.SetActive(visible);
    }

    public void OpenTargetUI() => Object.SetActive(true);

    public void CloseTargetUI() { }

    protected override void OnFrame()
    {
        if (startRotate) TargetRotation();
        if (startMove) TargetMoveToPlayer();
    }

    public void TargetRotation()
    {
        if (targetSprite == null || !targetSprite.Object.ActiveSelf) return;
        targetSprite.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotateSpeed * MathF.PI / 180f);
    }

    public void TargetMoveToPlayer()
    {
        if (targetSprite == null || !targetSprite.Object.ActiveSelf) return;
        var target = GetThePlayerPosition();
        var t = targetSprite.Transform;
        var from = new Vector2(t.Position.X, t.Position.Y);
        var to = new Vector2(target.X, target.Y);
        var distance = Vector2.Distance(from, to);
        // The last step lands exactly on the target, which also keeps Normalize off a zero-length
        // vector. With moveSpeed 50 and a still target 120 away, the distances left are 70, 20 and
        // 0.
        var next = distance <= moveSpeed ? to : from + Vector2.Normalize(to - from) * moveSpeed;
        t.Position = new Vector3(next.X, next.Y, 0);
        // The distance was measured before the step, so the end comes on a call after landing. The
        // return matters: TargetZooming would shrink the scale that was just restored.
        if (distance <= 0.01f)
        {
            startMove = startRotate = false;
            ResetTargetSprite();
            return;
        }
        TargetZooming();
    }

    public void TargetZooming()
    {
        if (targetSprite == null) return;
        var s = targetSprite.Transform.LocalScale;
        // The shrink is a fixed step, not tied to the distance left: with d at 20, a scale of 100
        // reaches 0 on the fifth call.
        if (s.X >= 0) targetSprite.Transform.LocalScale = new Vector3(s.X - d, s.Y - d, s.Z);
    }

    public Vector3 GetThePlayerPosition()
    {
        var player = GamePlayer.SharedInstance;
        // Without a runner, camera or interface root the last computed point is used, so the icon
        // keeps heading there; until one is computed it is the field's own value.
        if (player == null) return playerScreenPosition;
        var world = player.Transform.Position;
        if (player.IsHangingFromWire) distanceToModel = 3f;
        else if (player.IsOnMineCart) distanceToModel = 0.9f;
        else distanceToModel = 0f;
        world.Y += distanceToModel;
        var gameCamera = GameCamera ?? UIManager.SharedInstance?.MainGameCamera ?? Zakidavos.Engine.Rendering.Camera.Main;
        // The display maps a screen pixel back onto its own plane through the interface root it hangs under.
        var display = Object.GetComponentInParent<InterfaceRoot>();
        if (gameCamera == null || display == null) return playerScreenPosition;
        var screen = gameCamera.WorldToScreenPoint(world);
        playerScreenPosition = display.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return playerScreenPosition;
    }

    public void ResetTargetSprite()
    {
        if (targetSprite == null) return;
        targetSprite.Object.SetActive(true);
        TextVisible(true);
        targetSprite.Transform.LocalRotation = Quaternion.Identity;
        targetSprite.Transform.LocalPosition = targetInitialPosition;
        targetSprite.Transform.LocalScale = targetInitialScale;
    }

    /// <summary>
    /// Cancels the flight at once and puts the icon back in its recorded pose; despite the name,
    /// nothing moves to the runner.
    /// </summary>
    public void GetToPlayerPosition()
    {
        startMove = startRotate = false;
        ResetTargetSprite();
    }
}
