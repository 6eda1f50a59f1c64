/*
 * Builds the goods objects of the collection entry and keeps their texts and pictures current.
 * InitialiseExchangeObj adds one object per call to objList, which setNum and InitExchangeTexture
 * later walk and UpdateUI counts to size the entry's background. InitExchangeUI has to come before
 * the objects are made, because each copies the value description while it is built.
 * InitExchangeTexture has to come after, because it reaches only objects already in the list.
 * OnEntity leaves this screen for the goods screen.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

// The collection entry's goods objects, filled from the exchange activity.
public partial class UIActivityViewController
{
    /// <summary>
    /// Adds one goods object, with a line per gift when it is a bundle. It never looks for an
    /// existing goodsID, so a repeated call adds a second object.
    /// </summary>
    public void InitialiseExchangeObj(string ObjEnglishName, string ObjName, string ObjValue, string imgUrl, string goodsID, string goodsKey,
        string goodsType, string goodsNum, bool isVip, List<GoodsInfo>? goodsGift)
    {
        // Without a template the object starts bare, so the label and grid fields below are
        // checked for null before use.
        var o = exchangeObjTemplate != null ? World.Current.Instantiate(exchangeObjTemplate, objRoot?.Transform ?? Transform) : new SceneObject("ExchangeObj", objRoot?.Transform ?? Transform);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
        var obj = o.GetComponent<ExchangeObj>() ?? o.AddComponent<ExchangeObj>();
        obj.objectID = goodsID;
        obj.m_goodsKey = goodsKey;
        obj.m_goodsType = goodsType;
        obj.m_goodsNum = goodsNum;
        obj.mObjName = ObjName;
        obj.mObjEnglishName = ObjEnglishName;
        if (obj.objectLabel != null) obj.objectLabel.Text = goodsType == "virtual" ? "x" + goodsNum : ObjName;
        // The number falls back to 0 when the text does not parse, while the label below still
        // shows the text as received.
        obj.objValue = float.TryParse(ObjValue, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;
        if (obj.objectValueLabel != null) obj.objectValueLabel.Text = ObjValue + StringZh.Txt("UIExchangeDialog_4");
        if (obj.IconName != null) obj.IconName.Text = (ExchangeValueDescriptionLabel?.Text ?? "") + " X ";
        obj.vipUserObj?.SetActive(isVip);
        if (o.GetComponent<Panel>() is { } clip) Component.Destroy(clip);
        // An empty list still marks the object as an award gift, only without lines; null leaves
        // the mark untouched.
        if (goodsGift != null)
        {
            obj.isAwardGift = true;
            foreach (var good in goodsGift)
            {
                if (ExchangeGoodsItemTemplate == null || obj.goodsGrid == null) break;
                var line = World.Current.Instantiate(ExchangeGoodsItemTemplate, obj.goodsGrid.Transform);
                line.Transform.LocalPosition = Vector3.Zero;
                line.Transform.LocalRotation = Quaternion.Identity;
                line.Transform.LocalScale = Vector3.One;
                var item = line.GetComponent<ExchangeGoodsItem>() ?? line.AddComponent<ExchangeGoodsItem>();
                item.goodsName = good.goodsName;
                item.goodsCount = good.goodsCount;
                var count = good.goodsCount.ToString(CultureInfo.InvariantCulture);
                // A chance of 100 or more needs no chance text: a count of 3 shows just "x3".
                // Below 100 the chance text appears, and a good that is not "virtual" shows its
                // name instead of the count.
                if (good.goodsProb >= 100)
                {
                    if (item.goodsProbLabel != null) item.goodsProbLabel.Text = "";
                    if (item.goodsCountLabel != null) item.goodsCountLabel.Text = "x" + count;
                }
                else
                {
                    if (item.goodsProbLabel != null) item.goodsProbLabel.Text = StringZh.Txt("UIExchangeDialog_6");
                    if (item.goodsCountLabel != null) item.goodsCountLabel.Text = good.goodsType == "virtual" ? "x" + count : good.goodsChineseName;
                }
                ActivityController.SharedInstance?.DownloadExchangeItemTexture(good.goodsChineseName, item.goodsIconTexture, good.goodsImgUrl);
            }
        }
        obj.mGoodsInfo = goodsGift;
        objList.Add(obj);
        // One address is added per object, so positions here match objList only while both lists
        // are filled and emptied together.
        ActivityController.ExchangeImgUrlList.Add(imgUrl);
        if (objRoot != null) objRoot.RepositionNow = true;
    }

    /// <summary>The exchange goods button: the goods screen while the exchange runs, a toast otherwise.</summary>
    public void OnEntity()
    {
        if (!Zakidavos.Engine.Services.Device.IsInternetReachable)
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_1"));
            return;
        }
        if (!ExchangeManager.isOpenActivity)
        {
            Quilix.ShowToast(StringZh.Txt("UIOffLineTip_6"));
            return;
        }
        var goods = UIManager.SharedInstance?.exchangeVC;
        if (goods == null) return;
        // Hiding comes after the null check, so this screen stays up when there is no goods screen
        // to replace it.
        disappear(false);
        goods.previousViewController = this;
        goods.appear();
    }

    /// <summary>Shows a remaining count on every goods object with that id.</summary>
    public void setNum(string id, string num)
    {
        foreach (var obj in objList)
            if (obj.objectID == id && obj.ObjNum != null) obj.ObjNum.Text = num;
    }

    /// <summary>
    /// Both labels are required: if either is missing, neither changes. Goods objects already built
    /// keep the old description.
    /// </summary>
    public void InitExchangeUI(string title, string valueDescription)
    {
        if (ExchangeTitleLabel == null || ExchangeValueDescriptionLabel == null) return;
        ExchangeTitleLabel.Text = title;
        ExchangeValueDescriptionLabel.Text = valueDescription;
    }

    public void InitExchangeTexture()
    {
        var picture = ExchangeManager.ActiveTex2D;
        // With no picture loaded yet, the current textures stay until a later call.
        if (picture == null) return;
        if (TexIcon != null) TexIcon.Texture = picture;
        if (ExchangeNumTex != null) ExchangeNumTex.Texture = picture;
        foreach (var obj in objList)
            if (obj.IconTex != null) obj.IconTex.Texture = picture;
    }
}
