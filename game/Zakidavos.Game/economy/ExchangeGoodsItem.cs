using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Economy;

/// <summary>One good of a packet entry on the activities screen.</summary>
public sealed class ExchangeGoodsItem : Component
{
    public string goodsName = "";
    public int goodsCount;
    public TextureWidget? goodsIconTexture;
    public Label? goodsCountLabel, goodsProbLabel;
}
