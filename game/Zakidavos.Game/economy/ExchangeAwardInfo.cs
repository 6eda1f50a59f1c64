using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Economy;

/// <summary>One line of the redemption dialog: a picture and a count.</summary>
public sealed class ExchangeAwardInfo
{
    public TextureWidget? texture;
    public int count;
    public string name = "";
}
