/*
 * Describes a set of collectables together with the texts and attachment id that go with it. The
 * dictionary constructor reads the plain fields first and then resolves the listed ids against the
 * shared table, linking both ways: the category holds the collectables, and each of them gets the
 * category's id. ToDict writes the ids only, because the resolved list can be rebuilt from them
 * and the table.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>A group of collectables; completing it may unlock a head attachment.</summary>
public sealed class CollectableCategory
{
    public int Id = -1;
    public string Title = "";

    /// <summary>Words after the found count ("rings found").</summary>
    public string CollectPhrase = "";

    /// <summary>Sprite in the category-icons atlas.</summary>
    public string IconName = "";

    /// <summary>
    /// The ids as listed in the data. The size of the category is counted from here, so an id
    /// missing from the table still counts towards the total.
    /// </summary>
    public List<int> CollectableIdList = new();
    /// <summary>
    /// Derived from CollectableIdList by the dictionary constructor and not saved. It stays empty
    /// after the parameterless constructor, and can be shorter than the id list when the table
    /// lacks an id.
    /// </summary>
    public List<CollectableData> CollectableList = new();

    /// <summary>The objective type counted at the first find of one of its collectables.</summary>
    public ObjectiveType UniqueCollectObjType = ObjectiveType.CollectCoins;

    public CollectableAtlasType AtlasType = CollectableAtlasType.CollectAtlas_Categories;
    public bool IsSeasonalCategory;
    public bool IsActiveCategory = true;
    public int AttachmentId = -1;
    public string AttachUnlockTitle = "", AttachUnlockDesc = "";
    public string AttachCongratsTitle = "", AttachCongratsDesc = "", AttachCongratsQuestion = "";
    public string AttachPromoTitle = "", AttachPromoDesc = "", AttachPromoQuestion = "";
    public CollectableKindType KindType = CollectableKindType.CollectKind_Common;

    public CollectableCategory() { }

    /// <summary>Reads a category and takes its collectables from the table, which also learns their category.</summary>
    public CollectableCategory(IDictionary<string, object?> dict, List<CollectableData> collectables)
    {
        // Has to be read before the linking loop below, which stamps this id on the collectables;
        // otherwise they would get -1.
        DictionaryHelper.ReadInt(dict, "Id", ref Id);
        CollectableData.ReadText(dict, "Title", ref Title);
        CollectableData.ReadText(dict, "CollectPhrase", ref CollectPhrase);
        CollectableData.ReadText(dict, "IconName", ref IconName);
        // A missing key or an unknown name leaves the field's initial value, here and in the next
        // two reads, so one bad enum does not fail the whole category.
        if (dict.TryGetValue("ObjType", out var ot) && EnumName.TryParse<ObjectiveType>(ot, out var obj)) UniqueCollectObjType = obj;
        if (dict.TryGetValue("AtlasType", out var at) && EnumName.TryParse<CollectableAtlasType>(at, out var atlas)) AtlasType = atlas;
        if (dict.TryGetValue("KindType", out var kt) && EnumName.TryParse<CollectableKindType>(kt, out var kind)) KindType = kind;
        DictionaryHelper.ReadBool(dict, "Seasonal", ref IsSeasonalCategory);
        DictionaryHelper.ReadBool(dict, "Active", ref IsActiveCategory);
        DictionaryHelper.ReadInt(dict, "AttachmentId", ref AttachmentId);
        CollectableData.ReadText(dict, "AttachUnlockTitle", ref AttachUnlockTitle);
        CollectableData.ReadText(dict, "AttachUnlockDesc", ref AttachUnlockDesc);
        CollectableData.ReadText(dict, "AttachCongratsTitle", ref AttachCongratsTitle);
        CollectableData.ReadText(dict, "AttachCongratsDesc", ref AttachCongratsDesc);
        CollectableData.ReadText(dict, "AttachCongratsQuestion", ref AttachCongratsQuestion);
        CollectableData.ReadText(dict, "AttachPromoTitle", ref AttachPromoTitle);
        CollectableData.ReadText(dict, "AttachPromoDesc", ref AttachPromoDesc);
        CollectableData.ReadText(dict, "AttachPromoQuestion", ref AttachPromoQuestion);
        DictionaryHelper.ReadIntList(dict, "CollectableIdList", CollectableIdList);
        if (CollectableIdList.Count == 0) return;
        // The ids drive the outer loop, so the list follows their order and not the table's: ids
        // 7, 3 give collectable 7 first even if the table has 3 before it. An id without a match
        // is passed over silently.
        foreach (var id in CollectableIdList)
            foreach (var c in collectables)
            {
                if (c.Id != id) continue;
                CollectableList.Add(c);
                // Changes the shared table entry. If two categories list the same collectable, the
                // one constructed last owns it.
                c.CategoryId = Id;
            }
    }

    public OrderedDict ToDict()
    {
        // The ids are boxed into a list of objects, the general value type of the dictionary form.
        var ids = new List<object?>();
        foreach (var id in CollectableIdList) ids.Add(id);
        // The keys must stay those the constructor reads; note that UniqueCollectObjType goes
        // under "ObjType". Enums are written as names, which EnumName.TryParse turns back into
        // members.
        return new OrderedDict
        {
            ["Id"] = Id,
            ["Title"] = Title,
            ["CollectPhrase"] = CollectPhrase,
            ["IconName"] = IconName,
            ["ObjType"] = UniqueCollectObjType.ToString(),
            ["AtlasType"] = AtlasType.ToString(),
            ["KindType"] = KindType.ToString(),
            ["Seasonal"] = IsSeasonalCategory,
            ["Active"] = IsActiveCategory,
            ["AttachmentId"] = AttachmentId,
            ["AttachUnlockTitle"] = AttachUnlockTitle,
            ["AttachUnlockDesc"] = AttachUnlockDesc,
            ["AttachCongratsTitle"] = AttachCongratsTitle,
            ["AttachCongratsDesc"] = AttachCongratsDesc,
            ["AttachCongratsQuestion"] = AttachCongratsQuestion,
            ["AttachPromoTitle"] = AttachPromoTitle,
            ["AttachPromoDesc"] = AttachPromoDesc,
            ["AttachPromoQuestion"] = AttachPromoQuestion,
            ["CollectableIdList"] = ids,
        };
    }
}
