using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Run;

public partial class GameController
{
    /// <summary>Loads the power and upgrade catalogues the first time a run controller is made.</summary>
    private static void LoadCatalogues()
    {
        if (PowerStore.Powers.Count == 0 && !PowerStore.LoadFile()) Log.Error("Power catalogue not loaded");
        // The upgrade catalogue is read again by every controller: a later controller gets the shipped file afresh.
        if (!ArtifactStore.LoadFile()) Log.Error("Upgrade catalogue not loaded");
    }

    // The per-run preparation of the pickups, in the order a run start needs it.
    private void PrepareRunPickups()
    {
        CollectablesManager.SharedInstance?.PrepareNextRun();
        BonusItemProtoData.SharedInstance?.PrepareNextRun();
        TrackBuilder.SharedInstance?.ResetCoinHistory();
        BonustimeController.sharedInstance?.Init();
    }

    /// <summary>Props won from in-run targets are counted afresh each run.</summary>
    public void InitPropCountFromTarget()
    {
        if (MoonCakeGameProp.sharedInstance != null) MoonCakeGameProp.sharedInstance.CountFromGame = 0;
        if (SpinachGameProp.sharedInstance != null) SpinachGameProp.sharedInstance.CountFromGame = 0;
        if (RadarGameProp.sharedInstance != null) RadarGameProp.sharedInstance.CountFromGame = 0;
        if (MedicineGameProp.sharedInstance != null) MedicineGameProp.sharedInstance.CountFromGame = 0;
    }
}
