/*
 * Builds the panel's skin cards, follows which one is centred and keeps their new marks.
 * InitOressaCardPrefab makes a card for each active entry and gives it the entry object itself, so
 * a flag changed through a card also changes the entry list that the saved records are read into.
 * Texts and gift data are not filled while building; UpdateAllUI and UpdateAllState do that
 * afterwards. Counting and clearing look at built cards only, so entries that are not offered do
 * not take part.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

public sealed partial class OressaSkinCard
{
    protected override void OnCreated() => UpdataCenter();

    /// <summary>Takes the grid's centring component and listens for its centring.</summary>
    public void UpdataCenter()
    {
        // Does nothing once center is set, and can be called again later if the grid was not there
        // at creation.
        if (center != null || OressaSkinGrid == null) return;
        center = OressaSkinGrid.Object.GetComponent<UICenterOnChild>();
        if (center == null) return;
        // Both callbacks share one handler, which itself ignores a centring that ends on the same
        // card.
        center.onDifferentObject = OnCenterUp;
        center.onSameObject = OnCenterUp;
    }

    protected override void OnFrame()
    {
        if (center != null && OressaSkinGrid != null && OressaSkinGrid.Object.ActiveInHierarchy)
            UICharacterSelectViewController.SharedInstance?.LeftRightUpdate(0);
    }

    public List<OressaCharacterCard> GetOressaSkinMenuList() => _OressaSkinMenuPrefabList;

    public SceneObject? GetCenterObject() => center?.mCenteredObject;

    /// <summary>Plays the voice of a newly centred skin card.</summary>
    public void OnCenterUp()
    {
        // The first centring has no previous card and therefore plays no voice.
        if (center == null || center.mCenteredObject == null || center.mOldCenteredObject == null) return;
        if (center.mCenteredObject == center.mOldCenteredObject) return;
        var card = center.mCenteredObject.GetComponent<OressaCharacterCard>();
        var voice = card?.CharacterNode?.Object.GetComponentInChildren<SoundType>(true);
        if (voice != null) OressaVoice.SharedInstance?.PlaySoundByGO(voice.Object);
    }

    /// <summary>(Re)builds one skin card per offered entry, in entry order, from the store's card template.</summary>
    public void InitOressaCardPrefab()
    {
        // Checked before anything is destroyed, so a missing template leaves the existing cards in
        // place.
        var template = CharacterSkinCardPanelManager.SharedInstance?.OressaCardPrefab;
        if (template == null)
        {
            Log.Warning("lost the OressaCardPrefab");
            return;
        }
        // Old cards must go and the list be emptied first, or a rebuild would show and count each
        // skin twice.
        foreach (var c in _OressaSkinMenuPrefabList) if (c != null && Component.Exists(c)) SceneObject.Destroy(c.Object);
        _OressaSkinMenuPrefabList.Clear();
        foreach (var entry in OressaSkinMenuPrefabList)
        {
            if (entry == null || !entry.bActivate) continue;
            var o = OressaSkinGrid != null ? World.Instantiate(template, OressaSkinGrid.Transform) : World.Instantiate(template);
            o.Transform.LocalPosition = Vector3.Zero;
            o.Transform.LocalScale = Vector3.One;
            o.Transform.LocalRotation = Quaternion.Identity;
            var card = o.GetComponent<OressaCharacterCard>();
            if (card == null) continue;
            card.CharacterID = nCharacterID;
            if (entry.OressaSkinMenuPrefab != null && card.CharacterNode != null)
            {
                var model = World.Instantiate(entry.OressaSkinMenuPrefab, card.CharacterNode);
                model.Transform.LocalPosition = Vector3.Zero;
                model.Transform.LocalScale = Vector3.One;
                card.CharacterModel = model;
            }
            _OressaSkinMenuPrefabList.Add(card);
            // Shared, not copied: bGet and bNew set on the card are the entry's own flags.
            card.skin = entry;
        }
        // Gives GetCenterObject a card to return before the player has scrolled.
        if (_OressaSkinMenuPrefabList.Count > 0 && center != null) center.mCenteredObject = _OressaSkinMenuPrefabList[0].Object;
    }

    public void UpdateAllUI()
    {
        foreach (var c in _OressaSkinMenuPrefabList) if (c != null) c.updateUI();
    }

    public void UpdateAllState()
    {
        foreach (var c in _OressaSkinMenuPrefabList)
            c?.CharacterNode?.Object.GetComponentInChildren<BaseCharacterSkinScript>(true)?.UpdateState();
    }

    /// <summary>
    /// Counts first-show marks whether or not the skin is owned, unlike GetNewCount.
    /// </summary>
    public int GetFirstNewCount()
    {
        var n = 0;
        foreach (var c in _OressaSkinMenuPrefabList) if (c?.skin is { bFirstShowNew: true }) n++;
        return n;
    }

    /// <summary>
    /// Counts owned skins only: three cards marked new with one of them owned give 1.
    /// </summary>
    public int GetNewCount()
    {
        var n = 0;
        foreach (var c in _OressaSkinMenuPrefabList) if (c?.skin is { bGet: true, bNew: true }) n++;
        return n;
    }

    /// <summary>
    /// Clears the mark on owned and unowned cards alike, and saves the profile only if a mark was
    /// set.
    /// </summary>
    public void ClearNew()
    {
        var changed = false;
        foreach (var c in _OressaSkinMenuPrefabList)
            if (c?.skin is { bNew: true }) { c.skin.bNew = false; changed = true; }
        if (changed) GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>
    /// Does not save, so a caller that wants the change kept must serialize the profile.
    /// </summary>
    public void ClearNew(int skinId)
    {
        var c = GetCharacterCardByAttachmentID(skinId);
        if (c?.skin != null) c.skin.bNew = false;
    }

    /// <summary>
    /// Unowned skins keep their mark, so they can still count as new once obtained.
    /// </summary>
    public void ClearGetsNew()
    {
        var changed = false;
        foreach (var c in _OressaSkinMenuPrefabList)
            if (c?.skin is { bGet: true, bNew: true }) { c.skin.bNew = false; changed = true; }
        if (changed) GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>
    /// Touches only the first-show mark; bNew stays, so GetNewCount gives the same result
    /// afterwards.
    /// </summary>
    public void ClearFirstNew()
    {
        var changed = false;
        foreach (var c in _OressaSkinMenuPrefabList)
            if (c?.skin is { bFirstShowNew: true }) { c.skin.bFirstShowNew = false; changed = true; }
        if (changed) GameProfile.SharedInstance?.Serialize();
    }
}
