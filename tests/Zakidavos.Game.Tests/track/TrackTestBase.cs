using Zakidavos.Game;

namespace Zakidavos.Game.Tests.Track;

/// <summary>Clears what the track tests leave in class-wide state, so later tests start from a clean game.</summary>
public abstract class TrackTestBase : IDisposable
{
    public void Dispose()
    {
        BonusItemProtoData.SharedInstance = null;
        BonusItem.sTemplates.Clear();
        BonusItem.sPickupPool = null;
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        TrackBuilder.SharedInstance = null;
        BonustimeController.sharedInstance = null;
        LetterController.IsFinalOneSurplus = false;
        DynamicElement.loaded_prefabs.Clear();
        DynamicElement.trackmeshpool = null;
        DynamicElement.LevelPools = null;
        TrackPiece.InvulnerableMatieral = null;
        TrackPiece.CoinPrefabWantToChange = (BonusItemType)(-1);
        TrackPiece.CoinPrefabWantToChangeCount = 3;
        VIPManager.ShareInstance.vipPortalValue = 0;
    }
}
