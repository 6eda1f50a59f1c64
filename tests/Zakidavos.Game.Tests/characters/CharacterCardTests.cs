/*
 * Builds character cards and related widgets from bare scene objects and checks what they show. A
 * typical test starts the profile fixture, edits a character's definition, makes a card with Card,
 * calls updateUI and reads labels and the button's message. Definitions, the player's purchases
 * and the date come from shared state, so the profile must be started before a card is made, and
 * Dispose puts the date source back. The later tests cover hats, card panels, the model camera,
 * timed frames and voice clips, which use the same fixture but not always a card.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Tests.Profile;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>What a character card shows: prices, sale and limited marks, countdowns, badges, hats and skills.</summary>
public class CharacterCardTests : IDisposable
{
    private readonly ProfileFixture _f = new();
    /// <summary>
    /// Time stands still unless a test assigns UtcNow, so countdown texts can be compared exactly.
    /// </summary>
    private readonly ManualDateSource _clock = new(new DateTime(2026, 6, 10, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// The date source is static, so it is replaced before any card reads it. UTC as the local zone
    /// keeps results the same on every machine.
    /// </summary>
    public CharacterCardTests() => DateClock.Use(_clock, TimeZoneInfo.Utc);

    public void Dispose()
    {
        // Drops the manual source so that tests run later do not read its fixed date.
        DateClock.Use(null);
        _f.Dispose();
    }

    private static Label L(SceneObject o, string name) => new SceneObject(name, o.Transform).AddComponent<Label>();

    /// <summary>
    /// Makes a card with the labels and button the tests read, without loading a prefab. The
    /// profile must have been started, and the definition edited where the test needs it.
    /// Initialize comes last, when the references it may use are in place.
    /// </summary>
    private static CharacterCard Card(int id)
    {
        var o = new SceneObject("Card");
        var card = o.AddComponent<CharacterCard>();
        card.CharacterNode = new SceneObject("Node", o.Transform).Transform;
        card.DisplayName = L(o, "Name");
        card.DisplayDescription = L(o, "Description");
        card.Lable_SkillDescription = L(o, "Skill");
        card.UnlockButton = new SceneObject("Unlock", o.Transform).AddComponent<ButtonMessage>();
        card.UnlockPriceLabel = L(o, "Price");
        card.UnlockPurchaseLabel = L(o, "Purchase");
        card.SaleCostLabel = L(o, "Regular");
        card.TimerLabel = L(o, "Timer");
        card.UnLockGiftLabel = L(o, "Gift");
        card.LimitedLabel = L(o, "Limited");
        card.BadgeCount = L(o, "Badge");
        card.BadgeBackground = new SceneObject("BadgeBack", o.Transform).AddComponent<Sprite>();
        card.Initialize(id, null);
        return card;
    }

    /// <summary>
    /// Looks at the object's own switch and not at its parents; a missing component counts as
    /// hidden.
    /// </summary>
    private static bool Shown(Component? c) => c != null && c.Object.ActiveSelf;

    [Fact]
    public void A_coin_character_on_sale_shows_both_prices_the_mark_and_after_the_timer_date_a_countdown()
    {
        var profile = _f.Start();
        var definition = profile.GetCharacterDataByCharacterId(4)!;
        var now = _clock.UtcNow;
        // The character's own prices are removed so the one added next is the only one the card
        // can choose.
        definition.UnlockInfos.Clear();
        // The sale began yesterday, its countdown may appear from an hour ahead, and it ends in 1
        // day, 2 hours, 3 minutes and 4 seconds.
        definition.UnlockInfos.Add(new ItemUnlockInfo(CostType.Coin, 5000)
        {
            OnSale = true, SaleCost = 2000, SaleStartDate = now.AddDays(-1), SaleTimerDate = now.AddHours(1),
            SaleEndDate = now.AddDays(1).AddHours(2).AddMinutes(3).AddSeconds(4),
        });
        var card = Card(4);
        card.updateUI();
        // The price label carries the reduced 2000, and SaleCostLabel, despite its name, the
        // regular 5000.
        Assert.Equal(("2000", "5000"), (card.UnlockPriceLabel!.Text, card.SaleCostLabel!.Text));
        Assert.Equal("OnUnlockCharacter", card.UnlockButton!.FunctionName);
        // Before the timer date the limited mark stands alone, and the countdown stays hidden.
        Assert.True(Shown(card.LimitedLabel));
        Assert.False(Shown(card.TimerLabel));
        // Two hours on, the timer date has passed and the time left has shrunk to 1 day, 0 hours,
        // 3 minutes and 4 seconds, hence "01:00:03:04".
        _clock.UtcNow = now.AddHours(2);
        card.updateUI();
        Assert.Equal("01:00:03:04", card.TimerLabel!.Text);
        Assert.True(card.NeedsToUpdateTimers());
    }

    [Fact]
    public void An_owned_placeholder_offers_a_preview_and_an_owned_character_its_upgrade()
    {
        var profile = _f.Start();
        var definition = profile.GetCharacterDataByCharacterId(5)!;
        // Without skins the character counts as a placeholder, so even after the purchase below
        // the card offers a preview instead of an upgrade.
        definition.Skins.Clear();
        profile.Player.CompleteCharacterPurchase(5);
        var card = Card(5);
        card.updateUI();
        Assert.Equal("OnPreviewCharacter", card.UnlockButton!.FunctionName);
        Assert.Equal(StringZh.Txt("UICharacterSelectViewController_15"), card.UnlockPurchaseLabel!.Text);
        Assert.Equal(StringZh.Txt("UICharacterSelectViewController_17"), card.DisplayDescription!.Text);

        // Character 0 is owned from the start; no purchase is made for it in this test.
        var own = Card(0);
        own.updateUI();
        Assert.Equal("OnUpgradeCharacter", own.UnlockButton!.FunctionName);
        Assert.Equal(StringZh.Txt("CharacterCard_9_7"), own.UnlockPurchaseLabel!.Text);
    }

    /// <summary>
    /// With a cost of None the character ends up owned although the test buys nothing, and the
    /// amount 40 plays no part. Draw and Special leave it locked.
    /// </summary>
    [Theory]
    [InlineData(CostType.None, true, "OnUpgradeCharacter")]
    [InlineData(CostType.Draw, false, "OnUnlockCharacter")]
    [InlineData(CostType.Special, false, "OnUnlockCharacter")]
    public void A_character_priced_in_nothing_the_store_takes_is_owned_by_everyone(CostType cost, bool owned, string message)
    {
        var profile = _f.Start();
        var definition = profile.GetCharacterDataByCharacterId(6)!;
        definition.UnlockInfos.Clear();
        definition.UnlockInfos.Add(new ItemUnlockInfo(cost, 40));
        var card = Card(6);
        card.updateUI();
        Assert.Equal(owned, profile.Player.IsCharacterPurchased(6));
        Assert.Equal(message, card.UnlockButton!.FunctionName);
        // Draw shows a text in place of a price, while Special shows the plain amount.
        if (cost == CostType.Draw) Assert.Equal(StringZh.Txt("CharacterCard_9_8"), card.UnlockPurchaseLabel!.Text);
        if (cost == CostType.Special) Assert.Equal("40", card.UnlockPriceLabel!.Text);
    }

    // found < 0: no collectable table at all; table without category 20: as a table that failed its check.
    [Theory]
    [InlineData(-1, false, false, "0 / 0")]
    [InlineData(0, false, false, "0 / 0")]
    [InlineData(1, true, false, "1 / 2")]
    [InlineData(2, true, true, "2 / 2")]
    public void A_collectable_character_is_bought_only_by_finding_every_collectable_of_its_category(int found, bool withCategory, bool bought, string price)
    {
        var profile = _f.Start();
        // Cleared first, so the -1 row really runs without a table and nothing left by another
        // test is counted.
        CollectablesManager.SharedInstance = null;
        if (found >= 0)
        {
            var manager = new CollectablesManager();
            if (withCategory)
            {
                // Category 20 is the one the card counts for character 6. Its two collectables are
                // entered both as ids and as objects, so the category describes the same pair in
                // either list.
                var category = new CollectableCategory { Id = 20 };
                foreach (var id in new[] { 501, 502 })
                {
                    var c = new CollectableData { Id = id, CategoryId = 20 };
                    manager.Collectables.Add(c);
                    category.CollectableIdList.Add(id);
                    category.CollectableList.Add(c);
                }
                manager.CollectableCategories.Add(category);
            }
            CollectablesManager.SharedInstance = manager;
            // Finds 501 first and then 502, so one find gives "1 / 2" and leaves the character
            // locked, and two complete the set.
            for (var i = 0; i < found; i++) profile.Player.FoundCollectable(501 + i);
        }
        var definition = profile.GetCharacterDataByCharacterId(6)!;
        definition.bDisplayCard = true;
        definition.UnlockInfos.Clear();
        // The amount is 0 because the price text comes from the collectables found and not from
        // this number.
        definition.UnlockInfos.Add(new ItemUnlockInfo(CostType.Collectable, 0));
        var card = Card(6);
        card.updateUI();
        Assert.Equal(bought, profile.Player.IsCharacterPurchased(6));
        // The refresh that completes the purchase still shows the price; the next one shows the owned card.
        Assert.Equal(("OnUnlockCharacter", price), (card.UnlockButton!.FunctionName, card.UnlockPriceLabel!.Text));
        card.updateUI();
        Assert.Equal(bought ? "OnUpgradeCharacter" : "OnUnlockCharacter", card.UnlockButton.FunctionName);
    }

    [Fact]
    public void A_gift_of_coins_alone_is_named_and_a_gift_of_both_shows_an_empty_label()
    {
        var profile = _f.Start();
        var definition = profile.GetCharacterDataByCharacterId(6)!;
        // Coins are the only gift at this point, so the card can use the text that names an amount
        // of coins.
        definition.UnLockGiftCoins = 300;
        var card = Card(6);
        card.updateUI();
        Assert.Equal(string.Format(StringZh.Txt("CharacterCard_Msg_12"), 300), card.UnLockGiftLabel!.Text);
        // Changing the definition is enough for the existing card, since updateUI reads it again.
        // With both gifts set the label stays visible but its text is empty.
        definition.UnLckGiftDiamonds = 5;
        card.updateUI();
        Assert.True(Shown(card.UnLockGiftLabel));
        Assert.Equal("", card.UnLockGiftLabel.Text);
    }

    /// <summary>
    /// The first argument asks for the badge in both rows, yet a count of 0 hides it. The text is
    /// null in that row because a hidden label's content is not compared.
    /// </summary>
    [Theory]
    [InlineData(150, true, "99")]
    [InlineData(0, false, null)]
    public void Badges_cap_at_99_and_hide_at_zero(int count, bool shown, string? text)
    {
        _f.Start();
        var card = Card(0);
        card.ShowUpgradeBadgeWithCount(true, count);
        Assert.Equal(shown, Shown(card.BadgeCount));
        if (text != null) Assert.Equal(text, card.BadgeCount!.Text);
    }

    [Fact]
    public void The_first_skill_text_stays_for_the_cards_life()
    {
        var profile = _f.Start();
        var card = Card(3);
        card.SetSkillDescription();
        var first = card.Lable_SkillDescription!.Text;
        Assert.StartsWith(StringZh.Txt("UN_Lock"), first);
        // The purchase would call for other wording, but the second call must leave the locked
        // text in place: the card fills this label once.
        profile.Player.CompleteCharacterPurchase(3);
        card.SetSkillDescription();
        Assert.Equal(first, card.Lable_SkillDescription.Text);
    }

    [Fact]
    public void Previewing_hats_of_a_character_not_owned_walks_the_counter_through_the_personal_hats()
    {
        var profile = _f.Start();
        var player = profile.Player;
        player.UnlockAttachment(0);
        player.UnlockAttachment(1);
        // Two unlocks give a list of three, so the player had one entry before them; the walk
        // below depends on that length.
        Assert.Equal(3, player.CharacterAttachments.Count);
        var definition = profile.GetCharacterDataByCharacterId(7)!;
        // The two personal hats take the ids 1000 and 1001, which keeps them apart from indexes
        // into the player's own list.
        for (var i = 0; i < 2; i++) definition.PersonalAttachments.Add(new SceneObject("Personal").AddComponent<CharacterAttachmentData>());
        var card = Card(7);
        card._nPrevAttachmentId = 0;
        var seen = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            card.NextCharacterAttachment(CharacterAttachmentLocation.Head);
            seen.Add(card._nPrevAttachmentId);
        }
        // From 0 the counter goes to 2, passes through both personal hats, falls back to -1 and
        // begins again at 0. Index 1 is passed over on both rounds.
        Assert.Equal(new[] { 2, 1000, 1001, -1, 0, 2 }, seen);
    }

    [Fact]
    public void A_panel_makes_its_cards_on_the_first_show_and_refreshes_them_after()
    {
        _f.Start();
        var panel = new SceneObject("Panel").AddComponent<BaseCardPanel>();
        panel.parentRoot = new SceneObject("Grid");
        // The templates sit under an inactive holder, so they are not on show themselves; the
        // panel's cards appear under its own root as card0 to card2.
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        for (var i = 0; i < 3; i++) panel.prefabList.Add(new SceneObject("T" + i, holder.Transform).AddComponent<CountingCard>());
        panel.ShowPanel(null);
        Assert.Equal(new[] { "card0", "card1", "card2" }, panel.parentRoot.Transform.Children.Select(c => c.Object.Name));
        // One card is switched off before the second show. The counts 1, 0, 1 then prove three
        // things: the first show does not call UpdateUI, the second refreshes the existing cards,
        // and an inactive card is left out.
        panel.parentRoot.Transform.GetChild(1).Object.SetActive(false);
        panel.ShowPanel(null);
        Assert.Equal(3, panel.parentRoot.Transform.ChildCount);
        Assert.Equal(new[] { 1, 0, 1 }, panel.parentRoot.Transform.Children.Select(c => c.Object.GetComponent<CountingCard>()!.Updates));
    }

    /// <summary>
    /// Counts its refreshes so the panel test can tell creating a card from updating it.
    /// </summary>
    private sealed class CountingCard : BaseCard
    {
        public int Updates;
        public override void UpdateUI() => Updates++;
    }

    /// <summary>
    /// The match is exact: a screen one pixel shorter or taller keeps the field of view at 75.
    /// </summary>
    [Theory]
    [InlineData(1136, 86f)]
    [InlineData(1135, 75f)]
    [InlineData(1137, 75f)]
    public void The_model_camera_widens_only_for_a_1136_pixel_screen(int height, float fov)
    {
        _f.Start();
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.Object.AddComponent<CharacterSelectFOV>();
        // The height is set before the first frame, so the component never sees another value
        // while the frames are stepped.
        _f.World.Input.ScreenHeight = height;
        _f.World.StepFrame();
        _f.World.StepFrame();
        Assert.Equal(fov, cam.FieldOfView);
    }

    [Fact]
    public void A_timed_frame_counts_down_seven_days_and_the_wear_button_toggles_the_worn_frame()
    {
        _f.Start();
        var box = new SceneObject("Box").AddComponent<BaseSkinBox>();
        box.SetSkinID(SkinIDDefine.King_ID);
        var now = new DateTime(2026, 6, 10, 12, 0, 0);
        // The frame began 2 days, 5 hours and 30 minutes ago and lasts 7 days, which leaves 4
        // days, 18 hours and 30 minutes. The text shows days and hours and drops the minutes.
        box.SetStartTime(now.AddDays(-2).AddHours(-5).AddMinutes(-30).Ticks, 7);
        Assert.Equal(StringZh.Txt("UIVip_label_1") + "4天18小时", box.TimeLeftText(now));
        // At exactly seven days after the start it already counts as expired, so the limit itself
        // is not part of the valid time.
        Assert.Equal(StringZh.Txt("UIVip_label_1") + "已过期", box.TimeLeftText(box.startTime.AddDays(7)));
        var vip = VIPManager.ShareInstance!;
        // -1 stands for no frame worn. The first press puts this one on and the second takes it
        // off again.
        vip.currentSkinBoxID = -1;
        box.OnSkin();
        Assert.Equal(SkinIDDefine.King_ID, vip.currentSkinBoxID);
        box.OnSkin();
        Assert.Equal(-1, vip.currentSkinBoxID);
        var other = new SceneObject("Other").AddComponent<BaseSkinBox>();
        // This box gets an id but no start time, and counts as permanent.
        other.SetSkinID(9);
        Assert.True(other.IsPerpetual);
    }

    [Fact]
    public void Touching_the_hands_three_times_plays_the_three_hand_clips_in_turn()
    {
        _f.Start();
        var voice = new SceneObject("Voice").AddComponent<OressaVoice>();
        var hand = new SceneObject("Hand");
        // The type on the touched object decides which group of clips is used; 2 is the hands, and
        // the voice keeps it in nType.
        hand.AddComponent<SoundType>().nSoundType = 2;
        var played = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            voice.PlaySoundByGO(hand);
            played.Add(voice.nClickOressa % 3);
        }
        // After the increment: 1 → clip 5, 2 → clip 6, 0 → clip 4.
        Assert.Equal(new[] { 1, 2, 0 }, played);
        Assert.Equal(2, voice.nType);
    }

    /// <summary>
    /// nType is 4 in both rows, so it cannot show whether the tap got through; the click count, 1
    /// or 0, is what tells them apart.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 4)]
    [InlineData(true, 0, 4)]
    public void A_tap_ray_plays_the_touched_parts_voice_unless_something_blocks_it(bool blocked, int plays, int type)
    {
        _f.Start();
        var camera = new SceneObject("ModelCamera").AddComponent<Camera>();
        // The camera stands at z -5 with the body at the origin, so the glass at z -2 lies between
        // them and the ray meets it first.
        camera.Transform.Position = new Vector3(0, 0, -5);
        var voice = camera.Object.AddComponent<OressaVoice>();
        var body = new SceneObject("Body") { Tag = "Pickups" };
        body.AddComponent<Zakidavos.Engine.Physics.SphereCollider>().Radius = 0.5f;
        body.AddComponent<SoundType>().nSoundType = 4;
        if (blocked)
        {
            var screen = new SceneObject("Glass") { Tag = "NoPickups" };
            screen.Transform.Position = new Vector3(0, 0, -2);
            screen.AddComponent<Zakidavos.Engine.Physics.SphereCollider>().Radius = 0.5f;
        }
        _f.World.StepFrame();
        // Tapping where the body's centre appears on screen keeps the ray on target whatever the
        // screen size or field of view.
        var centre = camera.WorldToScreenPoint(Vector3.Zero);
        voice.ClickRayCollideAndPlaySound(centre.X, centre.Y);
        Assert.Equal((plays, type), (voice.nClickOressa, voice.nType));
    }
}
