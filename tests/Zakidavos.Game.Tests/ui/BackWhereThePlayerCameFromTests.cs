/*
 * Drives the whole main scene with reported clicks and keys and checks which screens are open
 * after Back or Escape. Each test starts at the title, opens screens by tapping buttons or calling
 * their handlers, and waits for each change to settle before it looks. Shown turns the UIManager's
 * screens into a list of names, and comparing the whole list also catches a second screen left
 * open. The manager and the profile are reached through shared instances, so the scene has to be
 * built first.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

using static Zakidavos.Game.Tests.Ui.SceneTaps;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Back in the whole main scene, pressed as the window gives it: it returns to the screen the player came from.</summary>
public class BackWhereThePlayerCameFromTests : RunTestBase
{
    /// <summary>
    /// The search takes in inactive objects, so the filter is needed to skip a button with the same
    /// function on a hidden page. First throws when none is left, which fails the test at the tap
    /// and not later on.
    /// </summary>
    private static void Tap(World world, Component screen, string method) =>
        Click(world, OnScreen(world, screen.GetComponentsInChildren<ButtonMessage>(true).First(b => b.FunctionName == method && b.Object.ActiveInHierarchy).Object));

    /// <summary>
    /// The button belongs to the shared top bar, so the same press works whichever screen is open,
    /// as long as that screen shows the bar.
    /// </summary>
    private static void PressBack(World world)
    {
        Click(world, OnScreen(world, UIManager.SharedInstance!.PaperVC!.GetComponentsInChildren<ButtonMessage>(true)
            .First(b => b.FunctionName == "OnBackButton" && b.Object.ActiveInHierarchy).Object));
        Wait(world, 1f);
    }

    private static void PressEscape(World world)
    {
        // The key is down for exactly one frame. It is released before the wait, or it would still
        // be reported as held in the frames that follow.
        world.Input.ReportKey(Key.Escape, true);
        world.StepFrame();
        world.Input.ReportKey(Key.Escape, false);
        Wait(world, 1f);
    }

    /// <summary>
    /// The pattern also rejects null, so a screen the scene lacks counts as closed. Names come in
    /// the order of this table, not in the order the screens were opened.
    /// </summary>
    private static string[] Shown(UIManager ui) => new (string, UIViewController?)[]
    {
        ("title", ui.idolMenuVC), ("main menu", ui.journalVC), ("events", ui.mActivityVC), ("lucky draw", ui.mActivityVC?.LuckVC),
        ("store", ui.IAPStoreVC), ("props", ui.gamePropVC), ("competition", ui.competitionVC),
        ("runners", ui.characterSelectVC), ("power-ups", ui.invenotryVC),
    }.Where(s => s.Item2 is { Object.ActiveSelf: true }).Select(s => s.Item1).ToArray();

    [Theory]
    [InlineData(nameof(UIIdolMenuViewController.OnLuckyDrawClicked), "lucky draw")]
    [InlineData(nameof(UIIdolMenuViewController.OnOpenStroe), "store")]
    public void A_screen_opened_from_the_title_goes_back_to_the_title(string button, string opened)
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        Tap(world, ui.idolMenuVC!, button);
        Wait(world, 1f);
        Assert.Equal(new[] { opened }, Shown(ui));
        PressBack(world);
        Assert.Equal(new[] { "title" }, Shown(ui));
    }

    [Fact]
    public void Back_walks_a_chain_of_screens_opened_one_from_another_back_to_the_title()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        Tap(world, ui.idolMenuVC!, nameof(UIIdolMenuViewController.OnMainMenuClicked));
        Wait(world, 1f);
        Tap(world, ui.journalVC!, nameof(UIMainMenuViewController.OnActivity));
        Wait(world, 1f);
        Tap(world, ui.mActivityVC!, nameof(UIActivityViewController.OnLucky));
        Wait(world, 1f);
        Assert.Equal(new[] { "lucky draw" }, Shown(ui));
        // The way in was title, main menu, events, lucky draw, so each press must undo one link
        // and leave just that one screen open.
        foreach (var expected in new[] { "events", "main menu", "title" })
        {
            PressBack(world);
            Assert.Equal(new[] { expected }, Shown(ui));
        }
    }

    [Fact]
    public void Back_from_a_store_opened_for_gems_walks_back_through_power_ups_and_runners()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        // With no gems the purchase below falls short, which brings up the dialog that leads to
        // the store.
        GameProfile.SharedInstance!.Player.specialCurrencyCount = 0;
        Tap(world, ui.idolMenuVC!, nameof(UIIdolMenuViewController.OnMainMenuClicked));
        Wait(world, 1f);
        ui.journalVC!.OnCharacterSelectClicked();
        Wait(world, 2f);
        // the first visit's card tip takes the first click
        Click(world, new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f));
        Wait(world, 0.5f);
        Click(world, OnScreen(world, ui.characterSelectVC!.GetSelectedCharacterCard()!.PowerupButton!.Object));
        Wait(world, 1f);
        Assert.Equal(new[] { "power-ups" }, Shown(ui));
        // The data value alone could match a cell of some other list, so the handler's name
        // narrows the search to power cells. A cell without a ButtonMessage fails the pattern and
        // is skipped.
        var gemPower = ui.invenotryVC!.GetComponentsInChildren<CellData>(true)
            .First(c => c.Data == 6 && c.Object.ActiveInHierarchy && c.GetComponent<ButtonMessage>() is { FunctionName: nameof(UIInventoryViewController.OnPowerItemPressed) });
        // the gem power sits below the fold; its press is what a tap there sends
        ui.invenotryVC.OnPowerItemPressed(gemPower.Object);
        Wait(world, 0.5f);
        // Makes sure that the dialog is the one about the shortfall before its right button is
        // clicked.
        Assert.Equal(StringZh.Txt("UIInventoryViewController_15"), ui.confirmDialog!.TitleText!.Text);
        Click(world, OnScreen(world, ui.confirmDialog!.RightButton!));
        Wait(world, 1f);
        Assert.Equal(new[] { "store" }, Shown(ui));
        // The choice of button goes by the screen open before the press: the top bar's in the
        // store, the screen's own in power-ups, then the top bar's again in runners.
        foreach (var expected in new[] { "power-ups", "runners", "main menu" })
        {
            // Power-ups has a Back of its own in place of the top bar's
            if (ui.invenotryVC.Object.ActiveSelf) Tap(world, ui.invenotryVC, nameof(UIInventoryViewController.OnBackButton));
            else Tap(world, ui.PaperVC!, nameof(UIViewController.OnBackButton));
            Wait(world, 1f);
            Assert.Equal(new[] { expected }, Shown(ui));
        }
    }

    // The treasure box and the deals ask for gems through the kit's own view over the title.
    [Fact]
    public void The_store_a_treasure_box_asks_for_goes_back_to_the_title()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        Wait(world, 0.5f);
        // Calls the handler for the box's answer directly. No other screen was opened in between,
        // so the title is where the store's back link has to lead.
        SdkActivity.SdkActivityInstance!.OnBaiBaoBoxReturn("1");
        Wait(world, 1f);
        Assert.Equal(new[] { "store" }, Shown(ui));
        PressBack(world);
        Assert.Equal(new[] { "title" }, Shown(ui));
    }

    [Fact]
    public void The_props_before_a_competition_run_go_back_to_the_competition()
    {
        var world = MainSceneAtTitle();
        // Settings outlive this scene, so the finally block sets this one back to null even when a
        // check fails.
        Settings.Set(Device.ReachableSetting, true);
        try
        {
            var ui = UIManager.SharedInstance!;
            // The rank follows the earned objectives. The loop below adds the distinct ids 0, 1, 2
            // and so on until the rank is 2, so it need not know how many objectives a rank takes.
            var player = GameProfile.SharedInstance!.Player!;
            GameProfile.SharedInstance.ProfileData.ShowTutorial = false;
            // a player past the first rank meets the props before each run
            for (var i = 0; player.GetCurrentRank() < 2; i++) player.objectivesEarned.Add(i);
            ui.idolMenuVC!.OnCompetition();
            Wait(world, 1f);
            Assert.Equal(new[] { "competition" }, Shown(ui));
            Tap(world, ui.competitionVC!, nameof(UICometitionMenuViewControlller.OnBeginCompetition));
            Wait(world, 1f);
            Assert.Equal(new[] { "props" }, Shown(ui));
            PressBack(world);
            // The props stand between the competition and the run, so Back has to return to the
            // screen that asked for them, not to the title.
            Assert.Equal(new[] { "competition" }, Shown(ui));
        }
        finally
        {
            Settings.Set(Device.ReachableSetting, null);
        }
    }

    [Theory]
    [InlineData("family gift")]
    [InlineData("exchange form")]
    public void Escape_on_a_panel_inside_events_leaves_events_open(string panel)
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        Wait(world, 0.5f);
        ui.journalVC!.OnActivity();
        Wait(world, 1f);
        var events = ui.mActivityVC!;
        Assert.Equal(new[] { "events" }, Shown(ui));
        if (panel == "family gift")
        {
            // One gift is put in the list first, so the panel has something to show when it opens.
            events.m_familyGifts = new List<GiftInfo> { new() { id = 1, SpriteName = "coin", Caption = "", StrType = "coins", Parameter1 = 100 } };
            events.OnFamilyGift();
            Assert.True(events.m_FamilyGiftPanel!.ActiveInHierarchy);
        }
        else events.m_exchangeRewardDialog!.Open(null);
        // One frame passes with the panel open, so that it is in place before Escape arrives.
        world.StepFrame();
        PressEscape(world);
        Assert.Equal(new[] { "events" }, Shown(ui));
        // Both panels are closed by hand whichever case ran, so the rest does not depend on what
        // the first Escape did to the panel. With neither open, the next Escape acts on events
        // itself.
        events.CloseFamilyGiftPanel();
        events.m_exchangeRewardDialog!.Close();
        PressEscape(world);
        Assert.Equal(new[] { "main menu" }, Shown(ui));
    }
}
