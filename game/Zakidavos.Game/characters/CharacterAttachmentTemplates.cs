namespace Zakidavos.Game;

/// <summary>Attachment definition templates for a scene that places none of its own: the eight head attachments, kept under an inactive holder.</summary>
public static class CharacterAttachmentTemplates
{
    public static List<CharacterAttachmentData> CreateDefaults()
    {
        var holder = new SceneObject("CharacterAttachmentTemplates");
        holder.SetActive(false);
        var templates = new List<CharacterAttachmentData>(AttachmentModels.Names.Length);
        for (var id = 0; id < AttachmentModels.Names.Length; id++)
        {
            var definition = new SceneObject(AttachmentModels.Names[id], holder.Transform).AddComponent<CharacterAttachmentData>();
            definition.AttachmentId = id;
            definition.AttachLocation = CharacterAttachmentLocation.Head;
            definition.AttachmentPrefab = AttachmentModels.For(id);
            templates.Add(definition);
        }
        return templates;
    }
}
