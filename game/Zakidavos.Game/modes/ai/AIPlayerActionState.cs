using Zakidavos.Engine.Physics;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using AnimType = Zakidavos.Game.Run.GamePlayer.AnimType;

namespace Zakidavos.Game.Modes;

/// <summary>
/// What a rival does on the piece under it: jumps, slides, ledges and wall traps in the base state, and the
/// special environments in its kinds. It steers the rival sideways and carries out its jumps; the animation
/// to play is left in its fields for the rival's animation controller.
/// </summary>
public partial class AIPlayerActionState
{
    public const float RunColliderY = 0.6f;
    public const float SlideColliderY = 0.2f;
    public const float SlideRaise = 0.2f;

    public AIGamePlayer player;
    public AnimType animType;
    public bool bleen;
    public bool queued;
    public SphereCollider? collider;

    /// <summary>On the ground and free to start a jump.</summary>
    public bool isIdle;

    public AnimType defaultAnimType = AnimType.kRun;

    /// <summary>The state reacts to obstacle pieces (jump, slide, ledge, stumble).</summary>
    public bool isUseDefaultAction = true;

    public bool hasRandomWallTrapAction;
    public int randWallTrapAction = -1;
    public float targetXOffsetSpeed = 1f;
    public float targetXOffset;
    public bool IsJumping;
    public float CurrentJumpVelocity;
    public float jumpY;

    public AIPlayerActionState(AIGamePlayer player)
    {
        this.player = player;
        collider = player.GetComponent<SphereCollider>();
    }

    protected static GamePlayer? Runner => GamePlayer.SharedInstance;

    protected TrackPiece? Piece => player.OnTrackPiece;

    public void InitDefaultAnimType(AnimType type) => defaultAnimType = type;

    /// <summary>Starts a jump at the player's run speed held within the runner's jump velocities.</summary>
    public void Jump()
    {
        IsJumping = true;
        var r = Runner;
        var v = r?.getRunVelocity() ?? 0f;
        CurrentJumpVelocity = r == null ? v : Math.Clamp(v, r.MinJumpVelocity, MathF.Max(r.MinJumpVelocity, r.MaxJumpVelocity));
    }

    // Jumps when on the ground; the animation is the jump either way.
    protected void JumpIfIdle()
    {
        animType = AnimType.kJump;
        if (!isIdle) return;
        isIdle = false;
        Jump();
    }

    public virtual void Update(int segment, Vector3 pathPoint)
    {
        targetXOffsetSpeed = 1;
        targetXOffset = player.myFavoriteXOffest;
        animType = defaultAnimType;
        bleen = true;
        var piece = Piece;
        if (isUseDefaultAction && piece != null)
        {
            SetColliderY(RunColliderY);
            if (piece.IsSlideUnder())
            {
                if (ClickSlideUnderUpdate(segment, pathPoint))
                {
                    animType = AnimType.kSlideIdle;
                    player.Transform.Position += new Vector3(0, SlideRaise, 0);
                    SetColliderY(SlideColliderY);
                }
            }
            else if (piece.IsJumpOver())
            {
                if (ClickJumpOverUpdate(segment, pathPoint)) JumpIfIdle();
            }
            else if (piece.IsLedge()) LeftOrRight(piece);
            else if (piece.IsStumble()) JumpIfIdle();
        }
        AnotherTPTypeUpdate(segment, pathPoint);
        if (IsJumping)
        {
            bleen = true;
            queued = false;
            animType = AnimType.kJump;
            isIdle = false;
        }
        player.BlobShadow?.SetActive(!IsJumping);
        if (animType == defaultAnimType) isIdle = true;
        UpdateXPosition(pathPoint);
        UpdateJumpPosition(pathPoint);
    }

    protected void SetColliderY(float y)
    {
        if (collider == null) return;
        var c = collider.Center;
        collider.Center = new Vector3(c.X, y, c.Z);
    }

    /// <summary>Whether to jump now on a jump-over piece, by the piece's model and the segment.</summary>
    public virtual bool ClickJumpOverUpdate(int segment, Vector3 pathPoint)
    {
        var piece = Piece;
        if (ModelName(piece) == null) return true;
        if (IsModel(piece, "bridge_gap_a_prefab")) return segment is >= 4 and <= 7;
        if (IsModel(piece, "curve_water_a_prefab")) return segment is >= 2 and <= 5;
        return !IsModel(piece, "run_between_a_prefab");
    }

    public virtual bool ClickSlideUnderUpdate(int segment, Vector3 pathPoint) => true;

    /// <summary>The kind's special step; the base handles wall traps.</summary>
    public virtual void AnotherTPTypeUpdate(int segment, Vector3 pathPoint) => WallTrapUpdate();

    public virtual void OnTriggerExit(Collider other) { }

    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The name of the pool template the piece was spawned from; none when the piece has no model.</summary>
    protected static string? ModelName(TrackPiece? piece)
    {
        if (piece == null) return null;
        var name = piece.Object.TemplateName;
        return name.Length > 0 ? name : null;
    }

    /// <summary>
    /// Whether the piece is of that model. Our pool templates carry the bare model name while the level bundle
    /// ships them as name + "_prefab", so a name is matched in either form.
    /// </summary>
    protected static bool IsModel(TrackPiece? piece, string model)
    {
        var name = ModelName(piece);
        if (name == null) return false;
        if (name == model) return true;
        return model.Length == name.Length + PrefabSuffix.Length && model.StartsWith(name, StringComparison.Ordinal)
            && model.EndsWith(PrefabSuffix, StringComparison.Ordinal);
    }

    private const string PrefabSuffix = "_prefab";

    /// <summary>On a ledge the rival jumps toward the safe side and steers there.</summary>
    private void LeftOrRight(TrackPiece piece)
    {
        if (IsJumping) animType = AnimType.kJump;
        targetXOffset = player.myFavoriteXOffest;
        var builder = TrackBuilder.SharedInstance;
        if (builder == null) return;
        if (builder.IsAnyRightLedgeType(piece.TrackType))
        {
            if (isIdle && player.PlayerXOffset < 0.5f)
            {
                isIdle = false;
                Jump();
            }
            targetXOffset = 1;
            targetXOffsetSpeed = 2 * MathF.Abs(player.PlayerXOffset - 1);
        }
        else if (builder.IsAnyLeftLedgeType(piece.TrackType))
        {
            if (isIdle && player.PlayerXOffset > -0.5f)
            {
                isIdle = false;
                Jump();
            }
            targetXOffset = -1;
            targetXOffsetSpeed = 2 * MathF.Abs(player.PlayerXOffset + 1);
        }
    }

    /// <summary>Steers toward the target lane and places the rival 0.85 m per lane unit beside its path point.</summary>
    public virtual void UpdateXPosition(Vector3 pathPoint)
    {
        var step = targetXOffsetSpeed * Frame.DeltaTime;
        if (player.PlayerXOffset + step < targetXOffset) player.PlayerXOffset += step;
        else if (player.PlayerXOffset - step > targetXOffset) player.PlayerXOffset -= step;
        var t = player.Transform;
        var right = t.Right;
        var pos = t.Position;
        var present = right.X * (pos.X - pathPoint.X) + right.Z * (pos.Z - pathPoint.Z);
        t.Position = pos + right * (AIGamePlayer.LaneWidth * player.PlayerXOffset - present);
    }

    /// <summary>Carries a jump under the runner's gravity; it ends the frame before the rival would pass below the path.</summary>
    public virtual void UpdateJumpPosition(Vector3 pathPoint) => JumpStep(pathPoint.Y);

    protected void JumpStep(float floor, float pathY)
    {
        var g = Runner?.PlayerGravity ?? -32f;
        var dt = Frame.DeltaTime;
        var y = pathY;
        if (IsJumping)
        {
            CurrentJumpVelocity += g * dt;
            jumpY += CurrentJumpVelocity * dt;
            y = pathY + jumpY;
            if (y >= floor)
            {
                var p = player.Transform.Position;
                player.Transform.Position = new Vector3(p.X, y, p.Z);
            }
        }
        if (floor > y + dt * (CurrentJumpVelocity + g * dt))
        {
            IsJumping = false;
            isIdle = true;
        }
    }

    private void JumpStep(float pathY) => JumpStep(pathY, pathY);
}
