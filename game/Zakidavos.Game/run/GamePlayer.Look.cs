using System.Collections;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    private Color _playerColor = Color.Black;
    private bool _visible = true;

    /// <summary>The colour all the runner's materials carry.</summary>
    public Color PlayerColor => _playerColor;

    public bool IsVisible => _visible;

    /// <summary>Whether the model has renderers to colour.</summary>
    public bool HasRenderers => RenderObjects is { Length: > 0 };

    /// <summary>Worn by every body renderer while the character is shown off.</summary>
    public Material? materialCustom;

    /// <summary>The body renderers' materials from before the show, in renderer order.</summary>
    public List<Material?> materialLast = new();

    private bool _showEventSubscribed;

    // Once per runner: the subscription outlives a disable, as the show can be asked for while the runner rests.
    private void SubscribeShowEvent()
    {
        if (_showEventSubscribed) return;
        var hub = EventCenter.Instance;
        if (hub == null) return;
        hub.AddListener<bool>(EventMsgCommon.event1, SetCharacter);
        _showEventSubscribed = true;
    }

    /// <summary>Shows the character off (every body renderer in the custom material) or ends the show.</summary>
    public void SetCharacter(bool show)
    {
        if (!Exists(this)) return;
        IsShow = show;
        if (!show || RenderObjects == null) return;
        materialLast.Clear();
        foreach (var r in RenderObjects)
        {
            if (r == null) continue;
            materialLast.Add(r.SharedMaterial);
            if (materialCustom != null) r.SharedMaterial = materialCustom;
        }
    }

    public void SetPlayerColor(float r, float g, float b, float a)
    {
        _playerColor = new Color(r, g, b, a);
        ApplyColor(_playerColor);
    }

    public void SetAlpha(float a)
    {
        if (IsShow) return;
        if (!HasRenderers)
        {
            _playerColor = new Color(0, 1, 1, 1);
            return;
        }
        var c = ColorDebugging ? debugColor : _playerColor;
        SetPlayerColor(c.R, c.G, c.B, a);
    }

    public float GetAlpha() => HasRenderers ? _playerColor.A : 1f;
    public Color GetColor() => HasRenderers ? _playerColor : Color.White;

    public void TintPlayer(float r, float g, float b, float a, float lerpAmount, float speed)
    {
        tintToColor = new Color(r, g, b, a);
        tintLerpAmount = lerpAmount;
        lerpSpeed = speed;
    }

    public void ResetTint()
    {
        tintToColor = Color.White;
        tintLerpAmount = 0.99f;
        lerpSpeed = 1f;
    }

    /// <summary>Moves every colour toward the tint target while a tint runs.</summary>
    public void doTintPlayer()
    {
        if (IsShow || tintLerpAmount <= 0 || tintLerpAmount >= 1 || mbBonusTypeBoostEffect || mbBonusTypeKestrelEffect) return;
        tintToColor.A = _playerColor.A;
        // The black a run starts with shows the model's own colours, as white does; blend from white so a tint never dips dark.
        var from = _playerColor.R == 0 && _playerColor.G == 0 && _playerColor.B == 0 ? Color.White.WithAlpha(_playerColor.A) : _playerColor;
        var c = Color.Lerp(from, tintToColor, Mathf.Clamp01(tintLerpAmount));
        SetPlayerColor(c.R, c.G, c.B, c.A);
        TintCompanion(GamePet?.visual, Mathf.Clamp01(tintLerpAmount));
        TintCompanion(GameRide?.visual, Mathf.Clamp01(tintLerpAmount));
        tintLerpAmount += lerpSpeed * Frame.DeltaTime;
    }

    // A companion's untinted black blends from white, as the runner's own colours do.
    private void TintCompanion(GamePetVisual? visual, float amount)
    {
        if (visual == null) return;
        var c = visual.TintColor;
        var from = c.R == 0 && c.G == 0 && c.B == 0 ? Color.White.WithAlpha(c.A) : c;
        visual.Tint(Color.Lerp(from, tintToColor, amount));
    }

    public void doSetVisibility(bool visible)
    {
        _visible = visible;
        ApplyVisibility(visible);
        if (GamePet?.visual != null) GamePet.visual.Visible = visible;
        if (GameRide != null && GameRide.IsRiding && GameRide.visual != null) GameRide.visual.Visible = visible;
        SetAttachmentsVisible(visible);
    }

    public bool IsFlyingDisplayed => _flyingDisplayed;

    // ----- shadows and light root -----
    public void VisualQualtyUpdate()
    {
        var controller = GameController.SharedInstance;
        if (controller == null) return;
        var projected = controller.projectedShadowsEnabled();
        LightRoot?.SetActive(projected);
        BlobShadow?.SetActive(!projected);
        // The projector and its camera follow the setting too, whoever else holds their switch.
        LightRoot?.GetComponentInChildren<ShadowQuality>(true)?.Setup();
    }

    public void ParentLightRootTo(Transform parent)
    {
        if (LightRoot == null || !LightRoot.ActiveSelf) return;
        var t = LightRoot.Transform;
        t.SetParent(parent, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
    }

    private void UpdateCompanionMaterial()
    {
        if (CompanionGivesInvincibility && !_materialTransparent) SetPlayerMaterial(true);
        else if (_materialTransparent && !IsInvicible()) SetPlayerMaterial(false);
    }

    private void SyncMonkeyColour()
    {
        var monkey = GameController.SharedInstance?.Monkey;
        monkey?.SetColor(HasRenderers ? _playerColor : Color.Black);
    }

    public void SetBoostTexture()
    {
        if (HasRenderers) SetPlayerMaterial(true);
    }

    public void SetKestrelTexture()
    {
        if (HasRenderers) SetPlayerMaterial(true);
    }

    /// <summary>Moves the model linearly between two local positions over a time (death throws and drops).</summary>
    private void StartModelMove(Vector3 from, Vector3 to, float seconds)
    {
        StopRoutine("ModelMove");
        StartRoutine(ModelMove(from, to, seconds));
    }

    private IEnumerator ModelMove(Vector3 from, Vector3 to, float seconds)
    {
        var model = CharacterModelCacheTransform;
        if (model == null) yield break;
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Frame.DeltaTime;
            model.LocalPosition = Vector3.Lerp(from, to, Mathf.Clamp01(elapsed / seconds));
            yield return null;
        }
    }

    public void DisplayDebugData()
    {
        var piece = OnTrackPiece;
        Log.Info("==============================DEBUG DATA======================");
        Log.Info($"flying {IsFlying} kestrel {mbBonusTypeKestrelEffect} boost {mbBonusTypeBoostEffect} flightShown {_flyingDisplayed} "
                 + $"mineCart {IsOnMineCart} swimming {IsSwimming} zipline {IsOnAZipline()} hanging {IsHangingFromWire} "
                 + $"onGround {IsOnGround} overGround {IsOverGround} jumping {IsJumping} falling {IsFalling} ducking {IsDucking} "
                 + $"dead {IsDead} ride {(GameRide != null ? GameRide.IsRiding.ToString() : "No ride")}");
        Log.Info("=====Track Piece=====");
        Log.Info(piece == null ? "OnTrackPiece: null"
            : $"{piece.TrackType} zipline {piece.IsAZipLine} mine {piece.IsMine()} transition {piece.IsTransition()} waterslide {piece.IsWaterSlide()}");
        Log.Info("===End Track Piece====");
        Log.Info("============================END DEBUG DATA====================");
    }

    // The model's renderers; filled in by the model's look part.
    partial void ApplyColor(Color color);
    partial void ApplyVisibility(bool visible);
}
