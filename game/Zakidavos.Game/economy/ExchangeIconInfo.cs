using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Economy;

/// <summary>A picture slot of the reward dialog's exchange layout.</summary>
public sealed class ExchangeIconInfo
{
    public Transform? root;
    public TextureWidget? texture;
    public Label? label;
}
