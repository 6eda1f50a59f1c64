/*
 * Builds the game's real scenes and checks how their components are connected, mostly by
 * reflection. EveryScene collects the components of the main scene, brought to the title by
 * MainSceneAtTitle, and of the start-up scene. The first test holds that collection against the
 * screen classes of the game's assembly and against their public fields: IsInterfaceReference
 * decides which fields count, and Listed looks up the permitted gaps in LeftEmpty. The other tests
 * reach the screens through UIManager.SharedInstance once MainSceneAtTitle has run, and follow a
 * few links or clicks, stepping a frame after each click before they look.
 */
using System.Reflection;
using Zakidavos.Engine;
using Zakidavos.Game.Content;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>
/// Every scene of the game, built: each screen class is made by some scene, and no screen or widget reference of a
/// scene component is left empty, except those listed here with their reason. A listed reference that has since
/// been set passes; an empty one that is not listed fails.
/// </summary>
public class SceneWiringTests : RunTestBase
{
    /// <summary>
    /// These texts are shared reasons for the entries of LeftEmpty. The check looks only at the
    /// keys, so a reason is there for the reader, and changing its wording cannot change a result.
    /// </summary>
    private const string Runtime = "set while playing, by whoever uses it";
    private const string NoBar = "a screen without the top bar";
    private const string Unused = "nothing in the game reads or writes it";
    /// <summary>
    /// Used mainly with "Type.*" keys, which excuse the whole type: a field added later to
    /// UIGetGiftDialog, for example, and forgotten in the scene would not be reported.
    /// </summary>
    private const string BaseUnused = "a field of the shared base that this layout does not draw, and its code skips";
    private const string OverRun = "shown over the running scene: without it the screen leaves the game camera on";
    private const string RaceTween = "taken from its widget's own tween when the race display starts";
    /// <summary>
    /// The save-me fields are listed one by one and not with a wildcard, so a new reference on that
    /// screen still has to be set or given its own entry.
    /// </summary>
    private const string SaveMeOwn = "the save-me screen keeps its own continue controls hidden: the in-run offer is what the player presses";

    /// <summary>"Type.field", "Type.*" or "*.field", with the reason it may stay empty.</summary>
    private static readonly Dictionary<string, string> LeftEmpty = new()
    {
        ["*.previousViewController"] = "the back link, written by whoever opens the screen",
        ["UIPaperViewController.ViewControl"] = "the screen the top bar serves, set as one appears",
        ["CollectableCell.MyViewController"] = Runtime,
        ["UIManager.DeathKestrel"] = "loaded when a paid character dies, released after",
        ["UIManager.DeathOressa"] = Unused,
        ["UIAdViewController.postViewController"] = Runtime,
        ["UICharacterSelectViewController.mShowObj"] = Runtime,
        ["UIAchievement2.m_rewardTitleCell"] = Runtime,
        ["*.uiPropButton"] = "a prop gets its button when the in-run display deals the prop buttons",
        ["UIIdolMenuViewController.paperViewController"] = "the title shows no top bar",
        ["UIAdViewController.paperViewController"] = "taken from the interface's top bar as the advert shows, which keeps the bar without its buttons",
        ["UIRidesSkillViewController.paperViewController"] = NoBar,
        ["UIInGameViewController.paperViewController"] = NoBar,
        ["UISaveMeMenuViewController.paperViewController"] = NoBar,
        ["UIIdolMenuViewController.activityButton"] = "only ever hidden at start-up: the kit's gift bag shows on the main menu's activity button",
        ["UISettingsViewController.tencentBindLabel"] = Unused,
        ["UISettingsViewController.renrenBindLabel"] = Unused,
        ["UIManager.matchGiftDialog"] = "made from its template when the firecracker icon is tapped",
        ["UIManager.gameDataRecordProgressDialog"] = "the cloud backup screen shows its own progress dialog",
        ["UIPaperViewController.backgroundOver"] = Unused,
        ["UIPaperViewController.backgroundUnder1"] = Unused,
        ["UIPaperViewController.backgroundUnder2"] = Unused,
        ["UIPaperViewController.mDialogLabel"] = Unused,
        ["UIChallengesViewController.vsIcon"] = Unused,
        ["UICharacterUpgrade.powerDescribeLabel"] = Unused,
        ["UIInGameViewController.CenteredMenuObject"] = "the page the pause carousel centres, set as it centres",
        ["UIInGameViewController.PropModeCountDownSprite"] = "the race's continue menu lends its digit while a race runs",
        ["UIInGameViewController.spritePowerIcon"] = "taken from the power icon the first time a power shows",
        ["UIInGameViewController.SecondPowerMeter"] = "the power meter's second bar: the meter here is one bar, and its code skips",
        ["UIInGameViewController.bottomRightAnchor"] = Unused,
        ["UIPostGameViewController.ChallengeLabel"] = Unused,
        ["UIPostGameViewController.CollectableLabel"] = Unused,
        ["UIPostGameViewController.PostRunChallengeRoot"] = "only ever hidden",
        ["UIPostGameViewController.gcChallengeButton"] = "only ever hidden and made clear",
        ["UIPostGameViewController.dailyChallengeLine"] = "only ever hidden",
        ["UIPostGameViewController.dailyChallengeDescription"] = "only ever hidden",
        ["UIPostGameViewController.ShareQiPaoLabel"] = "the text of the celebrity's share bubbles, which nothing opens",
        ["UIPostGameViewController.ORFirstOpenAnchor"] = "a celebrity share bubble: only ever hidden",
        ["UIPostGameViewController.ORFrontAnthor"] = "a celebrity share bubble: only ever hidden",
        ["UISaveMeMenuViewController.GemBackgroundSprite"] = Unused,
        ["UISaveMeMenuViewController.MessageDescription"] = SaveMeOwn,
        ["UISaveMeMenuViewController.MessagePanel"] = SaveMeOwn,
        ["UISaveMeMenuViewController.RunAgainButton"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveCostIcon"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveCostLabel"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveFreeLabel"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveMeButton"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveMeVideoPanel"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveMeVideo_FreeBack"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveMeVideo_FreeButton"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveMeVideo_GemBack"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveMeVideo_GemButton"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SaveMeVideo_GemCostLabel"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SkipButton"] = SaveMeOwn,
        ["UISaveMeMenuViewController.SpinMsg"] = Unused,
        ["UIGetGiftDialog.*"] = BaseUnused,
        ["UIGetFreeDialog.*"] = BaseUnused,
        ["UIFreeSevenDayStoreLogic.*"] = BaseUnused,
        ["UIConfirmDialog.CenterButtonText"] = BaseUnused,
        ["UIConfirmDialog.quantityLabel"] = BaseUnused,
        ["RideCard.*"] = "the mount card draws only the parts of the character card a mount has",
        ["OressaCharacterCard.*"] = "the celebrity card draws only the parts of the character card it shows",
        ["OressaSkinCard.center"] = "a skin panel template's: each panel placed on the character screen takes its grid's scroller as it is made",
        ["UICenterOnChild.mDrag"] = "found among the scroller's parents when it first recentres",
        ["UICharacterSelectViewController.UsingSkinGrid"] = "the open skin grid, set as a skin panel opens",
        ["UICharacterSelectViewController.centerOnChild"] = "taken from the card grid when the screen first appears",
        ["UICharacterSelectViewController.mDrag"] = "found among the cards' parents when the carousel first recentres",
        ["UICharacterSelectViewController.msgBubble"] = "only ever hidden: the screen shows no message bubble",
        ["AudioManager.MusicVolumeSlider"] = "the settings screen's sliders drive the volumes",
        ["AudioManager.SoundVolumeSlider"] = "the settings screen's sliders drive the volumes",
        ["UIGiftMain.m_dragObj"] = "the pack unfolded last, set as one unfolds",
        ["UIAchievement2.m_dragObj"] = "the title opened or closed last, set as one is",
        ["UIActivityViewController.DragObj"] = "the entry opened last, set as one opens",
        ["UIPaperViewController.PropModeCountTipLabel"] = "only its setter writes it, and nothing calls that",
        ["CellData.descript"] = "a part of the task cell: the other lists' cells carry only what their taps need",
        ["CellData.slider"] = "a part of the task cell: the other lists' cells carry only what their taps need",
        ["CellData.awardSprite"] = "a part of the task cell: the other lists' cells carry only what their taps need",
        ["CellData.awardCount"] = "a part of the task cell: the other lists' cells carry only what their taps need",
        ["GamePropCell.checkBox"] = "the auto-buy box is on the first four props only",
        ["RandomBuffPropCell.checkBox"] = "the auto-buy box is on the first four props only",
        ["MasterPokeBallCell.checkBox"] = "the auto-buy box is on the first four props only",
        ["UIGamePropViewController.RightButtonUI"] = "the prop race sets it to its rule panel while a race lasts",
        ["UIIAPViewController.CoinDoublerBuyButton"] = "taken from the coin doubler's cell, and the shipped store list does not show the coin doubler",
        ["UIIAPViewController.CoinDoublerDescLabel"] = "taken from the coin doubler's cell, and the shipped store list does not show the coin doubler",
        ["AIGamePlayer.focusCamera"] = "a rival's catch goes on with the game camera: its code skips without a camera of its own",
        ["PropMode.focusCamera"] = "the race's finish goes on with the game camera: its code skips without a camera of its own",
        ["RenderBlack.cam"] = "the runner's camera, found when the runner is set up",
        ["UIAdViewController.MainGameCamera"] = OverRun,
        ["UIInGameViewController.MainGameCamera"] = OverRun,
        ["UIRidesSkillViewController.MainGameCamera"] = OverRun,
        ["UISaveMeMenuViewController.MainGameCamera"] = OverRun,
        ["UICharacterSelectViewController.guiCamera"] = "the interface draws over every camera without one, and the cards show their models as pictures in it, so no camera depth decides what covers what: its code skips",
        ["UIInGameViewController.PulseMaterialColor"] = "taken from the coin meter's glow when it first blinks",
        ["UIInGameViewController.countDonwTweenAlpha"] = "taken from the countdown digit's pulse when the offer starts",
        ["UIInGameViewController.countDonwTweenScale"] = "taken from the countdown digit's pulse when the offer starts",
        ["UIInGameViewController.tutorialTC"] = "made on the tutorial arrow when it first moves",
        ["UIInGameViewController.tutorialTP"] = "made on the tutorial arrow when it first moves",
        ["UIPaperViewController.CurrencyTween"] = "made when a balance first counts up",
        ["UIPaperViewController.SpecialCurrencyTween"] = "made when a balance first counts up",
        ["UIPropModeInGameView.tweenAlpha"] = RaceTween,
        ["UIPropModeInGameView.tweenPosition"] = RaceTween,
        ["UIPropModeInGameView.tipTweenAlpha"] = RaceTween,
        ["UIPropModeInGameView.tipTweenRotation"] = RaceTween,
        ["UIPropModeInGameView.tipTweenScale"] = RaceTween,
        ["UIPropModeInGameView.bgTweenAlpha"] = RaceTween,
        ["UIPropModeInGameView.bgTweenRotation"] = RaceTween,
        ["UIPropModeInGameView.bgTweenScale"] = RaceTween,
        ["UIPropModeInGameView.missTweenAlpha"] = RaceTween,
        ["UIPropModeInGameView.missTweenPosition"] = RaceTween,
        ["UIPropModeInGameView.missTweenScacle"] = RaceTween,
        ["UISaveMeMenuViewController.SaveMeSlider"] = SaveMeOwn,
        ["UITargetFrame.GameCamera"] = "falls back to the screen registry's game camera",
        ["UIManager.matchPrefab"] = Unused,
        ["UIManager.PayGiftDialogPrefab"] = Unused,
        ["CharacterAttachmentData.MenuDataPrefab"] = Unused,
        ["UIObjectivesViewController.platformAchButton"] = "the platform's own achievements are not on the desktop: its handler does nothing, so no dead button is shown",
    };

    /// <summary>
    /// Walks the scene tree with a stack of its own in place of recursion, yielding the components
    /// of each object. It is a lazy iterator: nothing is visited until a caller enumerates it, so a
    /// caller that goes on to change or build scenes must copy the result into a list first.
    /// </summary>
    private static IEnumerable<Component> ComponentsOf(World world)
    {
        var stack = new Stack<SceneObject>(world.Roots);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            foreach (var c in o.GetComponents<Component>()) yield return c;
            // Children are taken through the transform without asking whether they are active,
            // since most screens are hidden at the title and must be checked all the same. The
            // stack visits siblings last to first, which does not matter here because the results
            // end up in sets.
            for (var i = 0; i < o.Transform.ChildCount; i++) stack.Push(o.Transform.GetChild(i).Object);
        }
    }

    /// <summary>
    /// The assembly that defines UIViewController stands for the game. It limits the check to the
    /// game's own components, so an empty field on an engine widget is not reported, and it is also
    /// where the first test looks for screen classes.
    /// </summary>
    private static readonly Assembly Game = typeof(UIViewController).Assembly;

    // Screens, the toolkit's widgets, the game's own interface parts, and the objects a screen shows and hides.
    private static bool IsInterfaceReference(Component owner, Type type) =>
        typeof(UIViewController).IsAssignableFrom(type)
        || (typeof(Component).IsAssignableFrom(type) && type.Namespace == typeof(Zakidavos.Engine.Widgets.Widget).Namespace)
        || (typeof(Component).IsAssignableFrom(type) && type.Assembly == Game && type.Name.StartsWith("UI", StringComparison.Ordinal))
        || (owner is UIViewController && (type == typeof(SceneObject) || type == typeof(Transform)))
        // A camera nothing assigns draws nothing, a tween nothing fills never plays, and a template nothing sets
        // makes nothing.
        || typeof(Zakidavos.Engine.Rendering.Camera).IsAssignableFrom(type)
        || typeof(Zakidavos.Engine.Tweens.Tweener).IsAssignableFrom(type)
        || type == typeof(Template);

    /// <summary>
    /// Tries the exact key, then the whole type, then the field on any type.
    /// UIAdViewController.previousViewController, for instance, has no entry of its own but passes
    /// through "*.previousViewController". The type is the short name of the component's actual
    /// class, so an entry for a base class does not cover its subclasses; that is why GamePropCell,
    /// RandomBuffPropCell and MasterPokeBallCell each list checkBox.
    /// </summary>
    private static bool Listed(string type, string field) =>
        LeftEmpty.ContainsKey(type + "." + field) || LeftEmpty.ContainsKey(type + ".*") || LeftEmpty.ContainsKey("*." + field);

    private static List<Component> EveryScene()
    {
        // Copied into a list at once, so the main scene is fully read before the second world is
        // built.
        var components = ComponentsOf(MainSceneAtTitle()).ToList();
        // The start-up scene gets a world of its own and is not stepped here, so its components
        // are seen just as the scene builder left them, while those of the main scene are seen as
        // they stand at the title.
        var startup = new World();
        startup.BuildScene(StartupScene.Name);
        components.AddRange(ComponentsOf(startup));
        return components;
    }

    [Fact]
    public void Every_screen_is_made_by_a_scene_and_every_reference_left_empty_is_listed()
    {
        var components = EveryScene();
        // Holds exact runtime classes. A concrete screen class that appears only through a
        // subclass therefore counts as not made.
        var made = components.Select(c => c.GetType()).ToHashSet();
        // Abstract classes are left out because no scene could create them. The names are sorted
        // so that the failure message reads the same on each run.
        var unmade = Game.GetTypes()
            .Where(t => !t.IsAbstract && typeof(UIViewController).IsAssignableFrom(t) && !made.Contains(t))
            .Select(t => t.Name).OrderBy(n => n).ToList();
        // Asserts on the count with a message of its own, so one failing run names all the missing
        // screens at once.
        Assert.True(unmade.Count == 0, "Screens no scene makes: " + string.Join(", ", unmade));

        // A set, because a scene can hold many components of one class: the same empty field on
        // twenty cells gives one line. A single instance with the gap is enough to put the field
        // here, even if the others are filled.
        var empty = new SortedSet<string>();
        // GetFields with these flags also returns public fields inherited from base classes, but
        // no private or static ones. A plain SceneObject or Transform field counts only when its
        // owner is a screen; on another component it may be null without being noticed. For
        // example, a null tutorialTP on UIInGameViewController passes because that exact key is
        // listed; without the entry, "UIInGameViewController.tutorialTP" would appear in the
        // message.
        foreach (var c in components.Where(c => c.GetType().Assembly == Game))
            foreach (var f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (IsInterfaceReference(c, f.FieldType) && f.GetValue(c) == null && !Listed(c.GetType().Name, f.Name))
                    empty.Add(c.GetType().Name + "." + f.Name);
        Assert.True(empty.Count == 0, "References the scenes leave empty, not listed:\n" + string.Join("\n", empty));
    }

    [Fact]
    public void The_placed_screens_and_dialogs_are_the_ones_their_owners_open()
    {
        // Called for its effect: the world it returns is not needed, but the shared UIManager read
        // on the next line belongs to the scene it brings up.
        MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        var settings = ui.settingsVC!;
        var menu = ui.journalVC!;
        // Checked for null first, because Same would also pass if both sides were null.
        Assert.NotNull(ui.dataRecordVC);
        // A screen can be reached through the registry and through the screen that opens it, and
        // both must hold the same object. Two placed copies would each be non-null and so get past
        // the check for empty references; the button would then open one while the registry dealt
        // with the other. Only comparing identity shows this.
        Assert.Same(ui.dataRecordVC, settings.dataRecordVC);
        Assert.Same(ui.creditsVC, settings.CreditsVC);
        Assert.Same(ui.creditsVC, menu.CreditsVC);
        Assert.Same(ui.GiftsVC, menu.GiftsVC);
        Assert.Same(ui.leaderboardVC, menu.leaderboardVC);
        Assert.Same(ui.inGameVC, menu.inGameVC);
        Assert.NotNull(ui.postGameVC!.uiShareDialog);
        // the share picture's camera captures the results' root and the top bar's, not the dialogs'
        var capture = ui.postGameVC.UiCameraTaget!.GetComponent<Zakidavos.Engine.Widgets.InterfaceCamera>()!;
        // The sequences are compared element by element, so the order of the captured roots counts
        // as well as their names, and a third root would fail the test.
        Assert.Equal(new[] { "UI", "RunScreens" }, capture.CapturedRoots.Select(r => r.Object.Name));
        // The results screen has to use the registry's one top bar, not a bar of its own.
        Assert.Same(ui.PaperVC, ui.postGameVC.paperViewController);
        // the downloaded pickup models' glitter
        Assert.Same(PickupModels.Sparkle, ExchangeManager.liziTemplate);
        // Both managers must hold the very template that PickupModels offers: ExchangeManager
        // keeps it in a static field, PhoneCardManager in its shared instance.
        Assert.Same(PickupModels.Sparkle, PhoneCardManager.SharedInstance.liziTemplate);
        Assert.NotNull(ui.offlineTip);
        // the title came up offline, so it shows the tip
        Assert.True(ui.offlineTip!.Object.ActiveSelf);
        // Also fails, by a null reference, if no DeveloperKeys component is found under the
        // registry's object.
        Assert.NotNull(ui.Object.GetComponentInChildren<DeveloperKeys>(true)!.debugMenu);
    }

    [Fact]
    public void Buttons_whose_handlers_do_nothing_outside_a_store_demo_are_not_shown()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        // Goes the player's way from the title to the main menu and on to the settings, calling
        // the same handlers in turn. Each screen gets a frame before it is read, so that its own
        // appearing code can run.
        ui.idolMenuVC!.OnMainMenuClicked();
        world.StepFrame();
        // ActiveSelf is the button's own flag, so the result does not come from a hidden parent.
        // The button must exist and be switched off; a missing one would fail here with a null
        // reference.
        Assert.False(ui.journalVC!.moreGamesButton!.ActiveSelf);
        ui.journalVC.OnSettings();
        world.StepFrame();
        // Makes sure the settings screen really opened, for otherwise the check of the Privacy
        // button below would say nothing about what a player sees there.
        Assert.True(ui.settingsVC!.Object.ActiveSelf);
        // The button is found by object name, Body and then Privacy. Renaming either in the scene
        // breaks this test with a null reference instead of letting it pass quietly.
        Assert.False(ui.settingsVC.Transform.Find("Body")!.Find("Privacy")!.Object.ActiveSelf);
    }

    [Fact]
    public void The_ranking_opened_from_the_title_goes_back_to_the_title()
    {
        var world = MainSceneAtTitle();
        var ui = UIManager.SharedInstance!;
        // Despite its name, this title handler is the one that opens the ranking.
        ui.idolMenuVC!.LoginNox();
        world.StepFrame();
        Assert.True(ui.leaderboardVC!.Object.ActiveSelf);
        // The main menu holds the same ranking screen, so the way back cannot be fixed in the
        // scene and depends on who opened it. Opened from the title, it must bring the title back
        // and hide itself, not land on the main menu.
        ui.leaderboardVC.OnBackButton();
        world.StepFrame();
        Assert.True(ui.idolMenuVC.Object.ActiveSelf);
        Assert.False(ui.leaderboardVC.Object.ActiveSelf);
    }
}
