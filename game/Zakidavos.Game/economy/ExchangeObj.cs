using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>One goods entry of the collection exchange: its name, price, remaining count, picture and redemption button.</summary>
public class ExchangeObj : Component
{
    /// <summary>The phone number a virtual redemption sends; plainly not a real one.</summary>
    public const string PlaceholderPhone = "00000000000";

    public string objectID = "";
    public string m_goodsKey = "", m_goodsType = "", m_goodsNum = "";
    public string mObjName = "", mObjEnglishName = "";
    public float objValue;
    public bool isAwardGift;
    public List<GoodsInfo>? mGoodsInfo = new();
    public Label? objectLabel, objectValueLabel, ObjNum, IconName, label;
    public TextureWidget? objectTex, IconTex;
    public SceneObject? vipUserObj;
    public Grid? goodsGrid;

    public string _ObjectID { get => objectID; set => objectID = value; }
    public string GoodsKey { get => m_goodsKey; set => m_goodsKey = value; }
    public string GoodsType { get => m_goodsType; set => m_goodsType = value; }

    public int GoodsNum
    {
        get => int.TryParse(m_goodsNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        set => m_goodsNum = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the shown exchange total covers the price; a total that is not a number counts as 0.</summary>
    public bool doesPlayerCanExchange()
    {
        var text = UIManager.SharedInstance?.mActivityVC?.ExchangePlayerValueLabel?.Text ?? "";
        var total = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return total >= objValue;
    }

    /// <summary>The redemption button: a packet draws its contents, a real prize opens the form, a virtual good is sent.</summary>
    public void onBtnClick(SceneObject? button)
    {
        if (!Device.IsInternetReachable)
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_1"));
            return;
        }
        if (!doesPlayerCanExchange())
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_5"));
            return;
        }
        ExchangeManager.currentClickObj = goodsGrid;
        if (isAwardGift)
        {
            if (mGoodsInfo is not { Count: > 0 } goods) return;
            ExchangeManager.SyncGoodsInfoForExchange("", 0, DrawPacket(goods, () => GameRandom.Range(1, 100)));
        }
        else if (m_goodsType != "virtual")
        {
            UIManager.SharedInstance?.mActivityVC?.m_exchangeRewardDialog?.Open(button);
            return;
        }
        else
        {
            if (string.IsNullOrEmpty(m_goodsKey)) return;
            ExchangeManager.SyncGoodsInfoForExchange(m_goodsKey, GoodsNum, null);
        }
        ExchangeManager._conversion(objectID, PlaceholderPhone, "", "");
    }

    /// <summary>A packet's draw: each virtual good is kept when its chance reaches a roll of 1 to 99.</summary>
    public static List<GoodsInfo> DrawPacket(List<GoodsInfo> goods, Func<int> roll)
    {
        var kept = new List<GoodsInfo>();
        foreach (var good in goods)
        {
            var a = roll();
            if (good.goodsType == "virtual" && good.goodsProb >= a) kept.Add(good);
        }
        return kept;
    }
}
