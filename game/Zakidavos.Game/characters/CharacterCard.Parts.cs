/*
 * Fills in the card's skill text, power icon, badges and worn hat. updateUI drives most of it on
 * each refresh, while NextCharacterAttachment answers the hat button and SetCharacterModel takes
 * over a swapped model. The hat methods share the Attachments dictionary, which holds the model
 * placed at each location, and CharacterModel, in which the head bone is looked up by name.
 * SetAttachment does not remove the previous model, so its callers clear the location first. For a
 * character not owned, _nPrevAttachmentId carries the preview position from one press to the next.
 */
using System.Globalization;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

public partial class CharacterCard
{
    /// <summary>
    /// Indexed directly by character id, 0 to 4, so the order must follow the ids.
    /// </summary>
    private static readonly string[] FirstFivePowerIcons =
        { "powerup_shield_meter", "powerup_boost_meter", "powerup_coin_bonus", "powerup_score_bonus_meter", "powerup_kestrel" };

    /// <summary>The skill text and its icon; the text is written only while empty, so the first one stays.</summary>
    public void SetSkillDescription()
    {
        var id = CharacterID;
        string text;
        if (id < 5)
        {
            var own = StringZh.Txt("CharacterCard_" + Id(id));
            // Until the character is bought, the unlock text goes in front, trimmed at its end so
            // that exactly one space added here separates the two.
            text = Profile?.Player.IsHeroPurchased(id) == true ? own : StringZh.Txt("UN_Lock").TrimEnd() + " " + own;
            // The branch also takes negative ids, such as the -1 of a card not yet initialised, so
            // the index is checked here.
            if (PowerIcon != null && id >= 0) PowerIcon.SpriteName = FirstFivePowerIcons[id];
        }
        else
        {
            text = StringZh.Txt("CharacterCard_" + Id(id));
            if (PowerIcon != null)
            {
                var ui = UIManager.SharedInstance;
                // Picks sprite, atlas and visibility together. An id without its own case keeps
                // the icon's present sprite and atlas and hides it.
                var (sprite, atlas, shown) = id switch
                {
                    CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID => ("TessarnIcon", ui?.Interface_C, true),
                    CharacterIDDefine.kHACK_NVJING_CHARACTER_ID => ("FlySkillIcon", ui?.Interface_ThirdUI, true),
                    CharacterIDDefine.kHACK_SUCCUBUS_CHARACTER_ID => ("EvilFlySkillIcon", ui?.Interface_ThirdUI, true),
                    CharacterIDDefine.kHACK_HALVESK_CHARACTER_ID or CharacterIDDefine.kHACK_NIMBREY_CHARACTER_ID => ("edp", ui?.Interface_ThirdUI, true),
                    CharacterIDDefine.kHACK_ORRIVANE_CHARACTER_ID => ("relay", ui?.Interface_ThirdUI, true),
                    CharacterIDDefine.kHACK_SEVRIN_CHARACTER_ID => ("powerup_magnet_meter", PowerIcon.Atlas, true),
                    _ => (PowerIcon.SpriteName, PowerIcon.Atlas, false),
                };
                // Without a UIManager the atlas comes out null; the icon then keeps the one it
                // has, though its sprite name still changes.
                if (atlas != null) PowerIcon.Atlas = atlas;
                PowerIcon.SpriteName = sprite;
                PowerIcon.Object.SetActive(shown);
            }
        }
        if (Lable_SkillDescription != null && Lable_SkillDescription.Text.Length == 0) Lable_SkillDescription.Text = text;
    }

    /// <summary>The bound power's icon in the first slot, and its buff progress when the card is unlocked.</summary>
    public void updatePowerDisplay(bool isUnlocked, int characterId)
    {
        var player = Profile?.Player;
        // -1 stands for no player or no answer; it leaves power null, which gives the coin icon
        // below and no progress bar.
        var powerId = player?.GetPowerIdOfCharacter(characterId) ?? -1;
        var power = powerId >= 0 && PowerStore.Powers.Count > 0 ? PowerStore.PowerFromID(powerId) : null;
        if (PowerSlot.Count > 1) PowerSlot[1].Object.SetActive(true);
        var icon = PowerSlot.Count > 0 ? PowerSlot[0].Object.GetComponent<Sprite>() : null;
        if (icon != null)
        {
            if (power != null)
            {
                var name = power.mIconName ?? "";
                var ui = UIManager.SharedInstance;
                var atlas = name is "FlySkillIcon" or "EvilFlySkillIcon" ? ui?.Interface_ThirdUI : ui?.InterfaceSecondHalf;
                if (atlas != null) icon.Atlas = atlas;
                icon.SpriteName = name;
            }
            else icon.SpriteName = "coin";
            icon.MakePixelPerfect();
            // Set after MakePixelPerfect so that this fixed scale is the one that remains.
            icon.Transform.LocalScale = new Vector3(67, 71, 0);
        }
        // Hidden first, so every early return below leaves the bar hidden. It comes back only for
        // an unlocked card whose bound power has progress above zero.
        Show(PowerGemSlider, false);
        if (power == null || !isUnlocked || player == null || PowerGemSlider == null) return;
        var progress = player.GetBuffProgress(BuffType.Powerup, power.mPowerID, power.mProtoBuff);
        if (progress <= float.Epsilon) return;
        Show(PowerGemSlider, true);
        PowerGemSlider.Value = progress;
    }

    public void ShowUpgradeBadgeWithCount(bool show, int count)
    {
        // A count of zero hides the badge even when show is true. The text is capped, so 120 reads
        // as 99.
        var visible = show && count > 0;
        Show(BadgeBackground, visible);
        Show(BadgeCount, visible);
        if (visible && BadgeCount != null) BadgeCount.Text = Math.Min(99, count).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowAttachmentBadgeWithCount(bool show, int count) => Badge(AttachmentBadgeBackground, AttachmentBadgeCount, show, count);
    public void ShowChangeClothBadgeWithCount(bool show, int count) => Badge(ChangeClothBadgeBackground, ChangeClothBadgeCount, show, count);
    public void ShowChangePetBadgeWithCount(bool show, int count) => Badge(ChangePetBadgeBackground, ChangePetBadgeCount, show, count);
    public void ShowChangeRideBadgeWithCount(bool show, int count) => Badge(ChangeRideBadgeBG, ChangeRideBadgeCount, show, count);

    private static void Badge(Widget? background, Label? label, bool show, int count)
    {
        // Same visibility rule and cap as the upgrade badge, but the text is written even while
        // the label stays hidden.
        var visible = show && count > 0;
        Show(background, visible);
        if (label == null) return;
        label.Text = Math.Min(99, count).ToString(CultureInfo.InvariantCulture);
        Show(label, visible);
    }

    public SceneObject? GetChildByName(string name, SceneObject? root) => UIManager.GetChildByName(name, root);

    /// <summary>
    /// Gives null for a location other than the head, or when there is no model or no such bone;
    /// SetAttachment then does nothing.
    /// </summary>
    public Transform? GetAttachmentTransform(CharacterAttachmentLocation location) =>
        location == CharacterAttachmentLocation.Head && CharacterModel != null
            ? UIManager.GetChildByName(CharacterAttachmentData.GetAttachPointName(location), CharacterModel)?.Transform
            : null;

    /// <summary>Puts an attachment's model on a bone with its placement for this character, in its menu material.</summary>
    public void SetAttachment(CharacterAttachmentLocation location, CharacterAttachmentData? attachment, Transform? bone)
    {
        // Returning here leaves the Attachments entry as it was, so a location cleared beforehand
        // stays empty.
        if (attachment == null || bone == null || attachment.AttachmentId == CharacterAttachmentData.InvalidId || attachment.AttachmentPrefab == null) return;
        var model = World.Instantiate(attachment.AttachmentPrefab);
        if (attachment.MenuMaterial != null)
            foreach (var r in model.GetComponentsInChildren<Renderer>(true)) r.SharedMaterial = attachment.MenuMaterial;
        // The model is attached and zeroed on the bone before its placement is read. A character
        // without specific data therefore wears it at the bone's origin, unrotated and at the
        // scale it came with.
        model.Transform.SetParent(bone, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.SetActive(true);
        var placement = attachment.GetSpecificData(CharacterID, false);
        if (placement != null)
        {
            model.Transform.LocalScale = new Vector3(placement.Scale);
            model.Transform.LocalPosition = placement.Offset;
            model.Transform.LocalEulerAngles = placement.Rotation;
        }
        // Overwrites the entry without destroying the model it held. Call ClearAttachment first,
        // or the old model stays on the bone with nothing tracking it.
        Attachments[location] = model;
    }

    public void ClearAttachment(CharacterAttachmentLocation location)
    {
        // A location never filled, already cleared, or whose model is already gone needs no work,
        // so repeated calls do no harm.
        if (!Attachments.TryGetValue(location, out var model) || !SceneObject.Exists(model)) return;
        // Detached before it is destroyed, so the bone no longer has it as a child when the next
        // hat is attached.
        model!.Transform.SetParent(null, true);
        Attachments[location] = null;
        SceneObject.Destroy(model);
    }

    /// <summary>The worn hat, or for a character not owned its first default hat (which also seeds the preview counter).</summary>
    public void InitializeAttachments()
    {
        var profile = Profile;
        if (profile == null) return;
        var owned = profile.Player.GetPlayableCharacter(CharacterID);
        int id;
        if (owned != null) id = owned.GetCurrentAttachmentId(CharacterAttachmentLocation.Head);
        else
        {
            var defaults = Definition?.DefaultAttachments;
            id = defaults is { Count: > 0 } ? defaults[0] : CharacterAttachmentData.InvalidId;
            if (defaults is { Count: > 0 }) _nPrevAttachmentId = id;
        }
        var attachment = id == CharacterAttachmentData.InvalidId ? null : profile.GetCharacterAttachmentData(id, CharacterID);
        // Leaves before the clear, so when no attachment is resolved, whatever hat is already on
        // the card stays there.
        if (attachment == null || CharacterModel == null) return;
        ClearAttachment(CharacterAttachmentLocation.Head);
        SetAttachment(CharacterAttachmentLocation.Head, attachment,
            UIManager.GetChildByName(CharacterAttachmentData.GetAttachPointName(CharacterAttachmentLocation.Head), CharacterModel)?.Transform);
    }

    /// <summary>The hat button: the next hat for an owned character (kept), or a preview for one not owned.</summary>
    public void NextCharacterAttachment(CharacterAttachmentLocation location)
    {
        var profile = Profile;
        if (profile == null) return;
        var player = profile.Player;
        var collectables = CollectablesManager.SharedInstance;
        // Nothing can be worn here, but a collectable category could still unlock something: the
        // player is told about that category, and the method ends without changing or saving the
        // hat.
        if (!player.IsAnyAttachmentAvailable(location, CharacterID) && collectables?.AnyAttachmentUnlockIsAvailable() == true)
        {
            var category = collectables.GetNewestActiveCategoryWithLockedAttachment();
            if (category != null)
                UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("CharacterCard_Msg_1"), category.AttachUnlockDesc,
                    StringZh.Txt("CharacterCard_Msg_3"), false);
            return;
        }
        CharacterAttachmentData? candidate;
        int id;
        var owned = player.GetPlayableCharacter(CharacterID);
        if (owned != null)
        {
            candidate = player.GetNextAvailableCharacterAttachmentData(owned.GetCurrentAttachmentId(location), location, CharacterID);
            // When there is no next hat, InvalidId is stored as the current one, so the owned
            // character goes bareheaded.
            id = candidate?.AttachmentId ?? CharacterAttachmentData.InvalidId;
            owned.SetCurrentAttachment(location, id);
        }
        else
        {
            // The preview counter runs through the general hats, then from 1000 through the
            // personal ones, then to -1 for none. With 8 general and 2 personal hats, 7 steps to 8
            // and becomes 1000; later 1001 steps to 1002 and becomes -1, which takes the hat off.
            var p = _nPrevAttachmentId;
            var n = player.CharacterAttachments.Count;
            if (p == 0) p = n < 2 ? 1000 : 1;
            // The candidate is looked up from the counter's value before it is advanced.
            candidate = player.GetNextAvailableCharacterAttachmentData(p, location, CharacterID);
            p++;
            var personal = Definition?.PersonalAttachments.Count ?? 0;
            if (p >= n && p < 1000) p = personal > 0 ? 1000 : -1;
            if (p >= 1000 + personal) p = -1;
            _nPrevAttachmentId = p;
            id = p;
        }
        // The id only decides between wearing and clearing; the model shown comes from the
        // candidate.
        if (id != CharacterAttachmentData.InvalidId && candidate != null)
        {
            if (player.IsNewAttachment(candidate.AttachmentId))
            {
                player.ClearNewAttachment(candidate.AttachmentId);
                // The refresh runs InitializeAttachments, which may put a hat on the model, so the
                // clear and set below have to come after it.
                updateUI();
            }
            ClearAttachment(location);
            SetAttachment(location, candidate, GetAttachmentTransform(location));
        }
        else ClearAttachment(location);
        profile.Serialize();
    }

    /// <summary>A skin swapped the model: the card takes it and moves the worn hat onto it (owned characters only).</summary>
    public void SetCharacterModel(SceneObject? newModel)
    {
        var player = Profile?.Player;
        // For a character not bought, the card keeps its present model and hat; newModel is
        // ignored.
        if (player == null || !player.IsCharacterPurchased(CharacterID)) return;
        // The hat comes off before the model is replaced, and the new model must be assigned
        // before GetAttachmentTransform, which searches CharacterModel for the bone.
        ClearAttachment(CharacterAttachmentLocation.Head);
        CharacterModel = newModel;
        var worn = player.GetPlayableCharacter(CharacterID)?.GetAttachmentData(CharacterAttachmentLocation.Head);
        if (worn != null) SetAttachment(CharacterAttachmentLocation.Head, worn, GetAttachmentTransform(CharacterAttachmentLocation.Head));
    }
}
