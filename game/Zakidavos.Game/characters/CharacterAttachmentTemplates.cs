using Zakidavos.Game.Content;

namespace Zakidavos.Game.Characters;

/// <summary>Attachment definition templates for a scene that places none of its own: the eight head attachments, kept under an inactive holder.</summary>
public static class CharacterAttachmentTemplates
{
    private const int PlacedCharacterIdMax = 29;

    public static List<CharacterAttachmentData> CreateDefaults()
    {
        var holder = new SceneObject("CharacterAttachmentTemplates");
        holder.SetActive(false);
        var templates = new List<CharacterAttachmentData>(AttachmentModels.Names.Length);
        for (var id = 0; id < AttachmentModels.Names.Length; id++)
        {
            var definition = new SceneObject(AttachmentModels.Names[id], holder.Transform).AddComponent<CharacterAttachmentData>();
            definition.AttachmentId = id;
            definition.DisplayName = AttachmentModels.Names[id];
            definition.AttachLocation = CharacterAttachmentLocation.Head;
            definition.AttachmentPrefab = AttachmentModels.For(id);
            definition.DefaultMaterial = AttachmentModels.DefaultMaterial;
            definition.SimpleMaterial = AttachmentModels.SimpleMaterial;
            definition.TransMaterial = AttachmentModels.TransMaterial;
            definition.MenuMaterial = AttachmentModels.DefaultMaterial;
            // The models carry their own lift above the head bone, so every character wears them unshifted.
            for (var c = 0; c <= PlacedCharacterIdMax; c++)
                definition.SpecificCharacterData.Add(new SpecificCharacterAttachmentData { CharacterId = c, Scale = 1f });
            templates.Add(definition);
        }
        return templates;
    }
}
