namespace Zakidavos.Game;

/// <summary>A group of collectables; completing it may unlock a head attachment.</summary>
public sealed partial class CollectableCategory
{
    public int Id;
    public List<int> CollectableIdList = new();
    public List<CollectableData> CollectableList = new();
    public ObjectiveType UniqueCollectObjType = ObjectiveType.CollectablesUniqueCategory_0;
    public int AttachmentId = -1;
    public int KindType;
    public bool IsActiveCategory = true;
}
