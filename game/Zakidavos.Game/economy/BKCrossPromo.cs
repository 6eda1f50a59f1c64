using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>A cross-promotion alert. It opens nothing, so a chain of alerts stops at it.</summary>
public class BKCrossPromo : AlertMessage
{
    public string promoShortDesc = "", promoLongDesc = "", promoActionButtonText = "", promoDismissButtonText = "", promoURL = "";
    public int promoCoinReward;
    public string promoTargetVersion = "";
    public int promoTargetType;
    public UISceneType promoSceneType;
    public int promoSceneTypeData = -1;

    public BKCrossPromo() => Type = AlertMessageType.BKCrossPromo;

    public void OnPromoAction(string txt) => Promotion.ShowNextAlertMessage();

    public void OnPromoDismiss() { }
}
