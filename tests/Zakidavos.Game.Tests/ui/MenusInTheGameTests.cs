/*
 * Runs the menus inside the whole main scene without a display and checks where each step leads. A
 * test starts at the title with MainSceneAtTitle, reaches the screens through the shared UIManager
 * and calls the handlers that buttons would call. It then steps the world a frame so the change
 * takes effect before reading which objects are active. The first class covers the back key, the
 * tiles, the gift button, starting a run, root order and badge layout. The second opens screens in
 * sequence and checks that neither a panel nor a top bar title from an earlier one stays behind.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Input;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The menus in the whole main scene, headless: title, main menu, feature screens, back key, play.</summary>
public class MenusInTheGameTests : RunTestBase
{
    private static World Game()
    {
        var world = MainSceneAtTitle();
        return world;
    }

    /// <summary>
    /// Holds Escape for one frame and releases it for another. The release frame matters when tests
    /// press back twice in a row: without it the key would still be down and the second press would
    /// not be a new one.
    /// </summary>
    private static void PressBack(World world)
    {
        world.Input.ReportKey(Key.Escape, true);
        world.StepFrame();
        world.Input.ReportKey(Key.Escape, false);
        world.StepFrame();
    }

    [Fact]
    public void The_back_key_walks_from_a_feature_screen_to_the_main_menu_and_on_to_the_title()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var title = ui.idolMenuVC!;
        Assert.True(title.Object.ActiveSelf);
        Assert.False(ui.PaperVC!.Object.ActiveSelf);

        // The route is built by hand, title to main menu to achievements, so the two back presses
        // below have two known screens to walk through.
        title.OnMainMenuClicked();
        world.StepFrame();
        ui.journalVC!.OnClickAchievement();
        world.StepFrame();
        Assert.True(ui.m_achievement2!.Object.ActiveSelf);

        PressBack(world);
        Assert.True(ui.journalVC.Object.ActiveSelf);
        Assert.False(ui.m_achievement2.Object.ActiveSelf);

        PressBack(world);
        // Going back to the title may take many frames, so the loop stops as soon as the title is
        // active. The limit of 400 turns a title that never comes into a failed assertion instead
        // of an endless loop.
        for (var i = 0; i < 400 && !title.Object.ActiveSelf; i++) world.StepFrame();
        Assert.True(title.Object.ActiveSelf);
        Assert.False(ui.journalVC.Object.ActiveSelf);
        Assert.False(ui.PaperVC.Object.ActiveSelf);
    }

    [Fact]
    public void Every_tile_of_the_main_menu_leads_to_a_screen_that_comes_back()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        var menu = ui.journalVC!;
        var tiles = menu.Transform.Find("Tiles")!;
        // The tiles share one menu, so each pass has to end with the menu active again. The last
        // assertion in the body guarantees that for the next tile.
        for (var i = 0; i < tiles.ChildCount; i++)
        {
            // the gift tile shows only with a pack on offer
            if (!tiles.GetChild(i).Object.ActiveSelf) continue;
            // Sending the button's own message tests the wiring of the tile, its target and
            // handler, without needing a pointer position.
            var message = tiles.GetChild(i).Object.GetComponent<Zakidavos.Engine.Widgets.ButtonMessage>()!;
            message.Send();
            world.StepFrame();
            Assert.False(menu.Object.ActiveSelf);
            // Read after the frame, this is the controller the shared frame now holds. It must be
            // a different one from the menu and must name the menu as its way back, or
            // OnBackButton would lead elsewhere.
            var shown = ui.PaperVC!.ViewControl!;
            Assert.NotSame(menu, shown);
            Assert.Same(menu, shown.previousViewController);
            shown.OnBackButton();
            world.StepFrame();
            Assert.True(menu.Object.ActiveSelf);
        }
    }

    [Fact]
    public void The_gift_button_waits_for_a_pack_on_offer_and_shows_with_one()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        world.StepFrame();
        var button = ui.journalVC!.mGiftButton!;
        // offline no list comes, and the gift pack screen would open empty
        Assert.False(button.ActiveInHierarchy);
        // the grid closes up around the hidden tile: Pets takes its place beside Achievements
        var tiles = ui.journalVC.Transform.Find("Tiles")!;
        var (achievements, pets) = (tiles.Find("Tile3")!, tiles.Find("Tile6")!);
        // Measured while the gift tile is hidden, so this is the slot beside Achievements. The
        // same value later serves as the expected place of the gift button.
        var petsWithoutGifts = pets.LocalPosition;
        Assert.Equal(achievements.LocalPosition.Y, petsWithoutGifts.Y);

        // Feeds the manager a reply holding a single pack, in place of the list that a server
        // would send.
        GiftManager.GetInstance().SetGiftInfo("""
            {"code":0,"data":{"giftinfo":{"a":{"giftboxId":4,"priority":1,"refresh":1,"repeattype":"Y","productid":"Zakidavos2_DiamondGift","giftboxCaption":"Props","descr":"d",
            "stuff_list":[{"itemid":1,"productid":"Zakidavos2_Prop_6","itemname":"Catch ball","type":"Tools","count":3}],
            "filter":"","statu":0,"priceCoins":100,"starttime":"1","endtime":"2"}}}}
            """);
        // The main menu is already open when the list arrives, so it is told to look at the gifts
        // again. The frame after it lets the grid settle before positions are read.
        ui.idolMenuVC.RefreshGift();
        world.StepFrame();
        Assert.True(button.ActiveInHierarchy);
        // The gift button takes exactly the slot Pets had, and Pets moves to another row, which
        // shows as a Y different from that of Achievements.
        Assert.Equal(petsWithoutGifts, button.Transform.LocalPosition);
        Assert.NotEqual(achievements.LocalPosition.Y, pets.LocalPosition.Y);
    }

    [Fact]
    public void Play_on_the_title_starts_a_run()
    {
        var world = Game();
        var controller = GameController.SharedInstance!;
        // Both tutorial switches are turned off, the controller's and the profile's, so that Play
        // leads to an ordinary run.
        controller.IsTutorialMode = false;
        GameProfile.SharedInstance!.ProfileData.ShowTutorial = false;
        UIManager.SharedInstance!.idolMenuVC!.OnPlayClicked();
        // The start is spread over frames, so the test gives it a fixed 300 before asking whether
        // the game has started.
        for (var i = 0; i < 300; i++) world.StepFrame();
        Assert.True(controller.IsGameStarted);
        Assert.False(UIManager.SharedInstance.idolMenuVC.Object.ActiveSelf);
    }

    [Fact]
    public void The_dialog_layer_stays_the_front_root_when_the_notice_band_comes_up()
    {
        var world = Game();
        var roots = world.Widgets.Roots;
        // The last root in the list is the front one. Checking it before the band is touched makes
        // sure that the later check compares against a correct start.
        Assert.Equal("DialogRoot", roots[roots.Count - 1].Object.Name);
        var band = UIManager.SharedInstance!.m_runNoticeVC!;
        // Hiding first makes the following Show enable the band anew. Enabling is what can move a
        // root within the order, so a band that merely stayed on would prove nothing.
        band.Hide();
        world.StepFrame();
        band.Show(BossMenu.Idol);
        world.StepFrame();
        Assert.True(band.Object.ActiveInHierarchy);
        Assert.Equal("DialogRoot", roots[roots.Count - 1].Object.Name);
    }

    [Fact]
    public void Lit_badges_on_the_main_menu_s_row_move_no_entry()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        world.StepFrame();
        var menu = ui.journalVC!;
        var table = menu.table!;
        // Lays the row out again before reading it, so the positions reflect the badges' current
        // state and not an earlier layout. They come in child order, which lets two results be
        // compared entry by entry.
        System.Numerics.Vector3[] Positions()
        {
            table.Reposition();
            return Enumerable.Range(0, table.Transform.ChildCount).Select(i => table.Transform.GetChild(i).LocalPosition).ToArray();
        }
        var unlit = Positions();
        // The background and label of the task badge and both parts of the free stuff badge are
        // lit together. If the table counted any of them as part of an entry's size, the entries
        // after it would shift.
        foreach (var badge in new[] { menu.todayTaskRedPointBg!, menu.todayTaskRedPointLabel!, menu.freeStuffbadgeBackground!, menu.freeStuffbadgeCount!.Object })
            badge.SetActive(true);
        Assert.Equal(unlit, Positions());
    }
}

/// <summary>Screens opened and closed in turn leave nothing of themselves on the next one.</summary>
public class ScreenLeakTests : RunTestBase
{
    private static void PressBack(World world)
    {
        world.Input.ReportKey(Key.Escape, true);
        world.StepFrame();
        world.Input.ReportKey(Key.Escape, false);
        world.StepFrame();
    }

    /// <summary>
    /// Checks the missions tab bar, the collection and the category list together, since they
    /// appear as one group and any of them could be left on. The text in after goes into the
    /// failure message to name the step that leaked.
    /// </summary>
    private static void AssertGoalScreensOff(UIManager ui, string after)
    {
        Assert.False(ui.ObjectivesVC!.Object.ActiveSelf, "missions tab bar still shown after " + after);
        Assert.False(ui.collectVC!.Object.ActiveSelf, "collection still shown after " + after);
        Assert.False(ui.collectCatVC!.Object.ActiveSelf, "category still shown after " + after);
    }

    [Fact]
    public void Collection_from_the_main_menu_shows_its_tab_and_takes_the_missions_screen_away_on_back()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        var menu = ui.journalVC!;
        menu.OnCollectables();
        world.StepFrame();
        var objectives = ui.ObjectivesVC!;
        Assert.True(objectives.Object.ActiveSelf);
        // The collection is a tab of the missions screen, so opening it from the main menu must
        // select tab 3 and also keep the today panel and the no network label hidden.
        Assert.Equal(3, objectives.showCurrent);
        Assert.False(objectives.todayPanel!.Object.ActiveInHierarchy);
        Assert.False(objectives.noNetworkLabel!.Object.ActiveInHierarchy);
        PressBack(world);
        Assert.True(menu.Object.ActiveSelf);
        AssertGoalScreensOff(ui, "Collection, Back");

        // Gifts is opened right after the collection was closed, to show that coming back from an
        // unrelated screen does not bring the goal screens up again.
        menu.OnGift();
        world.StepFrame();
        PressBack(world);
        Assert.True(menu.Object.ActiveSelf);
        AssertGoalScreensOff(ui, "Gifts, Back");
        // Here the goal screens are checked while the other screen is still open, then it is
        // closed so the next handler starts from the menu. The handler's method name identifies
        // the failing screen.
        foreach (var open in new Action[] { menu.OnPetClicked, menu.OnShowStats, menu.OnSettings })
        {
            open();
            world.StepFrame();
            AssertGoalScreensOff(ui, open.Method.Name);
            ui.PaperVC!.ViewControl!.OnBackButton();
            world.StepFrame();
        }
    }

    /// <summary>
    /// The collection can be reached directly from the main menu or through the missions screen's
    /// tab. Both routes must need the same two presses, category to collection and collection to
    /// menu, with no extra stop at the missions.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_walks_out_of_a_collection_category_to_the_main_menu(bool fromMainMenu)
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        var menu = ui.journalVC!;
        if (fromMainMenu) menu.OnCollectables();
        else
        {
            menu.OnObjectives();
            world.StepFrame();
            ui.ObjectivesVC!.OnCollectButton();
        }
        world.StepFrame();
        var collect = ui.collectVC!;
        Assert.True(collect.Object.ActiveSelf);
        // Takes the first category found across the three lists in this order, so the test does
        // not depend on which list is filled. With all three empty, First throws and the test
        // fails here.
        var first = collect.CategoryList.Concat(collect.PetCategoryList).Concat(collect.ClothesCategoryList).First();
        collect.OnCategoryClicked(first.ButtonObject);
        world.StepFrame();
        Assert.True(ui.collectCatVC!.Object.ActiveSelf);
        PressBack(world);
        Assert.True(collect.Object.ActiveSelf);
        Assert.False(ui.collectCatVC.Object.ActiveSelf);
        PressBack(world);
        Assert.True(menu.Object.ActiveSelf);
        AssertGoalScreensOff(ui, "category, Back, Back");
    }

    [Fact]
    public void The_top_bar_names_the_collection_whenever_it_shows_and_the_missions_on_their_tabs()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        var menu = ui.journalVC!;
        var title = ui.PaperVC!.TitleLabel!;
        var missions = StringZh.Txt("UIMainMenu_Missions");
        var collection = StringZh.Txt("UIObjectives_Collect");
        // Performs one action, lets a frame pass and compares the bar's text. The label object is
        // fetched once but its text is read anew on each call, and what names the step in the
        // message.
        void Step(Action act, string expected, string what)
        {
            act();
            world.StepFrame();
            Assert.True(title.Text == expected, $"{what}: the bar reads \"{title.Text}\", not \"{expected}\"");
        }
        var objectives = ui.ObjectivesVC!;
        Step(menu.OnObjectives, missions, "Missions");
        Step(objectives.OnCollectButton, collection, "its collection tab");
        Step(objectives.OnCurrentButton, missions, "its goals tab");
        Step(objectives.OnCollectButton, collection, "its collection tab again");
        Step(objectives.OnTodayButton, missions, "its today tab");
        // Back from the missions must restore the main menu's own title, not leave the text of the
        // last tab.
        Step(() => PressBack(world), menu.titleText, "Back");
        Step(menu.OnCollectables, collection, "Collection from the main menu");
        var collect = ui.collectVC!;
        var first = collect.CategoryList.Concat(collect.PetCategoryList).Concat(collect.ClothesCategoryList).First();
        // This click is made outside Step because the title of the category itself is not under
        // test, only the one that returns after Back.
        collect.OnCategoryClicked(first.ButtonObject);
        world.StepFrame();
        Step(() => PressBack(world), collection, "Back from a category");
        Step(objectives.OnCurrentButton, missions, "the goals tab from there");
    }
}
