/*
 * Fits the character's attachments to the built model and plays their clips. FindAttachPoints has
 * to run first, since WearAttachments skips a location with no known point, and
 * AttachmentAnimTypeMap must be filled, since its first entry is used to find each clip player.
 * The resulting Attachments list is what doPlayAnimation reaches through PlayAttachmentClip, and
 * what clip preparation and stopping walk over.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Modes;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    /// <summary>One worn attachment: its instance, renderers, definition and clip player (null when it has no "Run").</summary>
    public readonly record struct Attachment(Renderer[] Renderers, SceneObject AttachObject, CharacterAttachmentData Data, ClipPlayer? AnimateObject);

    /// <summary>
    /// WearAttachments only appends, so entries from an earlier call stay until the list is
    /// emptied.
    /// </summary>
    public List<Attachment> Attachments = new();

    private static readonly CharacterAttachmentLocation[] AttachLocations = Enum.GetValues<CharacterAttachmentLocation>();

    private void FindAttachPoints(Transform model)
    {
        foreach (var location in AttachLocations)
        {
            var point = model.FindDeep(CharacterAttachmentData.GetAttachPointName(location));
            // A model without this point adds no entry, and nothing is worn there.
            if (point != null) AttachPoints[location] = point;
        }
        CharacterHead = AttachPoints.GetValueOrDefault(CharacterAttachmentLocation.Head);
    }

    /// <summary>Puts the active character record's attachments on their attach points.</summary>
    private void WearAttachments(PlayableCharacter record, int characterId)
    {
        // During a character try-out the attachments are still built and listed, but inactive.
        // Without a controller they are shown.
        var hidden = GameController.SharedInstance?.tryPlaying.type == TryPlayingType.Character;
        foreach (var location in AttachLocations)
        {
            var data = record.GetAttachmentData(location);
            if (data == null || data.AttachmentId == CharacterAttachmentData.InvalidId) continue;
            if (!AttachPoints.TryGetValue(location, out var point) || point == null) continue;
            if (data.AttachmentPrefab == null) continue;
            var instance = data.AttachmentPrefab.Instantiate();
            instance.SetActive(!hidden);
            ClipPlayer? clips = null;
            // Takes the first clip player, inactive children included, that knows the run clip; if
            // none does, the attachment is recorded with a null player.
            foreach (var p in instance.GetComponentsInChildren<ClipPlayer>(true))
                if (p.GetState(AttachmentAnimTypeMap[0]!) != null)
                {
                    clips = p;
                    break;
                }
            var t = instance.Transform;
            t.SetParent(point, false);
            t.LocalPosition = Vector3.Zero;
            t.LocalRotation = Quaternion.Identity;
            var placement = data.GetSpecificData(characterId, false);
            // Without placement data for this character the attachment stays at the point's origin
            // with its prefab's scale.
            if (placement != null)
            {
                if (characterId == CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID)
                {
                    // The actress's hair: her crown sits larger and forward, everything else just lower.
                    if (data.AttachmentId == 3)
                    {
                        t.LocalScale = new Vector3(1.25f);
                        t.LocalPosition = new Vector3(0.01f, -0.055f, 0);
                    }
                    else
                    {
                        t.LocalScale = new Vector3(placement.Scale);
                        t.LocalPosition = new Vector3(0, -0.05f, 0);
                    }
                }
                else
                {
                    t.LocalScale = new Vector3(placement.Scale);
                    t.LocalPosition = placement.Offset;
                }
                // Rotation comes from the placement data in each case; only scale and offset have
                // special values above.
                t.LocalEulerAngles = placement.Rotation;
            }
            var renderers = instance.GetComponentsInChildren<Renderer>(true);
            foreach (var r in renderers) WearOwnMaterials(r);
            Attachments.Add(new Attachment(renderers, instance, data, clips));
        }
    }

    partial void PlayAttachmentClip(string clip, bool queued, bool blend, float blendTime)
    {
        // The mapping from pose to attachment clip was made by the caller, so the same clip name
        // goes to each one worn.
        for (var i = 0; i < Attachments.Count; i++) PlayAnimationInternal(Attachments[i].AnimateObject, clip, queued, blend, blendTime);
    }
}
