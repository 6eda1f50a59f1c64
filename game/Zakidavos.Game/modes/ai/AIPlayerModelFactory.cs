using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Modes;

/// <summary>Makes a rival's character model from the character's skin 0, dressed in the skin's simple material.</summary>
public class AIPlayerModelFactory
{
    public SceneObject? mAIPlayer;
    public SceneObject? mModel;

    /// <summary>The character whose model <see cref="mModel"/> is; -1 when none.</summary>
    public int mLoadID = -1;

    /// <summary>The character whose model is being loaded; -1 when no load is pending.</summary>
    public int mLoadingID = -1;

    public SceneObject? LoadAIPlayerModel(int characterID, SceneObject? aiPlayer)
    {
        var skin = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(characterID)?.GetSkinInfo(0);
        if (skin == null) return mModel;
        if (skin.GameDataPrefab == null)
        {
            Log.Error("PropMode: No GameDataPrefab Error!");
            return null;
        }
        mModel = World.Current.Instantiate(skin.GameDataPrefab);
        if (mModel == null || aiPlayer == null) return mModel;
        mAIPlayer = aiPlayer;
        var t = mModel.Transform;
        t.SetParent(aiPlayer.Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        var simple = skin.SimpleMaterial;
        foreach (var r in mModel.GetComponentsInChildren<Zakidavos.Engine.Rendering.SkinnedMeshRenderer>(true))
        {
            var slots = r.SharedMaterials;
            for (var i = 0; i < slots.Length; i++) slots[i] = simple;
            r.SharedMaterials = slots;
        }
        mLoadID = characterID;
        return mModel;
    }

    public bool IsLoadID(int characterID) => mModel != null && mLoadID == characterID;

    public SceneObject? GetModel() => mModel;

    /// <summary>Destroys the model at once.</summary>
    public void DestroyOld()
    {
        if (mModel == null || mLoadID == -1) return;
        mLoadID = -1;
        SceneObject.Destroy(mModel, true);
        mModel = null;
    }
}
