/*
 * Plays the main scene from the title the way a player would, mostly by finding a button, working
 * out where it sits on screen and clicking there. The usual path is MainSceneAtTitle, a screen
 * opened by a click or a direct call, a Wait for its animation to settle, then a click and checks
 * on what became active or was shown. Settling matters because OnScreen gives the place at that
 * moment, and a click aimed at a moving button could miss. Character screen tests also set
 * previousViewController before appear, and those that click cards first tap away the note
 * covering them. A few tests send a button's message directly, which skips the hit test.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

using static Zakidavos.Game.Tests.Ui.SceneTaps;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Taps in the whole main scene, given as the window gives them: each lands where the player aimed and answers.</summary>
public class TapsThatAnswerTests : RunTestBase
{
    /// <summary>
    /// Finds a button by the method it calls, hidden ones included, and takes the first match.
    /// First throws when there is none, so a renamed handler fails here and not later as a missed
    /// click.
    /// </summary>
    private static SceneObject Button(Component screen, string method) =>
        screen.GetComponentsInChildren<ButtonMessage>(true).First(b => b.FunctionName == method).Object;

    [Fact]
    public void A_tap_on_the_titles_Menu_just_after_the_stores_Back_does_not_start_a_run()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var title = ui.idolMenuVC!;
        // The Menu button's place is taken while the title is at rest. The later tap reuses it, as
        // a player's finger would, before the title has settled again.
        var menu = OnScreen(world, Button(title, nameof(UIIdolMenuViewController.OnMainMenuClicked)));
        Click(world, OnScreen(world, Button(title, nameof(UIIdolMenuViewController.OnOpenStroe))));
        Wait(world, 1f);
        Assert.True(ui.IAPStoreVC!.Object.ActiveSelf);
        // Hidden Back buttons are found by the search too, so the filter keeps to one that is
        // active along with its parents.
        Click(world, OnScreen(world, ui.PaperVC!.GetComponentsInChildren<ButtonMessage>(true).First(b => b.FunctionName == "OnBackButton" && b.Object.ActiveInHierarchy).Object));
        // The store's Back leads back to the title it was opened from; a tap there at once is taken by nothing.
        Wait(world, 0.15f);
        Assert.True(title.Object.ActiveSelf);
        Assert.False(ui.journalVC!.Object.ActiveSelf);
        Click(world, menu);
        // Two seconds give a wrongly accepted tap time to start a run before the checks look for
        // one.
        Wait(world, 2f);
        Assert.False(GameController.SharedInstance!.IsGameStarted);
        // The pattern also passes when the prop screen is null; it fails only if the screen exists
        // and is active.
        Assert.False(ui.gamePropVC is { Object.ActiveSelf: true });
    }

    [Fact]
    public void The_stores_gems_button_springs_the_list_to_the_gem_packs()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnOpenStroe();
        Wait(world, 1f);
        var store = ui.IAPStoreVC!;
        // Looks a cell up by the product id in its CellData and returns the parent object, whose
        // place stands for the whole cell.
        SceneObject Cell(string id) => store.gridRoot!.GetComponentsInChildren<CellData>(true).First(c => c.DataString == id).cellParent!;
        // Height as a share of the screen, growing downward: above 0.85 is near or past the bottom
        // edge, below 0.1 near or past the top.
        float Height(string id) => OnScreen(world, Cell(id)).Y / world.Input.ScreenHeight;
        Assert.True(Height("Zakidavos2_20Diamonds") > 0.85f, "the gem packs start below the first rows");
        Click(world, OnScreen(world, Button(store, nameof(UIIAPViewController.LookAtGoods))));
        // The list glides to its new place, so the heights are measured only after it has had 1.5
        // seconds.
        Wait(world, 1.5f);
        foreach (var gems in new[] { "Zakidavos2_20Diamonds", "Zakidavos2_150Diamonds" })
            Assert.InRange(Height(gems), 0.2f, 0.8f);
        Assert.True(Height("Zakidavos2_8000Coins") < 0.1f, "the first coin packs went up out of the list");
    }

    [Fact]
    public void Tasks_in_the_prop_store_opens_todays_tasks_and_back_waits_for_them_to_close()
    {
        var world = MainSceneAtTitle();
        // The tasks are opened with the network reported as reachable. The finally block clears
        // the setting so that later tests do not inherit it.
        Settings.Set(Device.ReachableSetting, true);
        try
        {
            var ui = UIManager.SharedInstance!;
            var store = ui.gamePropVC!;
            ui.idolMenuVC!.disappear(false);
            store.appear();
            Wait(world, 1f);
            Click(world, OnScreen(world, Button(store, nameof(UIGamePropViewController.ShowMission))));
            Assert.True(ui.missionDialog!.Object.ActiveSelf);
            // Back is pressed twice on purpose: with the tasks still open it must leave the store
            // up, and once they are closed it must close the store.
            store.OnBackButton();
            Assert.True(store.Object.ActiveSelf);
            ui.missionDialog.CloseUI();
            store.OnBackButton();
            Assert.False(store.Object.ActiveSelf);
        }
        finally
        {
            Settings.Set(Device.ReachableSetting, null);
        }
    }

    [Fact]
    public void A_click_flips_the_settings_tutorial_switch_and_its_drawing_stays_in_place()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.OnSettings();
        Wait(world, 1f);
        var settings = ui.journalVC.settingsVC!;
        var thumb = settings.tutorialThumb!.Object;
        // Taken once and used for both clicks and both comparisons, so a thumb that shifted when
        // its sprite changed would fail the check.
        var at = OnScreen(world, thumb);
        var profile = GameProfile.SharedInstance!.ProfileData;
        Assert.True(profile.ShowTutorial);
        Click(world, at);
        Assert.False(profile.ShowTutorial);
        Assert.Equal("toggle_off", settings.tutorialThumb.Target!.SpriteName);
        Assert.Equal(at, OnScreen(world, thumb));
        // The second click goes to the same spot and must flip the switch back, which shows that
        // the touch area stayed in place too.
        Click(world, at);
        Assert.True(profile.ShowTutorial);
        Assert.Equal("toggle_on", settings.tutorialThumb.Target!.SpriteName);
        Assert.Equal(at, OnScreen(world, thumb));
    }

    [Fact]
    public void A_click_on_a_custom_settings_switch_turns_its_model_on_without_hiding_the_preview_meanwhile()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnCustomSettingClicked();
        Wait(world, 1f);
        var custom = ui.idolMenuVC.customSettingVC!;
        var shown = new List<int>();
        // Collects the numbers sent with event2 from here on. The checks below expect 2 for the
        // model and no -1, the value tied to hiding the preview.
        EventCenter.Instance!.AddListener<int>(EventMsgCommon.event2, n => shown.Add(n));
        var at = OnScreen(world, custom.modelThumb2!.Object);
        // OnScreen measures Y from the top while the mouse report measures it from the bottom, so
        // it is flipped: on a 720-high screen, 100 becomes 620.
        var press = new Vector2(at.X, world.Input.ScreenHeight - at.Y);
        world.Input.ReportMouse(press, true);
        // Press and release are split, unlike in Click, to look at the moment between them:
        // nothing may be announced while the button is merely held.
        Wait(world, 0.1f);
        Assert.Empty(shown);
        world.Input.ReportMouse(press, false);
        world.StepFrame();
        Assert.True(custom.istrue2);
        Assert.Equal("toggle_on", custom.modelThumb2.Target!.SpriteName);
        Assert.DoesNotContain(-1, shown);
        Assert.Contains(2, shown);
    }

    /// <summary>
    /// Returns the index of the last drawn text command whose run is part of the given text, or -1.
    /// A long text may be drawn as several runs, so the test is whether the text contains the run,
    /// not the reverse. Runs of three characters or fewer after trimming are skipped, since they
    /// could turn up in many texts.
    /// </summary>
    private static int TextCommand(DrawList list, string text)
    {
        var commands = list.Commands;
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            var c = commands[i];
            if (c.Kind != DrawCommandKind.Text || c.Codepoints == null) continue;
            // The command points into a code point array by start and length, so its slice is
            // turned back into a string before comparing.
            var run = string.Concat(c.Codepoints.Skip(c.TextStart).Take(c.TextLength).Select(char.ConvertFromUtf32));
            if (text.Contains(run.Trim()) && run.Trim().Length > 3) return i;
        }
        return -1;
    }

    [Fact]
    public void The_kits_toast_is_drawn_over_the_screen_that_raised_it()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnOpenStroe();
        Wait(world, 1f);
        Click(world, OnScreen(world, Button(ui.IAPStoreVC!, nameof(UIIAPViewController.OnFeedBack))));
        var text = StringZh.Txt("DesktopKit_NoFeedback");
        Assert.Contains(text, DesktopKit.Current!.Toasts);
        var list = new DrawList();
        world.Widgets.BuildDrawList(list);
        var toast = TextCommand(list, text);
        var caption = TextCommand(list, StringZh.Txt("UIIAPViewController_FeedBack"));
        // Both must be found first: with a missing caption at -1, any toast would pass the order
        // check below.
        Assert.True(toast >= 0 && caption >= 0, $"toast {toast}, caption {caption}");
        // Commands are painted in list order, so the higher index lies on top.
        Assert.True(toast > caption, "the toast is drawn under the store");
    }

    [Fact]
    public void Watch_a_video_says_there_is_none()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnOpenStroe();
        Wait(world, 1f);
        var store = ui.IAPStoreVC!;
        // Sends the button's message directly: this test is about the answer, not about whether a
        // click reaches the button.
        Button(store, nameof(UIIAPViewController.OnFreeStuff)).GetComponent<ButtonMessage>()!.Send();
        Wait(world, 0.5f);
        var free = store.freeStuffVC!;
        Assert.True(free.Object.ActiveSelf);
        Button(free, nameof(UIFreeStuffViewController.OnVideoClip)).GetComponent<ButtonMessage>()!.Send();
        Assert.Contains(StringZh.Txt("UIFreeStuff_NoVideo"), DesktopKit.Current!.Toasts);
    }

    [Fact]
    public void Preview_on_a_character_not_to_be_had_yet_says_so()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.disappear(true);
        ui.characterSelectVC!.previousViewController = ui.journalVC;
        ui.characterSelectVC.appear();
        Wait(world, 2f);
        var previews = ui.characterSelectVC.GetComponentsInChildren<ButtonMessage>(true)
            .Where(b => b.FunctionName == nameof(UICharacterSelectViewController.OnPreviewCharacter) && b.Object.ActiveInHierarchy).ToList();
        // Without this, a scene with no preview buttons would skip the loop and pass.
        Assert.NotEmpty(previews);
        foreach (var preview in previews)
        {
            // Hidden before each round, so a notice left over from the previous character cannot
            // satisfy the check.
            ui.confirmDialog!.Object.SetActive(false);
            preview.Send();
            Wait(world, 2f);
            Assert.True(ui.confirmDialog.IsShown, preview.Object.GetComponentInParent<CharacterCard>()?.CharacterID.ToString());
            // Searches the dialog's labels for the expected text. If none has it, FirstOrDefault
            // gives null and the comparison fails.
            Assert.Equal(StringZh.Txt("UICharacterSelectViewController_20"), ui.confirmDialog.GetComponentsInChildren<Label>(true)
                .Select(l => l.Text).FirstOrDefault(t => t == StringZh.Txt("UICharacterSelectViewController_20")));
            // The notice has no title: no empty plate for one either.
            Assert.False(ui.confirmDialog.Transform.Find("TitleBack")!.Object.ActiveSelf);
        }
        // A dialog with a title shows its plate again.
        ui.confirmDialog!.ShowInfoDialog("Title", "Text", "OK", false);
        Assert.True(ui.confirmDialog.Transform.Find("TitleBack")!.Object.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_preview_button_of_a_character_not_yet_available_reaches_it()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.disappear(true);
        var select = ui.characterSelectVC!;
        select.previousViewController = ui.journalVC;
        select.appear();
        Wait(world, 2f);
        // The first visit's note over the cards goes with a tap anywhere.
        Assert.True(select.instructionOverlay!.ActiveSelf);
        Click(world, new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f));
        Wait(world, 0.5f);
        Assert.False(select.instructionOverlay.ActiveSelf);
        var text = StringZh.Txt("UICharacterSelectViewController_20");
        foreach (var id in new[] { 10, 4 })
        {
            ui.confirmDialog!.Object.SetActive(false);
            select.RecenterCharacterByID(id);
            // The carousel needs time to bring the card to the middle; its button's place is read
            // only after that.
            Wait(world, 2f);
            var card = select.findCardFromCardList(id)!;
            // Makes sure the card's button is the preview one before clicking, so a failure
            // further down is about the click and not about the card's state.
            Assert.Equal(nameof(UICharacterSelectViewController.OnPreviewCharacter), card.UnlockButton!.FunctionName);
            var at = OnScreen(world, card.UnlockButton.Object);
            Click(world, at);
            Wait(world, 2f);
            // On failure the message names the widget that took the click. HitTest measures Y from
            // the bottom, hence the flip.
            Assert.True(ui.confirmDialog.IsShown, $"character {id}: the click at {at} went to {world.Widgets.HitTest(new Vector2(at.X, world.Input.ScreenHeight - at.Y))?.Name}");
            Assert.Contains(text, ui.confirmDialog.GetComponentsInChildren<Label>(true).Select(l => l.Text));
        }
    }

    [Fact]
    public void Clicks_on_the_mount_button_and_a_mount_cards_Skills_open_a_panel_sized_to_the_skills()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.disappear(true);
        var select = ui.characterSelectVC!;
        select.previousViewController = ui.journalVC;
        select.appear();
        Wait(world, 2f);
        Click(world, new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f));
        Wait(world, 0.5f);
        var card = select.GetSelectedCharacterCard()!;
        Click(world, OnScreen(world, card.ChangeRideBtn!.Object));
        Wait(world, 2f);
        Assert.True(select.companionBackdrop!.ActiveSelf);
        // Several mount cards carry this button at once, so the one nearest the screen's middle is
        // taken, which belongs to the card in front.
        var skills = select.GetComponentsInChildren<ButtonMessage>(true)
            .Where(b => b.FunctionName == nameof(RideCard.OnCharacterEquipSlotOnePressed) && b.Object.ActiveInHierarchy)
            .Select(b => (b, at: OnScreen(world, b.Object))).OrderBy(x => Math.Abs(x.at.X - world.Input.ScreenWidth / 2f)).First();
        Click(world, skills.at);
        Wait(world, 1f);
        var panel = ui.ridesSkillVC!;
        Assert.True(panel.Object.ActiveInHierarchy, $"the click at {skills.at} went to {world.Widgets.HitTest(new Vector2(skills.at.X, world.Input.ScreenHeight - skills.at.Y))?.Name}");
        Assert.False(panel.attributeContents!.ActiveSelf);
        // The panel's background ends just below the last of its contents, and holds them all above too (the
        // close button sits on its corner).
        var bg = panel.BGSprite!.GetComponent<Sprite>()!;
        // The background's edges are its local Y less and plus half its height: centred at 0 and
        // 400 high, it runs from -200 to 200.
        var bottom = bg.Transform.LocalPosition.Y - bg.Size.Y / 2;
        var top = bg.Transform.LocalPosition.Y + bg.Size.Y / 2;
        var close = panel.Transform.Find("Close")!;
        var corners = new Vector3[4];
        // Starting from the extremes lets the first widget measured replace both values.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        // Left out are the background itself, widgets 500 or more high, and whatever lies under
        // the close button, which may stick out.
        foreach (var w in panel.Object.GetComponentsInChildren<Widget>(false).Where(w => w != bg && w.Size.Y < 500 && !w.Transform.IsChildOf(close)))
        {
            w.GetWorldCorners(corners);
            // Corners come in world space and are brought into the panel's own space, so they can
            // be compared with the background's edges.
            lowest = Math.Min(lowest, corners.Min(c => panel.Transform.InverseTransformPoint(c).Y));
            highest = Math.Max(highest, corners.Max(c => panel.Transform.InverseTransformPoint(c).Y));
        }
        Assert.True(lowest > bottom, $"contents reach {lowest}, below the background's {bottom}");
        // Together with the check above, this puts the gap under the contents above 0 and below
        // 60; a panel left at full size would fail.
        Assert.True(lowest - bottom < 60, $"{lowest - bottom} empty below the contents");
        Assert.True(highest < top, $"contents reach {highest}, above the background's {top}");
        // the shortened panel sits near the screen's middle, a little above it
        var middle = OnScreen(world, bg.Object);
        // Y grows downward here, so the range covers the middle itself and up to 40 pixels above
        // it.
        Assert.InRange(middle.Y, world.Input.ScreenHeight / 2f - 40, world.Input.ScreenHeight / 2f);

        // Bonuses: the same screen with its rows, the carousel's arrows gone from over it.
        Click(world, OnScreen(world, close.Object));
        Wait(world, 1f);
        Assert.False(panel.Object.ActiveInHierarchy);
        // Closing the panel must bring the mount title back as well as hide the panel.
        Assert.Equal(StringZh.Txt("UIRideCard_1"), select.paperViewController!.TitleLabel!.Text);
        var bonuses = select.GetComponentsInChildren<ButtonMessage>(true)
            .Where(b => b.FunctionName == nameof(RideCard.OnSpecialPowerEquipClicked) && b.Object.ActiveInHierarchy)
            .Select(b => OnScreen(world, b.Object)).OrderBy(at => Math.Abs(at.X - world.Input.ScreenWidth / 2f)).First();
        Click(world, bonuses);
        Wait(world, 1f);
        Assert.True(panel.attributeContents.ActiveInHierarchy);
        Wait(world, 0.5f);
        Assert.False(select.left!.Object.ActiveSelf || select.right!.Object.ActiveSelf, "an arrow shows over the bonuses");
    }
    [Fact]
    public void Escape_over_a_mount_cards_skills_closes_them_as_their_close_button_and_the_card_comes_back()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.disappear(true);
        var select = ui.characterSelectVC!;
        select.previousViewController = ui.journalVC;
        select.appear();
        Wait(world, 2f);
        Click(world, new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f));
        Wait(world, 0.5f);
        Click(world, OnScreen(world, select.GetSelectedCharacterCard()!.ChangeRideBtn!.Object));
        Wait(world, 2f);
        var panel = ui.ridesSkillVC!;
        // The same panel opens from two buttons, for skills and for bonuses, and Escape has to
        // close it from either one.
        foreach (var opener in new[] { nameof(RideCard.OnCharacterEquipSlotOnePressed), nameof(RideCard.OnSpecialPowerEquipClicked) })
        {
            var button = select.GetComponentsInChildren<ButtonMessage>(true)
                .Where(b => b.FunctionName == opener && b.Object.ActiveInHierarchy)
                .Select(b => OnScreen(world, b.Object)).OrderBy(at => Math.Abs(at.X - world.Input.ScreenWidth / 2f)).First();
            Click(world, button);
            Wait(world, 1f);
            Assert.True(panel.Object.ActiveInHierarchy, opener);
            // The key is held for a single frame and then released, so the second round sees a new
            // press.
            world.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, true);
            world.StepFrame();
            world.Input.ReportKey(Zakidavos.Engine.Input.Key.Escape, false);
            Wait(world, 1f);
            Assert.False(panel.Object.ActiveInHierarchy, opener);
            // At least one mount card must be visible again; checking the panel alone would miss a
            // screen left empty behind it.
            Assert.Contains(RideCardPanel.sharedInstance!.parentRoot!.GetComponentsInChildren<RideCard>(false), c => c.Object.ActiveInHierarchy);
            Assert.Equal(StringZh.Txt("UIRideCard_1"), select.paperViewController!.TitleLabel!.Text);
        }
    }

    [Fact]
    public void Clicks_on_a_cards_power_ups_and_upgrades_buttons_open_the_powers_and_the_abilities()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        ui.idolMenuVC!.OnMainMenuClicked();
        ui.journalVC!.disappear(true);
        var select = ui.characterSelectVC!;
        select.previousViewController = ui.journalVC;
        select.appear();
        Wait(world, 2f);
        Click(world, new Vector2(world.Input.ScreenWidth / 2f, world.Input.ScreenHeight / 2f));
        Wait(world, 0.5f);
        // The first appearance hooks the carousel to the strip it drags.
        var strip = select.CharacterGrid!.Object.GetComponentInParent<DraggablePanel>();
        Assert.Same(strip, select.centeredCharacter!.mDrag);
        Assert.Same(select.centeredCharacter, select.centerOnChild);
        var inventory = ui.invenotryVC!;
        // Pairs each handler with the filter the inventory should open on: true for power-ups,
        // false for abilities.
        foreach (var (method, powers) in new[]
                 {
                     (nameof(UICharacterSelectViewController.OnSpecialPowerEquipClicked), true),
                     (nameof(UICharacterSelectViewController.OnCharacterEquipSlotOnePressed), false),
                 })
        {
            // Fetched anew each round, because the inventory has been opened and closed in
            // between.
            var card = select.GetSelectedCharacterCard()!;
            // Single also checks the wiring: it throws unless exactly one of the card's two
            // buttons calls this method.
            var button = new[] { card.PowerupButton!, card.AbilitiesButton! }.Single(b => b.FunctionName == method);
            Assert.NotEmpty(button.GetComponentInChildren<Label>()!.Text);
            var at = OnScreen(world, button.Object);
            Click(world, at);
            Wait(world, 1f);
            Assert.True(inventory.Object.ActiveSelf, $"{method}: the click at {at} went to {world.Widgets.HitTest(new Vector2(at.X, world.Input.ScreenHeight - at.Y))?.Name}");
            Assert.Equal(powers, inventory.currentFilterIsPowerups);
            // Leaving through Back returns to the character screen, which the next round needs to
            // click its own button.
            inventory.OnBackButton();
            Wait(world, 1f);
            Assert.True(select.Object.ActiveSelf);
        }
    }
}
