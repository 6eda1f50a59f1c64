/*
 * Builds four rows of debug controls when the screen starts and runs a cheat or test for each
 * button pressed. InitialSetup makes two currency cells and two button cells; each creator loads a
 * template, initialises the component on the copy, then hands it to SetupNewCell for parenting and
 * placing. The button handlers keep no state here: at the moment of the press they look up the
 * shared profile, promotion, collectables and UI objects, and log a start and a completed line.
 * OnClose goes back to the previous screen and takes a paused run out of its pause.
 */
using System.Collections;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The developer menu: coin and gem adjusters, save-me tests and objective, collectable and promotion cheats.
/// Nothing in the game opens it.
/// </summary>
public class UIDebugMenuViewController : UIViewController
{
    public const string CurrencyCellPath = "interface/Debug/DebugCell_Currency";
    public const string TestButtonsCellPath = "interface/Debug/DebugCell_TestButtons";

    public ImageButton? CloseButton;
    public Label? DebugMenuLabel;
    public Grid? DebugGrid;
    public DraggablePanel? DebugDragPanel;
    /// <summary>
    /// Set at the end of the first InitialSetup pass, even when the grid is missing or a cell could
    /// not be made. A later call then builds no duplicate cells and returns true, whatever the
    /// first call returned.
    /// </summary>
    public bool InitialSetupCompleted;

    protected override void OnStarted()
    {
        base.OnStarted();
        InitialSetup();
    }

    public override void appear() => base.appear();

    /// <summary>
    /// The callback is bound by method name on this screen's Object, which is why callers pass
    /// nameof: renaming the method keeps the binding. A null button, or one without a
    /// ButtonMessage, is skipped silently.
    /// </summary>
    public void SetupButton(SceneObject? button, string functionName) =>
        button?.GetComponent<ButtonMessage>()?.SetCallback(Object, functionName);

    /// <summary>
    /// Needs DebugGrid to be set. InitialSetup checks that before it makes any cell, so another
    /// caller of the cell creators has to check it too.
    /// </summary>
    public void SetupNewCell(SceneObject cell, Vector3 position)
    {
        // The parent comes first because the position, rotation and scale below are local, that
        // is, relative to the grid.
        cell.Transform.SetParent(DebugGrid!.Transform, false);
        cell.Transform.LocalPosition = position;
        cell.Transform.LocalRotation = Quaternion.Identity;
        cell.Transform.LocalScale = Vector3.One;
    }

    public bool InitialSetup()
    {
        if (InitialSetupCompleted) return true;
        SetupButton(CloseButton?.Object, nameof(OnClose));
        if (DebugGrid == null)
        {
            InitialSetupCompleted = true;
            return false;
        }
        // The rows go down in steps of 256: 0, -256, -512, -768. The &= operator evaluates its
        // right side even when made is already false, so one failed cell does not keep the later
        // ones from being built.
        var made = CreateCurrencyCell(DebugCell_Currency.DebugCurrencyType.Coins, new Vector3(0, 0, 0)) != null;
        made &= CreateCurrencyCell(DebugCell_Currency.DebugCurrencyType.Gems, new Vector3(0, -256, 0)) != null;
        made &= CreateSaveMeVideoTestButtonsCell(new Vector3(0, -512, 0)) != null;
        made &= CreateObjectivesTestButtonsCell(new Vector3(0, -768, 0)) != null;
        InitialSetupCompleted = true;
        return made;
    }

    public SceneObject? CreateCurrencyCell(DebugCell_Currency.DebugCurrencyType type, Vector3 position)
    {
        var template = Resources.Load<Template>(CurrencyCellPath);
        if (template == null) return null;
        var copy = template.Instantiate();
        var cell = copy.GetComponent<DebugCell_Currency>();
        // A copy without the component, or one whose Initialize refuses, is destroyed before it
        // joins the grid, so a failure leaves no stray object in the scene. The caller sees only
        // null.
        if (cell == null || !cell.Initialize(copy, DebugDragPanel, type))
        {
            SceneObject.Destroy(copy);
            return null;
        }
        SetupNewCell(copy, position);
        return copy;
    }

    /// <summary>
    /// Labels and actions are matched by position: index 1 holds "Loot" and OnTestSaveMeLoopDrop.
    /// The last three places are unused and carry an empty label with a null action, so both arrays
    /// keep six entries.
    /// </summary>
    public SceneObject? CreateSaveMeVideoTestButtonsCell(Vector3 position) => TestButtonsCell(position, "SAVE ME VIDEO TESTING!", "Does it work?",
        ["Fake", "Loot", "Random", "", "", ""], [OnToggleFakeSaveMeVideoTesting, OnTestSaveMeLoopDrop, OnTestRandomSeedTimes, null, null, null]);

    /// <summary>
    /// Six places again, with indexes 3 and 4 left blank so that "Promo2" and OnCheckForPromo both
    /// sit at index 5. Moving a label means moving its action as well.
    /// </summary>
    public SceneObject? CreateObjectivesTestButtonsCell(Vector3 position) => TestButtonsCell(position, "Objective/Collectable Cheats", "Cheaters never win...",
        ["ObjDone", "Collect", "Promo", "", "", "Promo2"], [OnMarkCurrentObjectivesComplete, OnCollectAllCollectables, OnReloadPromoFile, null, null, OnCheckForPromo]);

    private SceneObject? TestButtonsCell(Vector3 position, string title, string description, string[] labels, DebugCell_TestButtons.OnButton?[] actions)
    {
        var template = Resources.Load<Template>(TestButtonsCellPath);
        if (template == null) return null;
        var copy = template.Instantiate();
        var cell = copy.GetComponent<DebugCell_TestButtons>();
        if (cell == null)
        {
            SceneObject.Destroy(copy);
            return null;
        }
        // The texts and delegates are stored before Initialize is called, so that they are in
        // place when it runs.
        cell.TitleString = title;
        cell.DescriptionString = description;
        cell.ButtonLabels = labels;
        cell.ButtonDelegates = actions;
        cell.Initialize(copy, DebugDragPanel);
        SetupNewCell(copy, position);
        return copy;
    }

    private static void Start(string name) => Log.Info("*** " + name + " START!!!!");

    private static void Done(string name) => Log.Info("*** " + name + " COMPLETED!!!!");

    public virtual void OnToggleFakeSaveMeVideoTesting(SceneObject? button)
    {
        Start(nameof(OnToggleFakeSaveMeVideoTesting));
        Done(nameof(OnToggleFakeSaveMeVideoTesting));
    }

    public virtual void OnTestSaveMeLoopDrop(SceneObject? button)
    {
        Start(nameof(OnTestSaveMeLoopDrop));
        var ui = UIManager.SharedInstance;
        // The log tells which link is missing, the manager or its save-me screen. The completed
        // line follows in all three cases, so it does not prove that the test ran.
        if (ui == null) Log.Info("*** UIManager is null...");
        else if (ui.saveMeVC == null) Log.Info("*** SaveMeVC is null...");
        else
        {
            Log.Info("*** Calling TestSaveMeLootDrop...");
            ui.saveMeVC.TestSaveMeLootDrop();
        }
        Done(nameof(OnTestSaveMeLoopDrop));
    }

    /// <summary>The speed test of the seeded draws; the run's generator is not touched.</summary>
    public virtual void OnTestRandomSeedTimes(SceneObject? button)
    {
        Start(nameof(OnTestRandomSeedTimes));
        CorvilRandomStream.TestRandomSeedTimes();
        Done(nameof(OnTestRandomSeedTimes));
    }

    public virtual void OnMarkCurrentObjectivesComplete(SceneObject? button)
    {
        Start(nameof(OnMarkCurrentObjectivesComplete));
        var player = GameProfile.SharedInstance?.Player;
        if (player?.objectivesActive != null)
        {
            // The count is taken once, before any refill, so each starting slot is handled one
            // time even though RefillObjectiveForIndex works on the player's objectives during the
            // loop.
            var slots = player.objectivesActive.Count;
            for (var i = 0; i < slots; i++)
            {
                var o = player.objectivesActive[i];
                if (o == null) continue;
                // Progress is only ever raised to the target: 3 of 10 becomes 10, while 12 of 10
                // stays 12.
                if (o._earnedStatValue < o._statValue) o._earnedStatValue = o._statValue;
                // The Contains check keeps an id from being entered twice. The refill comes last,
                // after the objective in this slot has been recorded as earned.
                if (!player.objectivesEarned.Contains(o._id)) player.objectivesEarned.Add(o._id);
                player.RefillObjectiveForIndex(i);
            }
        }
        Done(nameof(OnMarkCurrentObjectivesComplete));
    }

    public virtual void OnCollectAllCollectables(SceneObject? button)
    {
        Start(nameof(OnCollectAllCollectables));
        var profile = GameProfile.SharedInstance;
        // Ids are taken to be the indexes of the list, so three collectables give ids 0, 1 and 2.
        // The attachments below are unlocked even when there is no collectables manager.
        if (CollectablesManager.SharedInstance is { } manager && profile != null)
            for (var id = 0; id < manager.Collectables.Count; id++) profile.Player.FoundCollectable(id);
        profile?.UnlockAllCharacterAttachments();
        Done(nameof(OnCollectAllCollectables));
    }

    public virtual void OnReloadPromoFile(SceneObject? button)
    {
        Start(nameof(OnReloadPromoFile));
        if (Promotion.SharedInstance is { } promotion)
        {
            promotion.Testing = true;
            var build = GameProfile.SharedInstance?.BuildVersion;
            // The build version is itself the preference key. It is removed before the routine
            // starts, and a missing or empty version skips the lookup.
            if (!string.IsNullOrEmpty(build) && Preferences.HasKey(build)) Preferences.DeleteKey(build);
            // The routine is only started here, so the log lines that follow do not mean it has
            // finished.
            StartRoutine(promotion.DelayedBegin());
            Log.Info("Completed...");
        }
        Done(nameof(OnReloadPromoFile));
    }

    public virtual void OnCheckForPromo(SceneObject? button)
    {
        Start(nameof(OnCheckForPromo));
        Promotion.SharedInstance?.CheckForNewPromo(false);
        Done(nameof(OnCheckForPromo));
    }

    /// <summary>
    /// An iterator: nothing runs until it is stepped. It yields the result of GetPromoTxt and makes
    /// the check only when stepped again; without a promotion object it just logs and ends.
    /// </summary>
    public IEnumerator ReloadPromo()
    {
        Log.Info("GetPromoTxt being called...");
        var promotion = Promotion.SharedInstance;
        if (promotion != null) yield return promotion.GetPromoTxt();
        Log.Info("CheckForNewPromo being called...");
        promotion?.CheckForNewPromo(false);
        Log.Info("Done!");
    }

    public void OnClose()
    {
        disappear(true);
        var previous = previousViewController;
        previous?.appear();
        var inGame = UIManager.SharedInstance?.inGameVC;
        var controller = GameController.SharedInstance;
        // Only a return to the in-game screen touches the pause; coming back to another menu
        // leaves IsPaused alone. The flag is cleared first, so OnPause already finds the
        // controller unpaused.
        if (previous != null && previous == inGame && controller != null && controller.IsPaused)
        {
            controller.IsPaused = false;
            inGame!.OnPause();
        }
    }
}
