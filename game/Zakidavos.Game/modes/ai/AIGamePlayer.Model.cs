/*
 * Gives a rival its character model and drives the model's colour and flash. A request stores the
 * character id in the factory's mLoadingID, and OnLoadBundleCompleted turns that pending id into a
 * model, either directly or after the bundle load. Building also applies the character's settings
 * to the rival's helpers and refills the material list, which tinting and the per-frame flash then
 * write to.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Modes;

public partial class AIGamePlayer
{
    public const float FlashFrequency = 20f;

    /// <summary>Requests the character's model: built at once when its definition is there, else after its bundle loads.</summary>
    public void InitPlayerModel(int characterID)
    {
        var profile = GameProfile.SharedInstance;
        var data = profile?.GetCharacterDataByCharacterId(characterID);
        var skin = data?.GetSkinInfo(0);
        if (data != null && skin != null)
        {
            modelFactory.mLoadingID = characterID;
            OnLoadBundleCompleted();
        }
        else if (!modelFactory.IsLoadID(characterID))
        {
            modelFactory.mLoadingID = characterID;
            profile?.LoadCharacterBundleForID(characterID, false);
        }
        else model = modelFactory.GetModel();
    }

    /// <summary>Builds the pending model once its character's bundle is there.</summary>
    public void OnLoadBundleCompleted()
    {
        // An id of -1 means nothing is pending; an existing model also blocks a build until
        // InactiveGamePlayer clears it.
        if (modelFactory.mLoadingID == -1 || model != null) return;
        model = modelFactory.LoadAIPlayerModel(modelFactory.mLoadingID, Object);
        // The pending id is kept on this exit, so a later completion call can try again.
        if (model == null) return;
        model.SetActive(true);
        model.Transform.SetParent(Transform, false);
        activeCharacterID = modelFactory.mLoadingID;
        mPropBonusController?.SetCharacterID(activeCharacterID);
        var speciality = AIPlayerSpecialityManager.GetAIPlayerSpeciality(activeCharacterID);
        if (thinkingUse != null) thinkingUse.thinkingIntervalTimeMaxAddition = speciality.thinkingUseTimeAddition;
        RankingExplorer.GetCurrentDistanceController(aiPlayerID)?.SetCharacterID(activeCharacterID);
        var buff = PropModePlayerBuffExplorer.GetBuffByPlayerID(aiPlayerID);
        if (buff != null) buff.banMaxTimeAddition = speciality.banDurationAddition;
        else Log.Warning("buff null :" + aiPlayerID);
        // Order matters: the search starts at the rival's own object, so the model must already be
        // parented, and the tint reaches only materials that CollectMaterials has just listed.
        RenderObjects = new List<SkinnedMeshRenderer>(Object.GetComponentsInChildren<SkinnedMeshRenderer>(true));
        CollectMaterials();
        doTintPlayer(isNeedColor ? Color.White : Color.Black);
        modelFactory.mLoadingID = -1;
    }

    /// <summary>
    /// Dropping the pending id makes a later completion call return without building.
    /// </summary>
    public void OnLoadBundleFailed() => modelFactory.mLoadingID = -1;

    public void OnLoadBundleProgress(float progress) { }

    public void InitPlayerSampleModel() { }

    /// <summary>A uniformly drawn character of the profile's list; it may be the one given.</summary>
    public int RandomAnotherCharacterID(int characterID)
    {
        var list = GameProfile.SharedInstance?.GetCharacterDataList();
        if (list == null || list.Count == 0) return characterID;
        // A null entry in the list falls back to the given id, as a missing or empty list does.
        return list[GameRandom.Range(0, list.Count)]?.CharacterId ?? characterID;
    }

    public List<int> GetRandomCharacterIDList() => selectCharacterIDList;

    // ----- tint and flash -----

    // The renderers' own material copies, taken once per model so the per-frame flash allocates nothing.
    private readonly List<Material> _materials = new();

    private void CollectMaterials()
    {
        // Clearing comes before the null check so that InactiveGamePlayer, which sets
        // RenderObjects to null first, ends with an empty list and no hold on the old model's
        // materials.
        _materials.Clear();
        if (RenderObjects == null) return;
        foreach (var r in RenderObjects)
        {
            if (r == null) continue;
            foreach (var m in r.Materials)
                if (m != null) _materials.Add(m);
        }
    }

    public void doTintPlayer(Color color)
    {
        for (var i = 0; i < _materials.Count; i++) _materials[i].Color = color;
    }

    /// <summary>As the tint, skipping renderers that are gone.</summary>
    public void SetPlayerColor(Color color) => doTintPlayer(color);

    /// <summary>
    /// The first material can speak for the rest because doTintPlayer gives them all one colour.
    /// </summary>
    public Color GetColor() => _materials.Count > 0 ? _materials[0].Color : Color.White;

    public void doSetMultiplierForTinyPlayer(float value)
    {
        for (var i = 0; i < _materials.Count; i++) _materials[i].SetFloat("_AMultiplier", value);
    }

    private void UpdateFlash()
    {
        fFlashSumTime += Frame.DeltaTime;
        // The cosine swings between 1 and -1 about every 0.31 s (2π / 20). Writing 1 on frames
        // without a flash restores the normal value once CloseFlash has run.
        doSetMultiplierForTinyPlayer(needToFlash ? MathF.Cos(FlashFrequency * fFlashSumTime) : 1f);
    }
}
