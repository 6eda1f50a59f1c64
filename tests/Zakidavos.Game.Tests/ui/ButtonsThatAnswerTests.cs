/*
 * Clicks buttons of the whole main scene and checks that each press leads to something the player
 * can see: a run, a props screen, a dialog or a message. ClickOn tests what lies under the point
 * first, so a button covered by another widget fails even though its handler would work. Tests
 * start at the title, reach the screen by buttons or handlers, wait for it to settle and then
 * click. Expected messages are looked up by their StringZh keys, so rewording a text does not
 * break a test.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

using static Zakidavos.Game.Tests.Ui.SceneTaps;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Buttons of the whole main scene, clicked as the window reports clicks: each one answers the player.</summary>
public class ButtonsThatAnswerTests : RunTestBase
{
    /// <summary>Clicks a widget where it is drawn, after checking that the click would reach it.</summary>
    internal static void ClickOn(World world, SceneObject o)
    {
        // Click and HitTest count the height from opposite edges, so y is flipped for the hit test
        // alone. On a screen 800 high, a point at y = 100 is tested at 700 but clicked at 100.
        var at = OnScreen(world, o);
        var hit = world.Widgets.HitTest(new Vector2(at.X, world.Input.ScreenHeight - at.Y));
        // A hit on a child or a parent of the widget counts too, since the part that takes the
        // click need not be the object asked for. Anything else fails, and the message names what
        // was in the way.
        Assert.True(hit != null && (hit == o || hit.Transform.IsChildOf(o.Transform) || o.Transform.IsChildOf(hit.Transform)),
            $"a click on {o.Name} at {at} lands on {hit?.Name ?? "nothing"}");
        Click(world, at);
    }

    private static SceneObject Button(Component screen, string method) =>
        screen.GetComponentsInChildren<ButtonMessage>(true).First(b => b.FunctionName == method && b.Object.ActiveInHierarchy).Object;

    [Fact]
    public void The_vip_screens_play_starts_a_run()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        Wait(world, 1f);
        ClickOn(world, Button(ui.journalVC!, nameof(UIMainMenuViewController.OnVip)));
        Wait(world, 1f);
        var vip = ui.vipVC!;
        Assert.True(vip.Object.ActiveSelf);
        // Play sits on the shared top bar and not on the VIP screen, so the press has to work for
        // whichever screen is open.
        ClickOn(world, ui.PaperVC!.PlayButtonRoot!);
        Wait(world, 2f);
        Assert.False(vip.Object.ActiveSelf);
        // Either outcome counts as an answer, because the props screen can come up before the run
        // starts.
        Assert.True(GameController.SharedInstance!.IsGameStarted || ui.gamePropVC is { Object.ActiveSelf: true }, "Play on the VIP screen did nothing");
    }

    [Fact]
    public void An_upgrade_the_player_cannot_pay_for_says_so_and_offers_the_store()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        GameProfile.SharedInstance!.Player.coinCount = 0;
        ui.idolMenuVC!.OnMainMenuClicked();
        // The runner screen is opened step by step: hide the menu, set the back link, then show
        // the screen.
        ui.journalVC!.disappear(true);
        var select = ui.characterSelectVC!;
        select.previousViewController = ui.journalVC;
        select.appear();
        Wait(world, 2f);
        // the first visit's card tip takes the first click
        Click(world, new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f));
        Wait(world, 0.5f);
        ClickOn(world, select.GetSelectedCharacterCard()!.AbilitiesButton!.Object);
        Wait(world, 1f);
        var inventory = ui.invenotryVC!;
        Assert.True(inventory.Object.ActiveSelf);
        var dialog = ui.confirmDialog!;
        // The dialog must be closed before the click, or one left open earlier would pass for the
        // answer.
        Assert.False(dialog.Object.ActiveInHierarchy);
        ClickOn(world, Button(inventory, nameof(UIInventoryViewController.OnArtifactCellPressed)));
        Wait(world, 0.5f);
        Assert.True(dialog.Object.ActiveInHierarchy, "a press on an upgrade the player cannot pay for went unanswered");
        Assert.Contains(StringZh.Txt("UIInventoryViewController_11"), dialog.GetComponentsInChildren<Label>().Select(l => l.Text));
    }

    [Fact]
    public void Offers_with_no_gift_pack_on_offer_says_so_rather_than_show_a_blank_page()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        Wait(world, 1f);
        ClickOn(world, ui.PaperVC!.PromoButtonRoot!);
        Wait(world, 1f);
        var gifts = ui.m_giftMain!;
        // An active page is not enough, since a blank one would pass this check too. Hence the
        // search below for visible labels that have text.
        Assert.True(gifts.Object.ActiveSelf);
        var shown = gifts.GetComponentsInChildren<Label>().Where(l => l.Object.ActiveInHierarchy && l.Text.Length > 0).Select(l => l.Text).ToList();
        Assert.Contains(StringZh.Txt("UIGiftMain_NoPacks"), shown);
    }

    [Fact]
    public void Yes_to_the_after_try_offer_of_a_character_not_to_be_had_yet_leads_on_to_the_results()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var select = ui.characterSelectVC!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.disappear(true);
        select.previousViewController = ui.journalVC;
        select.appear();
        Wait(world, 2f);
        var tolvo = CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID;
        // The case rests on this: the character's data lists no way to unlock it. If that data
        // ever gains an entry, the test no longer covers a character that cannot be had.
        Assert.Empty(GameProfile.SharedInstance!.GetCharacterDataByCharacterId(tolvo)!.UnlockInfos);
        var controller = GameController.SharedInstance!;
        // The offer is told by hand what was tried, with no run played. The try button comes from
        // the character's card, so it is fetched while the runner screen is up.
        controller.tryPlaying.type = TryPlayingType.Character;
        controller.tryPlaying.buttonObj = select.findCardFromCardList(tolvo)!.TryPlayBtn!.Object;
        select.disappear(true);
        var offer = ui.TryPlayPurchaseMenu!;
        offer.appear();
        Wait(world, 0.5f);
        // The name in the title shows that the offer found the right character from the state set
        // above.
        Assert.Contains("Tolvo", offer.titleLabel!.Text);
        ClickOn(world, offer.Transform.Find("Unlock")!.Object);
        Wait(world, 0.5f);
        Assert.False(offer.Object.ActiveSelf, "Yes to the offer did nothing");
        // Closing the offer is only half of the answer; the dialog must also give the reason, in
        // any one of its labels.
        Assert.Contains(StringZh.Txt("UICharacterSelectViewController_16"), ui.confirmDialog!.GetComponentsInChildren<Label>().Select(l => l.Text));
    }
}
