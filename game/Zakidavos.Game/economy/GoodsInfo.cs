namespace Zakidavos.Game.Economy;

/// <summary>One good inside an exchange packet.</summary>
public sealed class GoodsInfo
{
    public int goodsId;
    public string goodsChineseName = "";

    /// <summary>The goods key that says what is granted.</summary>
    public string goodsName = "";

    public string goodsImgUrl = "";

    /// <summary>"virtual" marks goods granted inside the game.</summary>
    public string goodsType = "";

    public int goodsCount;

    /// <summary>Chance in percent; 100 or more is certain.</summary>
    public int goodsProb;
}
