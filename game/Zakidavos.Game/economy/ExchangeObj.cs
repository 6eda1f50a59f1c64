using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>One goods entry of the collection exchange: its name, price, remaining count and picture.</summary>
public class ExchangeObj : Component
{
    public string objectID = "";
    public string m_goodsKey = "", m_goodsType = "", m_goodsNum = "";
    public string mObjName = "", mObjEnglishName = "";
    public float objValue;
    public bool isAwardGift;
    public List<GoodsInfo>? mGoodsInfo;
    public Label? objectLabel, objectValueLabel, ObjNum, IconName;
    public TextureWidget? objectTex, IconTex;
    public SceneObject? vipUserObj;
    public Grid? goodsGrid;
}
