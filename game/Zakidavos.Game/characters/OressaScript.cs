/*
 * Refreshes the gift data through GetGivens, then writes three labels on the character's own card,
 * found by fixed character id rather than by where this model stands. It stops after the gift step
 * when ModelObj is unset, and leaves the labels alone until the character reaches the ZHENGSHI
 * state.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>The actress's menu-model script: besides the gift it sets her own card's labels once she is owned.</summary>
public sealed class OressaScript : BaseCharacterSkinScript
{
    public Material? OutlineMaterial;
    public SceneObject? ModelObj;
    public Material? TrueMaterial;

    public override void UpdateState()
    {
        GetGivens();
        if (ModelObj == null) return;
        // A missing profile or definition gives a null state, which also fails the comparison
        // below and ends the update.
        var definition = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID);
        if (definition?.characterState != CharacterState.ZHENGSHI) return;
        var card = UICharacterSelectViewController.SharedInstance?.findCardFromCardList(CharacterIDDefine.kHACK_ORESSA_CHARACTER_ID);
        if (card == null) return;
        if (card.UnlockPurchaseLabel != null) card.UnlockPurchaseLabel.Text = StringZh.Txt("CharacterCard_9_5");
        if (card.Lable_SkillDescription != null && card.Lable_SkillDescription.Text.Length == 0)
            card.Lable_SkillDescription.Text = StringZh.Txt("CharacterCard_9");
        if (card.DisplayName != null) card.DisplayName.Text = StringZh.Txt("CharacterCard_9_3");
    }
}
