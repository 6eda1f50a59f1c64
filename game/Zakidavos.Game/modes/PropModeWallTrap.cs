using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Animation;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The prop race's see-through wall across a wall-trap piece. The first runner to reach it breaks the cell of a
/// 3 by 3 grid it passes through (lane by lateral offset, height by jump or slide); for half a second more cells can
/// break, then the wall is solid and a runner outside the broken cells hits it.
/// </summary>
public partial class PropModeWallTrap : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Action? HitOnWallEvent;
        public Action<AIGamePlayer>? HitOnWallEventForAI;
    }

    private static Shared S => World.State<Shared>();

    public const string AlphaProperty = "_AMultiplier";
    public const float SeeThroughAlpha = 0.88f;

    /// <summary>The player hit a solid wall.</summary>
    public static event Action? HitOnWallEvent { add => S.HitOnWallEvent += value; remove => S.HitOnWallEvent -= value; }

    /// <summary>A rival hit a solid wall.</summary>
    public static event Action<AIGamePlayer>? HitOnWallEventForAI { add => S.HitOnWallEventForAI += value; remove => S.HitOnWallEventForAI -= value; }

    internal static void RaiseHitOnWallForAI(AIGamePlayer ai) => S.HitOnWallEventForAI?.Invoke(ai);

    public ePassArea passArea;
    public bool haveCollided;
    public ClipPlayer? wallAnimation;

    /// <summary>The wall's reference point in its own space.</summary>
    public Vector3 WallLocalPostion;

    public List<MeshRenderer> Renderers = new();
    public float passMaxTime = 0.5f;
    public float passTime;
    public bool canPass;
    public bool startChangeToSolid;

    public static readonly string[] leftList = { "LeftUp", "Left", "LeftDown" };
    public static readonly string[] centerList = { "Up", "Center", "Down" };
    public static readonly string[] rightList = { "RightUp", "Right", "RightDown" };

    /// <summary>The cells a runner may pass once the wall is solid, or none.</summary>
    public List<string>? passAreaList;

    public float leftSide = -0.33f;
    public float rightSide = 0.33f;

    // Break clips and their animation layers.
    private static readonly (string name, int layer)[] ClipLayers =
    {
        ("Up", 1), ("Down", 2), ("Left", 3), ("Right", 4), ("LeftUp", 5), ("LeftDown", 6), ("RightUp", 7), ("RightDown", 8), ("Center", 9),
    };

    /// <summary>Solid: opened once and its open window is over.</summary>
    public bool IsSolid => haveCollided && !canPass;

    protected override void OnEnabled()
    {
        ResetFields();
        GamePlayer.onTriggerEnterEvent -= OnWallTrapCollider;
        GamePlayer.onTriggerEnterEvent += OnWallTrapCollider;
        AIGamePlayer.onTriggerEnterEvent -= OnWallTrapColliderForAI;
        AIGamePlayer.onTriggerEnterEvent += OnWallTrapColliderForAI;
        wallAnimation ??= Object.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        ResetAnimation();
        if (Renderers.Count == 0) Renderers.AddRange(Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        SetAlpha(SeeThroughAlpha);
        if (wallAnimation != null)
            foreach (var (name, layer) in ClipLayers)
                if (wallAnimation[name] is { } state) state.Layer = layer;
    }

    protected override void OnDisabled()
    {
        ResetFields();
        GamePlayer.onTriggerEnterEvent -= OnWallTrapCollider;
        AIGamePlayer.onTriggerEnterEvent -= OnWallTrapColliderForAI;
        ResetAnimation();
        SetAlpha(SeeThroughAlpha);
    }

    private void ResetFields()
    {
        haveCollided = canPass = startChangeToSolid = false;
        passArea = ePassArea.None;
        passAreaList = null;
        passTime = 0;
    }

    // Every break clip back to its first pose.
    private void ResetAnimation()
    {
        if (wallAnimation == null) return;
        foreach (var state in wallAnimation.States)
        {
            state.Enabled = true;
            state.Weight = 1;
            state.Time = 0;
            wallAnimation.Sample();
            state.Enabled = false;
        }
    }

    // Only a material that has the see-through value takes it, as a shader without the property ignores it.
    private void SetAlpha(float value)
    {
        foreach (var r in Renderers)
            if (r.Material is { } m && m.HasProperty(AlphaProperty)) m.SetFloat(AlphaProperty, value);
    }

    protected override void OnFrame()
    {
        if (!canPass) return;
        if (passTime < passMaxTime)
        {
            passTime += Frame.DeltaTime;
            return;
        }
        passTime = 0;
        canPass = false;
        ChangeToSolid();
    }

    /// <summary>The player's trigger contact.</summary>
    public void OnWallTrapCollider(Collider other)
    {
        var player = GamePlayer.SharedInstance;
        if (player == null || other.Object.Name != "road" || !IsOnThisWall(player.OnTrackPiece)) return;
        Contact(null, player.HaveHitWall);
    }

    /// <summary>A rival's trigger contact.</summary>
    public void OnWallTrapColliderForAI(AIGamePlayer ai, Collider other)
    {
        if (other.Object.Name != "road" || !IsOnThisWall(ai.OnTrackPiece)) return;
        Contact(ai, ai.HaveHitWall);
    }

    // The wall stands on its piece's model: a runner is at the wall when it runs on that piece.
    private bool IsOnThisWall(TrackPiece? piece)
    {
        if (piece == null) return false;
        var own = Object.GetComponentInParent<TrackPiece>(includeInactive: true);
        return own != null ? piece.Object.Name == own.Object.Name : piece.Object.Name == Object.Name;
    }

    private void Contact(AIGamePlayer? ai, bool hitFlag)
    {
        if (!IsSolid)
        {
            canPass = startChangeToSolid = true;
            SetPassArea(ai);
            PlayWallBreakAniamtion(passArea);
            AddToPassAreaList(passArea.ToString());
            return;
        }
        var cell = CellOf(ai);
        if (GetPassList().Contains(cell) || hitFlag) return;
        if (ai == null) S.HitOnWallEvent?.Invoke();
        else S.HitOnWallEventForAI?.Invoke(ai);
    }

    private string CellOf(AIGamePlayer? ai)
    {
        if (ai != null)
        {
            var anim = ai.GetActionAnimType();
            return GetDirection(ai.PlayerXOffset, anim == GamePlayer.AnimType.kJump, anim == GamePlayer.AnimType.kSlideIdle);
        }
        var p = GamePlayer.SharedInstance;
        return p == null ? "Center" : GetDirection(p.PlayerXOffset, p.IsJumping, p.IsSliding);
    }

    /// <summary>Marks the wall opened and takes the cell of the player (no rival given) or of the rival.</summary>
    public void SetPassArea(AIGamePlayer? ai)
    {
        haveCollided = true;
        passArea = GetPassAreaType(CellOf(ai));
    }

    public string GetDirection(float xOffset, bool IsJumpint, bool IsSliding)
    {
        var lane = LeftOrRight(xOffset);
        var height = UpOrDown(IsJumpint, IsSliding);
        if (height.Length == 0) return lane;
        return lane == "Center" ? height : lane + height;
    }

    public string LeftOrRight(float xOffset) => xOffset <= leftSide ? "Left" : xOffset >= rightSide ? "Right" : "Center";

    public static string UpOrDown(bool IsJumpint, bool IsSliding) => IsJumpint ? "Up" : IsSliding ? "Down" : "";

    public static ePassArea GetPassAreaType(string sArea) =>
        Enum.TryParse<ePassArea>(sArea, ignoreCase: false, out var area) && Enum.GetName(area) == sArea ? area : ePassArea.None;

    public void PlayWallBreakAniamtion(ePassArea area)
    {
        if (area == ePassArea.None) return;
        var name = area.ToString();
        if (passAreaList != null && passAreaList.Contains(name)) return;
        if (wallAnimation == null || wallAnimation.IsPlaying(name)) return;
        wallAnimation.CrossFade(name);
    }

    public void AddToPassAreaList(string area)
    {
        if (area == "None") return;
        passAreaList ??= new List<string>(9);
        if (!passAreaList.Contains(area)) passAreaList.Add(area);
    }

    public List<string> GetPassList()
    {
        passAreaList ??= new List<string>(9);
        var current = passArea.ToString();
        if (!passAreaList.Contains(current)) passAreaList.Add(current);
        return passAreaList;
    }

    /// <summary>Makes the wall opaque once its open window is over.</summary>
    public void ChangeToSolid()
    {
        if (!startChangeToSolid || Renderers.Count == 0 || Renderers[0].Material is not { } first || !first.HasProperty(AlphaProperty)) return;
        SetAlpha(1f);
        startChangeToSolid = false;
    }

    /// <summary>Opens the whole lane of the given lateral offset (the rock race item).</summary>
    public void PassVertical(float xOffset)
    {
        SetVerticalPass(xOffset);
        PlayVerticalAniamtion();
    }

    public void SetVerticalPass(float xOffset)
    {
        var column = xOffset <= leftSide ? leftList : xOffset >= rightSide ? rightList : centerList;
        passAreaList = new List<string>(column);
    }

    public void PlayVerticalAniamtion()
    {
        if (wallAnimation == null || passAreaList == null) return;
        foreach (var cell in passAreaList) wallAnimation.CrossFade(cell);
    }

    public Vector3 GetWallTrapPosition() => Transform.TransformPoint(WallLocalPostion);

    public bool CanPassThisWall() => passArea != ePassArea.None;

    public void ChangePassArea(ePassArea area) => passArea = area;
}
