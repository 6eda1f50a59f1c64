namespace Zakidavos.Game;

public sealed partial class CollectableCategory
{
    /// <summary>The collectable atlas its icons live in.</summary>
    public CollectableAtlasType AtlasType;

    /// <summary>Category icon in the category-icons atlas.</summary>
    public string IconName = "";

    /// <summary>Words after the found count ("rings found").</summary>
    public string CollectPhrase = "";

    public string AttachCongratsTitle = "", AttachCongratsDesc = "", AttachCongratsQuestion = "";
    public string AttachPromoTitle = "", AttachPromoDesc = "", AttachPromoQuestion = "";
}
