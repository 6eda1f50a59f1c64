using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.Pickups;

/// <summary>A fresh world with a profile and the pickups' shared state reset.</summary>
internal sealed class PickupWorld : IDisposable
{
    public readonly TempDataFolder Folder = new();
    public readonly RecordingStandIn Kit = new();
    public readonly World World = new();
    public readonly GameProfile Profile;

    public PickupWorld()
    {
        World.MakeCurrent();
        Quilix.StandIn = Kit;
        GameRandom.Use(new RandomStream(7));
        ResetShared();
        Profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
    }

    public PlayerStats Player => Profile.Player;

    public void StepSeconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds * 60f); i++) World.StepFrame();
    }

    public static void ResetShared()
    {
        GameProfile.SharedInstance = null;
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        UIManager.SharedInstance = null;
        UIGamePropViewController.SharedInstance = null;
        LetterController.sharedInstance = null;
        LetterController.IsFinalOneSurplus = false;
        BonustimeController.sharedInstance = null;
        BonusItemProtoData.SharedInstance = null;
        SpecialSkillManager.SharedInstance = null;
        MoonCakeGameProp.sharedInstance = null;
        PropBuff.InitBuff();
        PropBuff.ClearBuff();
        PropBuff.IsUsePetBuff = PropBuff.IsUseMedicine = PropBuff.IsUseRandomProp = false;
        GamePropCell.isSaving = false;
        TreasureModeController.sharedInstance = new TreasureModeController();
        MissionController.SharedInstance = new MissionController();
        VIPManager.ShareInstance = new VIPManager();
        PetCard.sharedInstance = new PetCard();
        PowerStore.Powers.Clear();
        ArtifactStore.Artifacts.Clear();
        ArtifactStore.Progressions.Clear();
        BonusItem.throwCoinToMeter = true;
        BonusItem.BackwardsPowerMeter = false;
        BonusItem.sPickupPool = null;
        BonusItem.sTemplates.Clear();
        BonusItem.cameraXForm = null;
        UITest.kestrelRunning = UITest.superVacuum = UITest.MaxScoreMultiplier = false;
        // The track keeps its pool in class-wide fields; a pool of an earlier world would take this world's pieces.
        DynamicElement.trackmeshpool = null;
        DynamicElement.loaded_prefabs.Clear();
        DynamicElement.LevelPools = null;
        TrackBuilder.SharedInstance = null;
    }

    public void Dispose()
    {
        ResetShared();
        Quilix.StandIn = null;
        GameRandom.Use(null);
        Folder.Dispose();
    }
}
