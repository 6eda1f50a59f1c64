/*
 * Draws a skin card and handles its button, which either grants the skin or puts it on. Granting
 * sets bGet, pays the gift and saves; wearing takes a second press, because the grant path returns
 * first. Wearing swaps the menu models in the scene (SwapModels) and the prefabs and materials in
 * the data (ExchangeLooks), and the two must stay in step. The card then holds whatever was worn
 * before, so choosing it again swaps that look back.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>
/// A skin card: one skin of a character with its name, gift and button. Choosing an owned skin wears it by
/// exchanging its model and materials with the character's own look; choosing one not owned grants it.
/// </summary>
public sealed class OressaCharacterCard : CharacterCard
{
    public OressaSkinScript? skin;
    public Label? ClothBtnLabel;
    public ButtonMessage? ClothBtn;

    /// <summary>
    /// Searched anew on each read because SwapModels moves models between cards; a cached script
    /// could belong to a model that has left. Null when the model carries another script, and then
    /// no gift is shown or paid.
    /// </summary>
    private OressaScript? ModelScript => CharacterNode?.Object.GetComponentInChildren<OressaScript>(true);

    private BaseCharacterSkinScript? MenuScript => CharacterNode?.Object.GetComponentInChildren<BaseCharacterSkinScript>(true);

    public override void updateUI()
    {
        if (skin == null) return;
        Show(SaleImage, false);
        Show(UnLockGiftLabel, false);
        var script = ModelScript;
        // The gift is advertised only until the skin is owned. With both gifts set the label stays
        // blank, otherwise it names the one amount.
        if (!skin.bGet && script != null && (script.UnLockGiftCoins > 0 || script.UnLckGiftDiamonds > 0))
        {
            Show(SaleImage, true);
            Show(UnLockGiftLabel, true);
            if (UnLockGiftLabel != null)
                UnLockGiftLabel.Text = script.UnLockGiftCoins > 0 && script.UnLckGiftDiamonds > 0 ? ""
                    : script.UnLckGiftDiamonds > 0 ? string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_13"), script.UnLckGiftDiamonds)
                    : string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_12"), script.UnLockGiftCoins);
        }
        if (ClothBtnLabel != null)
        {
            // Later checks override earlier ones: a skin not owned starts at 9_5, the festival
            // robe changes it to Msg_14, and a product number of 0 replaces either with 9_6.
            var key = skin.bGet ? "CharacterCard_9_4" : "CharacterCard_9_5";
            if (!skin.bGet && skin.attachmentID == (int)SkinIDEnum.Oressa_YJ) key = "CharacterCard_Msg_14";
            if (!skin.bGet && MenuScript is { SkinProductsID: 0 }) key = "CharacterCard_9_6";
            ClothBtnLabel.Text = StringZh.Txt(key);
        }
        var id = skin.attachmentID.ToString(CultureInfo.InvariantCulture);
        if (DisplayName != null) DisplayName.Text = StringZh.Txt("CharacterCardSkinName_" + id);
        // Filled only while empty, because OnChooseCharacter exchanges this text with the
        // character's own card and a refresh would otherwise overwrite it.
        if (Lable_SkillDescription != null && Lable_SkillDescription.Text.Length == 0)
            Lable_SkillDescription.Text = StringZh.Txt("CharacterCardSkin_" + id);
    }

    /// <summary>Grants the skin with its unlock gift (gems, or else coins: never both).</summary>
    public void BuyOressaSkinSucceed()
    {
        Log.Info("Buy OressaSkin Succeed");
        if (skin != null) skin.bGet = true;
        var script = ModelScript;
        var player = Profile?.Player;
        if (script != null && player != null)
        {
            var sub = skin?.attachmentID ?? 0;
            // Gems win when both are set: 10 gems and 500 coins pay 10 gems only.
            if (script.UnLckGiftDiamonds > 0)
            {
                var gems = script.UnLckGiftDiamonds;
                // Reported before the balance changes, so the sum is the new balance: 100 held
                // plus 10 gives 110. Adding first would count the gift twice.
                Quilix.OnPexoMoneyFlow(2, gems, player.specialCurrencyCount + gems, 0, 17, sub);
                player.specialCurrencyCount += gems;
            }
            else if (script.UnLockGiftCoins > 0)
            {
                var coins = script.UnLockGiftCoins;
                Quilix.OnPexoMoneyFlow(1, coins, player.coinCount + coins, 0, 17, sub);
                player.coinCount += coins;
            }
        }
        UIManager.SharedInstance?.updateCurrency();
        CharacterSkinCardPanelManager.GetLoadedSkinCard(CharacterID)?.UpdateAllUI();
        // Saved last so that ownership and the new balance are written together.
        Profile?.Serialize();
    }

    /// <summary>The card's button: wears an owned skin, grants one not owned (the festival robe opens its activity).</summary>
    public void OnChooseCharacter()
    {
        var profile = Profile;
        if (profile == null || skin == null || !profile.Player.IsCharacterPurchased(CharacterID)) return;
        var screen = UICharacterSelectViewController.SharedInstance;
        if (!skin.bGet)
        {
            if (skin.attachmentID == (int)SkinIDEnum.Oressa_YJ)
            {
                var activity = UIManager.SharedInstance?.mActivityVC;
                // The selection screen closes before the activity appears, and is handed over as
                // the activity's previous screen.
                if (screen != null) screen.disappear(true);
                if (activity != null)
                {
                    activity.previousViewController = screen;
                    activity.appear();
                }
            }
            else BuyOressaSkinSucceed();
            return;
        }
        Log.Info("Choose Skin:" + Object.Name);
        if (screen != null)
        {
            screen.buttonLeftRightMode = 0;
            screen.CharacterGrid?.Object.SetActive(true);
        }
        var own = screen?.findCardFromCardList(CharacterID);
        if (own != null && own.Lable_SkillDescription != null && Lable_SkillDescription != null)
            (own.Lable_SkillDescription.Text, Lable_SkillDescription.Text) = (Lable_SkillDescription.Text, own.Lable_SkillDescription.Text);
        // Both scripts are taken before the swap, since afterwards the same lookups would find
        // each other's model.
        var a = own?.CharacterNode?.Object.GetComponentInChildren<BaseCharacterSkinScript>(true);
        var b = MenuScript;
        // Without the screen, the own card or either model script there is nothing to exchange, so
        // the worn skin number stays and nothing is saved.
        if (a == null || b == null)
        {
            Log.Info("Choose Skin1:" + (b?.Object.Name ?? "null"));
            Log.Info("Choose Skin2:" + (a?.Object.Name ?? "null"));
            screen?.OnBackButton();
            return;
        }
        SwapModels(a.Transform, b.Transform);
        screen?.OnBackButton();
        ExchangeLooks(profile.GetCharacterDataByCharacterId(CharacterID));
        // The models have changed places by now, so this card takes a and the character's own card
        // takes b.
        CharacterModel = a.Object;
        own!.SetCharacterModel(b.Object);
        var panel = CharacterSkinCardPanelManager.GetLoadedSkinCard(CharacterID);
        // The worn skin is the one whose model now stands on the character's own card.
        if (panel != null) panel.nChooseSkin = b.SkinID;
        profile.Serialize();
    }

    /// <summary>The two models change places, each keeping its world placement as it moves, the skin's ending at its node's origin.</summary>
    private static void SwapModels(Transform a, Transform b)
    {
        var aParent = a.Parent;
        var bParent = b.Parent;
        // Each step reads what the one before wrote, so the order matters. Unrotated example on x:
        // a's parent at 10, b's at 3, a at local 1. b takes 1, stands at world 4 and becomes -6
        // under a's parent; a copies -6, also stands at 4, and becomes 1 under b's parent. So a
        // keeps its old local placement under the new parent, and b is then moved to 0.
        b.LocalScale = a.LocalScale;
        b.LocalRotation = a.LocalRotation;
        b.LocalPosition = a.LocalPosition;
        b.SetParent(aParent, true);
        a.LocalScale = b.LocalScale;
        a.LocalRotation = b.LocalRotation;
        a.LocalPosition = b.LocalPosition;
        a.SetParent(bParent, true);
        b.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Builds a separate material, so the skin entry does not share an instance with the look it
    /// came from; null stays null.
    /// </summary>
    private static Zakidavos.Engine.Rendering.Material? CopyOf(Zakidavos.Engine.Rendering.Material? m) => m == null ? null : new(m);

    /// <summary>The character's own look (skin 0) and this skin entry exchange models and materials, hair included for the actress.</summary>
    private void ExchangeLooks(CharacterData? definition)
    {
        var look = definition?.GetSkinInfo(0);
        if (look == null || skin == null) return;
        // Holds the old look while its fields are overwritten; without it the skin's own values
        // would be copied back.
        var (model, simple, def, trans, menu) = (look.GameDataPrefab, look.SimpleMaterial, look.DefaultMaterial, look.TransMaterial, look.MenuMaterial);
        look.GameDataPrefab = skin.OressaIngameSkinPrefab;
        look.SimpleMaterial = skin.simpleMaterial;
        look.DefaultMaterial = skin.defaultMaterial;
        look.TransMaterial = skin.transparentMaterial;
        look.MenuMaterial = skin.menuMaterial;
        skin.OressaIngameSkinPrefab = model;
        skin.simpleMaterial = CopyOf(simple);
        skin.defaultMaterial = CopyOf(def);
        skin.transparentMaterial = CopyOf(trans);
        skin.menuMaterial = CopyOf(menu);
        // Only this character type carries hair materials; for others the exchange is complete
        // here.
        if (definition is not OressaSkinCharacterData actress) return;
        var (hm, hg, hd) = (actress.hairMaterial, actress.hairMaterialInGame, actress.hairDiffuseMatIngame);
        actress.hairMaterial = skin.hairInMenu;
        actress.hairMaterialInGame = skin.hairInGame;
        actress.hairDiffuseMatIngame = skin.hairDiffuseIngame;
        skin.hairInMenu = CopyOf(hm);
        skin.hairInGame = CopyOf(hg);
        skin.hairDiffuseIngame = CopyOf(hd);
    }
}
