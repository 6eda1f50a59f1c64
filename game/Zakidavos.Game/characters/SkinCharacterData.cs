using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>A character definition that owns a skin panel: it places a copy of its panel template on the character screen.</summary>
public class SkinCharacterData : CharacterData
{
    /// <summary>The template of the character's skin panel.</summary>
    public OressaSkinCard? skincard;

    /// <summary>The panel made from it.</summary>
    public OressaSkinCard? _InstantSkinCard;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (skincard == null) return;
        var t = skincard.Transform;
        var (position, rotation, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var anchor = UICharacterSelectViewController.SharedInstance?.BackCardAnchor;
        var copy = World.Instantiate(skincard.Object, anchor);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.Transform.LocalScale = scale;
        copy.SetActive(true);
        _InstantSkinCard = copy.GetComponent<OressaSkinCard>();
        if (_InstantSkinCard == null) return;
        _InstantSkinCard.nCharacterID = skincard.nCharacterID;
        // The entries are the copy's own: wearing and granting skins must not touch the template's.
        var entries = new List<OressaSkinScript>();
        foreach (var e in skincard.OressaSkinMenuPrefabList) if (e != null) entries.Add(e.Copy());
        _InstantSkinCard.OressaSkinMenuPrefabList = entries;
        // The panel waits hidden on the character screen: it takes its grid's scroller now, so its first skin card
        // is the centred one from the start.
        _InstantSkinCard.UpdataCenter();
        CharacterSkinCardPanelManager.SharedInstance?.OnPanelCreated(_InstantSkinCard);
    }

    protected override void OnDestroyed()
    {
        if (_InstantSkinCard != null && Component.Exists(_InstantSkinCard)) SceneObject.Destroy(_InstantSkinCard.Object);
        base.OnDestroyed();
    }
}
