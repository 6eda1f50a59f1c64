/*
 * Drives the clothes-gift and family-gift panels of UIActivityViewController on a screen wired by
 * hand, without loading a scene. The constructor starts a profile, attaches the objects the panels
 * write to and steps one frame. A test then opens a panel, calls the matching success callback and
 * reads sprites, labels, marks and button colours back. Family prizes come from m_familyGifts,
 * which has to be filled before ShowFamilyGift is called. xUnit creates a new instance for each
 * test, so each one gets its own fixture, released by Dispose.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Economy;

/// <summary>The clothes-gift and family-gift panels of the activities screen.</summary>
public class GiftPanelsTests : IDisposable
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);
    private readonly ProfileFixture _f = new();
    private readonly GameProfile _profile;
    private readonly UIActivityViewController _screen;

    /// <summary>
    /// The profile is started before the first component is added, and the frame is stepped only
    /// after the last field is wired, so whatever the screen does in that frame finds its widgets
    /// in place.
    /// </summary>
    public GiftPanelsTests()
    {
        _profile = _f.Start();
        new SceneObject("UI").AddComponent<UIManager>();
        _screen = new SceneObject("Activities").AddComponent<UIActivityViewController>();
        _screen.GiftPanle = new SceneObject("ClothesPanel", _screen.Transform);
        _screen.GiftPanle.SetActive(false);
        for (var i = 0; i < 3; i++) _screen.HaveClothesMark[i] = new SceneObject("Mark", _screen.Transform);
        _screen.SureButton = Button("Sure");
        _screen.m_FamilyGiftPanel = new SceneObject("FamilyPanel", _screen.Transform);
        _screen.m_FamilyGiftPanel.SetActive(false);
        _screen.m_TwoGiftRoot = new SceneObject("Two", _screen.Transform);
        _screen.m_ThreeGiftRoot = new SceneObject("Three", _screen.Transform);
        // The two-gift layout has slots 0 and 1, the three-gift layout 0 to 2, so the shared loop
        // skips the first layout when i is 2.
        for (var i = 0; i < 3; i++)
        {
            if (i < 2)
            {
                _screen.m_TwoGiftSprites[i] = new SceneObject("Sprite", _screen.m_TwoGiftRoot.Transform).AddComponent<Sprite>();
                _screen.m_TwoGiftTips[i] = new SceneObject("Tip", _screen.m_TwoGiftRoot.Transform);
                _screen.m_TwoGiftAmounts[i] = new SceneObject("Amount", _screen.m_TwoGiftRoot.Transform).AddComponent<Label>();
            }
            _screen.m_ThreeGiftAmounts[i] = new SceneObject("Amount", _screen.m_ThreeGiftRoot.Transform).AddComponent<Label>();
            _screen.m_ThreeGiftSprites[i] = new SceneObject("Sprite", _screen.m_ThreeGiftRoot.Transform).AddComponent<Sprite>();
            // A known starting name lets a test tell a slot the screen left alone from one it
            // filled.
            _screen.m_ThreeGiftSprites[i]!.SpriteName = "scene";
            _screen.m_ThreeGiftTips[i] = new SceneObject("Tip", _screen.m_ThreeGiftRoot.Transform);
        }
        _screen.m_BuyFamilyGiftButton = Button("Buy");
        _f.World.StepFrame();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// AssertLook reads the colour of the target sprite and of the label, so both must exist, and
    /// the label must sit below the button's object, where GetComponentInChildren looks.
    /// </summary>
    private ImageButton Button(string name)
    {
        var o = new SceneObject(name, _screen.Transform);
        o.AddComponent<TapArea>();
        var button = o.AddComponent<ImageButton>();
        button.Target = new SceneObject("Bg", o.Transform).AddComponent<Sprite>();
        new SceneObject("Label", o.Transform).AddComponent<Label>();
        return button;
    }

    private static CharacterSkinCardPanelManager Skins => CharacterSkinCardPanelManager.SharedInstance!;

    /// <summary>
    /// What p1 holds depends on the word: the amount for Coin and Gem, the skin id for Skin, and
    /// the prop id for Prop, whose amount is in p2. The type goes through the game's own
    /// MapGiftType, so the tests can't drift from its mapping.
    /// </summary>
    private static GiftInfo Prize(string word, int p1, string sprite = "", int p2 = 0) =>
        new() { StrType = word, Type = ActivityController.MapGiftType(word), SpriteName = sprite, Caption = word, Parameter1 = p1, Parameter2 = p2 };

    /// <summary>
    /// Checks the flag and both colours, since a button could refuse taps and still look active.
    /// </summary>
    private static void AssertLook(ImageButton button, bool enabled)
    {
        Assert.Equal(enabled, button.IsEnabled);
        Assert.Equal(enabled ? new Color(1, 1, 1, 1) : Grey, button.Target!.Color);
        Assert.Equal(enabled ? new Color(1, 1, 1, 1) : Grey, button.Object.GetComponentInChildren<Label>()!.Color);
    }

    [Fact]
    public void The_clothes_gift_grants_the_three_outfits_then_locks_its_button()
    {
        _screen.OnClothesGift();
        Assert.True(_screen.GiftPanle!.ActiveSelf);
        Assert.All(_screen.HaveClothesMark, m => Assert.False(m!.ActiveSelf));
        AssertLook(_screen.SureButton!, true);
        _screen.BuyClothesGiftSuccess();
        Assert.All(UIActivityViewController.ClothesGiftSkins, id => Assert.True(Skins.IsHasSkin(id)));
        Assert.All(_screen.HaveClothesMark, m => Assert.True(m!.ActiveSelf));
        AssertLook(_screen.SureButton!, false);
        // the back key waits while the panel is up
        Assert.True(_screen.IsClothesGiftShown);
    }

    [Fact]
    public void Family_gift_marks_owned_prizes_and_grants_coins_once_per_reply()
    {
        // Skin -4 is granted first so that the second prize is already owned when the panel opens;
        // its tip must then show while the tip of the coin prize stays hidden.
        Skins.SetReadyToDoSkinInfo(-4, (int)SkinOPEnum.Get_True);
        _profile.Serialize();
        _screen.m_familyGifts = [Prize("Coin", 5000), Prize("Skin", -4, "oressa_cloth_icon")];
        _screen.ShowFamilyGift();
        Assert.True(_screen.m_FamilyGiftPanel!.ActiveSelf);
        Assert.True(_screen.m_TwoGiftRoot!.ActiveSelf);
        Assert.False(_screen.m_ThreeGiftRoot!.ActiveSelf);
        Assert.False(_screen.m_TwoGiftTips[0]!.ActiveSelf);
        Assert.True(_screen.m_TwoGiftTips[1]!.ActiveSelf);
        // Coins take a fixed picture at scale 120, while a skin uses the sprite name carried by
        // the prize at scale 150.
        Assert.Equal(("store_coins_medium", 120f), (_screen.m_TwoGiftSprites[0]!.SpriteName, _screen.m_TwoGiftSprites[0]!.Transform.LocalScale.X));
        Assert.Equal(("oressa_cloth_icon", 150f), (_screen.m_TwoGiftSprites[1]!.SpriteName, _screen.m_TwoGiftSprites[1]!.Transform.LocalScale.X));
        Assert.Equal(new[] { "x5000", "" }, _screen.m_TwoGiftAmounts.Select(l => l!.Text));
        AssertLook(_screen.m_BuyFamilyGiftButton!, true);

        var dialog = new SceneObject("Confirm").AddComponent<UIConfirmDialog>();
        dialog.TitleText = new SceneObject("Title", dialog.Transform).AddComponent<Label>();
        UIManager.SharedInstance!.confirmDialog = dialog;
        // Read before the first reply: two replies must add 5000 coins in total, not 10000.
        var coins = _profile.Player.coinCount;
        _screen.BuyFamilyGiftSuccess();
        // a gift, not a purchase
        Assert.Equal(StringZh.Txt("UIConfirmDialog_FreeTitle"), dialog.TitleText.Text);
        _screen.BuyFamilyGiftSuccess();
        Assert.Equal(coins + 5000, _profile.Player.coinCount);
        Assert.Contains(_f.Kit.Records, r => r.Operation == "OnPexoMoneyFlow" && r.Fields.Any(f => f.Key == "reason" && Equals(f.Value, 29)));
        AssertLook(_screen.m_BuyFamilyGiftButton!, false);
    }

    [Fact]
    public void A_prize_outside_the_game_takes_no_slot()
    {
        // Three prizes select the three-slot layout, yet Reality gets no slot. The gem takes slot
        // 0, the prop moves up to slot 1, and slot 2 keeps the name "scene" with an empty amount.
        // The prop shows x2 from its second parameter, not its id 3.
        _screen.m_familyGifts = [Prize("Gem", 10), Prize("Reality", 1, "phone"), Prize("Prop", 3, "radar", 2)];
        _screen.ShowFamilyGift();
        Assert.True(_screen.m_ThreeGiftRoot!.ActiveSelf);
        Assert.Equal(new[] { "store_gems_huge", "radar", "scene" }, _screen.m_ThreeGiftSprites.Select(s => s!.SpriteName));
        Assert.Equal(new[] { "x10", "x2", "" }, _screen.m_ThreeGiftAmounts.Select(l => l!.Text));
    }

    [Fact]
    public void No_list_opens_nothing()
    {
        _screen.m_familyGifts = [];
        _screen.ShowFamilyGift();
        Assert.False(_screen.m_FamilyGiftPanel!.ActiveSelf);
    }
}
