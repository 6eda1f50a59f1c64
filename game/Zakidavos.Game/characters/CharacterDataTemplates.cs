using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Characters;

/// <summary>
/// Character definition templates made from the bundle records, for a scene that places none of its own: one
/// per store id, with the record's price and name and one skin (the in-run figure and its three materials),
/// kept under an inactive holder.
/// </summary>
public static partial class CharacterDataTemplates
{
    public static List<CharacterData> CreateDefaults(IReadOnlyList<int> ids, IReadOnlyList<CharacterDataBundleInfo> records)
    {
        var holder = new SceneObject("CharacterTemplates");
        holder.SetActive(false);
        var templates = new List<CharacterData>(ids.Count);
        foreach (var id in ids)
        {
            CharacterDataBundleInfo? record = null;
            foreach (var r in records) if (r.CharacterID == id) { record = r; break; }
            templates.Add(Define(new SceneObject(record?.SourceCharacterDataName ?? "CharacterData " + id, holder.Transform), id, record));
        }
        return templates;
    }

    private static readonly int[] FemaleIds = { 3, 9, 11, 14, 17, 19, 22, 28 };

    private static CharacterData Define(SceneObject holder, int id, CharacterDataBundleInfo? record)
    {
        var definition = NewDefinition(holder, id);
        definition.CharacterId = id;
        definition.DisplayName = record?.DisplayName ?? StringZh.Txt("Character_DisplayName_" + id);
        definition.ProductId = record?.ProductID ?? "";
        definition.bDisplayCard = record?.bDisplayCard ?? true;
        if (record != null) foreach (var u in record.UnlockInfos) definition.UnlockInfos.Add(u.Copy());
        definition.IsFemale = Array.IndexOf(FemaleIds, id) >= 0;
        definition.SoundFrequencyMult = definition.IsFemale ? 1.1f : id is 5 or 12 or 23 ? 0.9f : 1f;
        var skin = new CharacterSkinInfo
        {
            SkinId = 0,
            DisplayName = definition.DisplayName,
            PortraitName = CharacterFaceSprites.For(id),
            PortraitAtlasType = MasterAtlasType.CharactersIcons,
        };
        RunnerFigure.Dress(skin, id);
        skin.MenuDataPrefab = MenuModels.For(id, 0);
        skin.MenuMaterial = RunnerFigure.DefaultMaterial;
        definition.Skins.Add(skin);
        // The straw hat is character 0's default (a bought character puts its first default on); the starting record wears none.
        if (id == 0) definition.DefaultAttachments.Add(0);
        return definition;
    }
}
