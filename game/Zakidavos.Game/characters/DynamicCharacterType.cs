using Zakidavos.Game.Core;

namespace Zakidavos.Game.Characters;

/// <summary>Marks an object of the 3D showcase: the product it shows and, for the actress's skins, her skin script.</summary>
public sealed class DynamicCharacterType : Component
{
    public Quilix.ProductsEnum productID;
    public bool isOressaXSSkin;
    public OressaScript? oressaScript;
}
