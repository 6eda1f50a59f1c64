using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    public const string EffectPoolName = "EffectItems";

    // ----- the character model, filled by the set-up -----
    public SceneObject? CharacterModelx;
    public Transform? CharacterModelCacheTransform;
    public Transform? CharacterLHand, CharacterRHand, CharacterHead;
    public Transform? MineWheelBackLeft, MineWheelBackRight;
    public SceneObject? MineCartObject;
    public MeshRenderer[]? MineCartRenderers;
    public SceneObject? Wings, EvilWings;
    public Vector3 WingsOffset = new(0, 0.05f, -0.12f);
    public Vector3 WingsRotation;
    public Vector3 WingsScale = Vector3.One;
    public Dictionary<CharacterAttachmentLocation, Transform> AttachPoints = new();

    /// <summary>The outfit layer under the body, or null when the model has none.</summary>
    public PlayerDress? PlayerDress;

    /// <summary>Builds the mine cart model.</summary>
    public Func<SceneObject?>? MineCartFactory;

    partial void OnRunnerCreated();

    /// <summary>The runner's effect pool group, or null while the scene has none.</summary>
    private SpawnPool? EffectPool => World.HasPool(EffectPoolName) ? World.Pool(EffectPoolName) : null;

    /// <summary>Builds the visible character for the active (or tried-out, or buff) character.</summary>
    public void doSetupCharacter()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        if (CharacterModelCacheTransform != null) TearDownModel();
        var activeData = profile.ActiveCharacterData;
        if (activeData == null) return;
        var record = profile.ActiveCharacter;
        if (record == null) return;
        var activeId = record.CharacterId;
        // The relay hands the run between these two, so the partner's model must be at hand.
        if (activeId == CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID) RequestCharacter(profile, CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID);
        else if (activeId == CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID) RequestCharacter(profile, CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID);

        var skin = SkinToWear(profile, record);
        if (skin == null) return;
        UIManager.SharedInstance?.inGameVC?.ShowPlayerFace(true);
        if (skin.GameDataPrefab != null) BuildModel(skin.GameDataPrefab, record);

        CharacterUpgradeManager.RefreshRunProperties();
        ResetScoreMultiplier();
        PropertyStatValue.hasDoHeadStartThisRun = false;
        InitializeDress();
    }

    /// <summary>
    /// The skin the model is built from: the buff's or the tried-out character's definition when one applies,
    /// otherwise the active one, always with the active record's skin id.
    /// </summary>
    private static CharacterSkinInfo? SkinToWear(GameProfile profile, PlayableCharacter record, bool requestBundle = true)
    {
        var definition = WornDefinition(profile, record, requestBundle);
        var skin = definition?.GetSkinInfo(record.CurrSkinId);
        var active = profile.ActiveCharacterData;
        if (skin != null || definition == null || definition == active) return skin;
        // A buff or try-out character whose bundle has not landed yet: the run shows the active character meanwhile.
        if (requestBundle) Log.Warning($"Character {definition.CharacterId} has no skin {record.CurrSkinId} yet; the active character's is worn");
        return active?.GetSkinInfo(record.CurrSkinId);
    }

    private static CharacterData? WornDefinition(GameProfile profile, PlayableCharacter record, bool requestBundle)
    {
        var active = profile.ActiveCharacterData;
        var tryOut = TryPlayManager.sharedInstance;
        int id;
        var tryingOut = tryOut is { IsCharacterTryPlay: true };
        if (PropBuff.IsUseCharacterBuff && !tryingOut) id = PropBuff.randomCharacterID;
        else if (tryingOut && !PropBuff.IsUseCharacterBuff) id = tryOut!.characterID;
        else return active;
        var chosen = profile.GetCharacterDataByCharacterId(id);
        if (chosen == null)
        {
            // Nothing can be built for an unknown id: the runner keeps the active character's look.
            if (requestBundle) Log.Error($"No character definition for the tried or buffed character {id}");
            return active;
        }
        if (requestBundle && !chosen.IsLoading && id != record.CharacterId) RequestCharacter(profile, id);
        return chosen;
    }

    /// <summary>
    /// Asks for a character's bundle unless its full definition (one with skins) is already at hand: a request
    /// puts a loading stand-in in the definition's place, which would take the model away until the bundle lands.
    /// </summary>
    private static void RequestCharacter(GameProfile profile, int id)
    {
        if (profile.GetCharacterDataByCharacterId(id) is { Skins.Count: > 0 }) return;
        profile.LoadCharacterBundleForID(id, false);
    }

    /// <summary>Takes the old model apart; the effect group and the wings are saved onto the runner first.</summary>
    private void TearDownModel()
    {
        var pool = EffectPool;
        if (pool != null)
        {
            var pt = pool.Transform;
            pt.SetParent(CachedTransform, false);
            pt.LocalPosition = Vector3.Zero;
            pt.LocalRotation = Quaternion.Identity;
            pt.LocalScale = Vector3.One;
        }
        Wings?.Transform.SetParent(CachedTransform, false);
        EvilWings?.Transform.SetParent(CachedTransform, false);
        if (CharacterModelx != null) SceneObject.Destroy(CharacterModelx, true);
        CharacterModelx = null;
        CharacterModelCacheTransform = null;
        CharacterLHand = CharacterRHand = CharacterHead = null;
        AnimateObject = null;
        RenderObjects = null;
        MineCartObject = null;
        MineCartRenderers = null;
        MineWheelBackLeft = MineWheelBackRight = null;
        AttachPoints.Clear();
        Attachments.Clear();
        AnimStateMap.Clear();
        AttachmentAnimStateMap.Clear();
    }

    private void BuildModel(Template template, PlayableCharacter record)
    {
        var model = World.Instantiate(template);
        CharacterModelx = model;
        var mt = model.Transform;
        mt.SetParent(CachedTransform, false);
        mt.LocalPosition = Vector3.Zero;
        mt.LocalRotation = Quaternion.Identity;
        AnimateObject = FindClipPlayer(model, AnimTypeMap[0]);
        AdjustAnimationsToRide();
        BindRenderers(AnimateObject?.Object ?? model);
        LoadMineCart();
        if (MineCartObject != null)
        {
            var ct = MineCartObject.Transform;
            ct.SetParent(mt, false);
            ct.LocalPosition = Vector3.Zero;
            ct.LocalRotation = VectorMath.Euler(0, 180, 0);
            ct.LocalScale = Vector3.One;
        }
        CharacterRHand = mt.FindDeep("Bone R Hand");
        CharacterLHand = mt.FindDeep("Bone L Hand");
        FindAttachPoints(mt);
        CharacterModelCacheTransform = mt;
        var bone = FindBoneForWings();
        if (bone != null)
        {
            if (Wings != null) AssignWingsToBone(Wings, bone);
            if (EvilWings != null) AssignWingsToBone(EvilWings, bone);
        }
        // The wings first show in a run, at a flight: their clips are bound now.
        Wings?.GetComponentInChildren<ClipPlayer>(true)?.Prepare();
        EvilWings?.GetComponentInChildren<ClipPlayer>(true)?.Prepare();
        if (PokeBall.sharedInstance != null)
            PokeBall.sharedInstance.pokeBallProbabilityIncreased =
                CompanionHasSkill(GamePetImpact.HigherChanceCatchPet) ? CatchPetProbabilityIncreaseWithSkill : 0f;
        var pool = EffectPool;
        if (pool != null)
        {
            var pt = pool.Transform;
            pt.SetParent(mt, false);
            pt.LocalPosition = Vector3.Zero;
            pt.LocalRotation = Quaternion.Identity;
            SizeEffectSlots(pool.Entries.Count);
        }
        SetPlayerMaterial(false);
        FillInAnimTypesDorvyDAnimsTypes();
        ShowMineCart(false);
        if (RenderObjects != null)
            foreach (var r in RenderObjects) r.Object.SetActive(true);
        WearAttachments(record, record.CharacterId);
        PrepareTransparentCopies();
        VisualQualtyUpdate();
        AnimStateMap.Clear();
        if (AnimateObject != null) AnimStateMap.AddRange(AnimateObject.States);
        AttachmentAnimStateMap.Clear();
        foreach (var a in Attachments)
            if (a.AnimateObject != null) AttachmentAnimStateMap.AddRange(a.AnimateObject.States);
        _visible = true;
        ApplyColor(_playerColor);
        // Held on the title, the runner waits in its idle; the run's first landing starts the run cycle.
        if (AnimateObject != null && !AnimateObject.Play(Hold ? "idle01" : AnimTypeMap[0])) AnimateObject.Play(AnimTypeMap[0]);
        // The swim trail joins the model's children in a run.
        mt.ReserveChildren(mt.ChildCount + 1);
        PrepareClips();
    }

    /// <summary>The first clip player under a tree, in child order, that has a clip of that name.</summary>
    private static ClipPlayer? FindClipPlayer(SceneObject root, string clip)
    {
        foreach (var p in root.GetComponentsInChildren<ClipPlayer>(true))
            if (p.GetState(clip) != null) return p;
        return null;
    }

    public void InitializeDress()
    {
        PlayerDress = AnimateObject != null ? AnimateObject.Object.GetComponentInChildren<PlayerDress>(true) : null;
        PlayerDress?.Initialize(this);
    }

    public void ResetCharacterModelXform()
    {
        var model = CharacterModelCacheTransform;
        if (model == null) return;
        model.SetParent(CachedTransform, false);
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
        ColliderCenterY = oldPlayerColliderCenterY;
    }

    private void ResetModelPose()
    {
        var model = CharacterModelCacheTransform;
        if (model == null) return;
        model.LocalPosition = Vector3.Zero;
        model.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Puts the body's renderers back on the model root (the dress keeps its own); undoes what the deaths moved.</summary>
    private void ReattachRenderers()
    {
        var model = CharacterModelCacheTransform;
        if (model == null || RenderObjects == null) return;
        var dressName = PlayerDress != null ? PlayerDress.Object.Name : null;
        foreach (var r in RenderObjects)
        {
            if (r == null) continue;
            // A fire death hid them; a continue shows them again.
            r.Object.SetActive(true);
            var t = r.Transform;
            if (dressName != null && t.Parent != null && t.Parent.Object.Name == dressName) continue;
            t.SetParent(model, false);
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = Quaternion.Identity;
        }
    }

    public void ClearOldPieces() => OldTrackPieces?.Clear();

    public void onNextSegment(TrackPiece piece, int segment) { }

    public Transform? FindBoneForWings()
    {
        var bone = CharacterModelCacheTransform?.FindDeep(WingsBoneName);
        if (bone == null) Log.Error($"Cannot find bone for wings: {WingsBoneName}");
        return bone;
    }

    public void AssignWingsToBone(SceneObject wings, Transform bone)
    {
        var t = wings.Transform;
        t.SetParent(bone, false);
        t.LocalPosition = WingsOffset;
        t.LocalEulerAngles = WingsRotation;
        t.LocalScale = WingsScale;
    }

    public void LoadMineCart()
    {
        if (MineCartObject != null) return;
        var cart = MineCartFactory?.Invoke();
        if (cart == null)
        {
            Log.Error("Mine cart template Prefabs/Zakida/environments/zedad/mine_cart_a_prefab is missing");
            return;
        }
        MineCartObject = cart;
        MineCartRenderers = cart.GetComponentsInChildren<MeshRenderer>(true);
        MineWheelBackLeft = cart.Transform.FindDeep("wheel_back_left");
        MineWheelBackRight = cart.Transform.FindDeep("wheel_back_right");
    }

    public void ShowMineCart(bool show) => MineCartObject?.SetActive(show);
}
