/*
 * Fills and switches the results screen shown after a run. OnCreated records where the scene
 * placed the movable widgets, the setters write the run's figures into labels, and ChooseFirstPage
 * settles CurrentState from the awards. That state has to be settled before appear, which reads it
 * to open one page, sets up the portrait, ad view and buttons, and subscribes to the score-upload
 * answers. Those answers land in upLoadScoreState and are shown according to the page open at that
 * moment. disappear closes the dialogs, drops the subscriptions and passes on a waiting cloud
 * resolve.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

/// <summary>
/// The results screen that ends every ordinary run: collectables found, completed challenges, objectives, and
/// last the statistics page, from which the player runs again or leaves.
/// </summary>
public partial class UIPostGameViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIPostGameViewController? SharedInstance;
        public voidClickedHandler? onPlayClickedHandler;
        public bool IsChangllenge;
        public bool FiveDayChallenegeTesting;
    }

    /// <summary>
    /// Asks the current world on each access, so the static members below follow a change of world
    /// without being reset by hand.
    /// </summary>
    private static Shared S => World.State<Shared>();

    /// <summary>The page the screen shows.</summary>
    public enum State { ObjectiveFlyin = 0, ObjectiveReward = 1, Stats = 2, Challenge = 3, Collectable = 4 }

    public static UIPostGameViewController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Raised when the player starts another run from this screen.</summary>
    public static event voidClickedHandler? onPlayClickedHandler { add => S.onPlayClickedHandler += value; remove => S.onPlayClickedHandler -= value; }

    public UIViewController? mainMenuVC, inGameVC, inCharacterSelectVC, leaderboardViewController;

    public Label? DeathMessageLabel, DistanceLabel, ScoreLabel, bestScoreLabel, CoinLabel, TreasureModeCoinLabel, TodayCoinLabel,
        GemLabel, PetMultiplierLabel, TotalMultiplierLabel, CoinPercentLabel, RankLabel, ShareLabel, badgeCount;
    public Sprite? DeathPortrait;
    public Slider? RankProgress;

    public Transform? portraitRoot, objectivesRoot, statsRoot, TreasureModeStatsRoot, objectivesTitle, challengeRoot, CollectableRoot,
        PostRunChallengeRoot, badgeBackground, bottomLeftAnchor, bottomRightAnchor;
    public Transform? backButton, upgradesButton, statsTabButton, objectivesTabButton, rankButton, personalBestBadge, personalBestBadgeShadow;

    /// <summary>The page button: its message moves the player on to the next page.</summary>
    public ButtonMessage? shareButton;

    public GroupAlpha? runAgainButton, gcChallengeButton;
    public SceneObject? m_titleGuideButton;
    public Label? ChallengeLabel, CollectableLabel;

    public int game_over_ad_type;
    /// <summary>
    /// Rest positions that OnCreated copies from the scene. appear eases the portrait back to its
    /// own, so moving a widget before the copy would shift where it comes to rest.
    /// </summary>
    public Vector3 portraitStartPosition, objectivesRootStartPosition, statsRootStartPosition, objectivesTitleStartPostion,
        rankLabelStartPosition, rankProgressStartPosition;

    /// <summary>
    /// Both an input and a result of ChooseFirstPage: it arrives holding the page wanted after the
    /// run and may be replaced by the challenge or collectable page.
    /// </summary>
    public State CurrentState = State.Stats;
    public bool showObjectivesAfterChallenges, doFirstTimeDeathStuff = true, animateInPortrait, hasGetReawrd;
    /// <summary>
    /// Holds -1 until an upload answer arrives, then 1 for success or 2 for failure.
    /// </summary>
    public int upLoadScoreState = -1;

    /// <summary>Collectables awarded by the run, shown one by one on the collectable page.</summary>
    public List<int> AwardedCollectableIds = new();

    /// <summary>True while the screen is shown.</summary>
    public bool IsShowing => Object.ActiveSelf;

    // The start positions are the scene's layout; the screen starts hidden, so they are taken when it is created.
    protected override void OnCreated()
    {
        SharedInstance = this;
        if (portraitRoot != null) portraitStartPosition = portraitRoot.LocalPosition;
        if (objectivesRoot != null) objectivesRootStartPosition = objectivesRoot.LocalPosition;
        if (objectivesTitle != null) objectivesTitleStartPostion = objectivesTitle.LocalPosition;
        if (statsRoot != null) statsRootStartPosition = statsRoot.LocalPosition;
        if (objectiveOne != null) objectiveOneStartPosition = objectiveOne.LocalPosition;
        if (objectiveTwo != null) objectiveTwoStartPosition = objectiveTwo.LocalPosition;
        if (objectiveThree != null) objectiveThreeStartPosition = objectiveThree.LocalPosition;
        if (RankLabel != null) rankLabelStartPosition = RankLabel.Transform.LocalPosition;
        if (RankProgress != null) rankProgressStartPosition = RankProgress.Transform.LocalPosition;
        PlaceAtAnchorX(objectivesTabButton, bottomLeftAnchor);
        positionRunAgainButton();
    }

    protected override void OnDestroyed()
    {
        // Clears the entry only if it still points here, so destroying an old screen does not
        // unregister a newer one.
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>
    /// Groups thousands with commas whatever the device's language: 1234567 gives 1,234,567, and
    /// the last 0 in the format makes zero print as 0 instead of nothing.
    /// </summary>
    private static string Grouped(int value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:#,###0}", value);

    private static string Plain(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetDistance(int metres) { if (DistanceLabel != null) DistanceLabel.Text = Grouped(metres); }
    public void SetScore(int score) { if (ScoreLabel != null) ScoreLabel.Text = Grouped(score); }
    public void SetBestScore(int best) { if (bestScoreLabel != null) bestScoreLabel.Text = Grouped(best); }

    public void SetCoinScore(int coins)
    {
        if (CoinLabel != null) CoinLabel.Text = Grouped(coins);
        if (TreasureModeCoinLabel != null) TreasureModeCoinLabel.Text = Grouped(coins);
    }

    /// <summary>
    /// Adds the run's coins to the running total held by TreasureModeController and shows the new
    /// sum, so a second call for the same run counts them twice. Without that controller nothing
    /// changes, not even the label.
    /// </summary>
    public void SetTodayTotalCoin(int coins)
    {
        var treasure = TreasureModeController.sharedInstance;
        if (treasure == null) return;
        treasure.todayTotalCoin += coins;
        if (TodayCoinLabel != null) TodayCoinLabel.Text = Plain(treasure.todayTotalCoin);
    }

    public void SetTotalScoreMultiplier(int m) { if (TotalMultiplierLabel != null) TotalMultiplierLabel.Text = Plain(m); }
    public void SetRoleScoreMultiplier(int m) { if (GemLabel != null) GemLabel.Text = Plain(m); }
    public void SetPetScoreMultiplier(int m) { if (PetMultiplierLabel != null) PetMultiplierLabel.Text = Plain(m); }
    public void SetPetCoinMultiplierTip(string text) { if (CoinPercentLabel != null) CoinPercentLabel.Text = text; }
    public void SetRank(int rank) { if (RankLabel != null) RankLabel.Text = StringZh.Txt("UIPostGameViewController10") + Plain(rank); }

    /// <summary>
    /// Takes the filled share of the bar, where 0.4 is forty percent; values outside 0 to 1 are
    /// clamped. The bar's Tweener is switched off afterwards so that a running animation does not
    /// compete with the value set here.
    /// </summary>
    public void SetRankProgress(float progress)
    {
        if (RankProgress == null) return;
        RankProgress.Value = Math.Clamp(progress, 0f, 1f);
        var tween = RankProgress.GetComponent<Tweener>();
        if (tween != null) tween.Enabled = false;
    }

    /// <summary>The first page after a run: collectables, then challenges, else the objectives or the statistics.</summary>
    public void ChooseFirstPage(bool challengeCompleted)
    {
        showObjectivesAfterChallenges = false;
        // Collectables outrank a completed challenge: with both present the screen opens on the
        // collectable page. With neither, CurrentState stays, and the flag for the portrait's
        // entrance is set only for the two objective pages, whose enum values 0 and 1 lie below
        // Stats.
        if (AwardedCollectableIds.Count > 0)
        {
            // The objectives page was wanted but collectables go first, so the wish is kept in
            // this flag before CurrentState is overwritten. Testing after the assignment would
            // lose it.
            if (CurrentState == State.ObjectiveFlyin) showObjectivesAfterChallenges = true;
            CurrentState = State.Collectable;
            animateInPortrait = true;
        }
        else if (challengeCompleted)
        {
            if (CurrentState == State.ObjectiveFlyin) showObjectivesAfterChallenges = true;
            CurrentState = State.Challenge;
            animateInPortrait = true;
        }
        else if (CurrentState < State.Stats) animateInPortrait = true;
    }

    public override void appear()
    {
        base.appear();
        // The results draw no top bar of their own: one left by the screen shown before (the characters' Back,
        // title and Play) must not stay over them.
        if (paperViewController == null && UIManager.SharedInstance?.PaperVC is { } bar) bar.Object.SetActive(false);
        UIManager.SharedInstance?.TryPlayPurchaseMenu?.UnHookEvents();
        rankButton?.Object.SetActive(false);
        // Subscribed before the upload below starts, so that an answer that comes straight back is
        // not missed; upLoadScoreState is reset ahead of the upload for the same reason.
        InitEvent();
        upLoadScoreState = -1;
        if (IsChangllenge) Quilix.UploadScore("", "", GamePlayer.SharedInstance?.Score ?? 0);
        if (game_over_ad_type == 2)
        {
            gameOverHalfAdView?.Object.SetActive(false);
            showGameOverHalfAd();
        }
        else hideGameOverHalfAd();
        CurrCollectableCategory = -1;
        if (portraitRoot != null)
        {
            if (animateInPortrait)
            {
                portraitRoot.LocalPosition = new Vector3(portraitStartPosition.X, World.Input.ScreenHeight, portraitStartPosition.Z);
                TweenPosition.Begin(portraitRoot.Object, 0.5f, portraitStartPosition).Method = EaseType.EaseInOut;
            }
            else portraitRoot.LocalPosition = portraitStartPosition;
        }
        switch (CurrentState)
        {
            case State.Stats: ShowStatsPage(false); break;
            case State.Challenge: ShowChallengePage(); break;
            case State.Collectable: PrepareCollectablePage(); break;
            case State.ObjectiveFlyin:
            case State.ObjectiveReward: ShowObjectivesPage(false); break;
        }
        // Only pages other than the statistics one force the personal-best badges off; for the
        // statistics page this step leaves them as they are.
        if (CurrentState != State.Stats)
        {
            personalBestBadge?.Object.SetActive(false);
            personalBestBadgeShadow?.Object.SetActive(false);
        }
        paperViewController?.ShowPlayButton(false, "");
        paperViewController?.ShowBackButton(false);
        statsTabButton?.Object.SetActive(false);
        PostRunChallengeRoot?.Object.SetActive(false);
        StartRoutine(ReanchorObjectivesTab());
        ShowUpgradeBadgeWithCount(CurrentState == State.Stats, GameProfile.SharedInstance?.Player.GetBadgeCountForArtifacts() ?? 0);
        hasGetReawrd = false;
        AchieveManager.instance?.forceSvaeAllStatAchieve();
    }

    // The layout may have been resized in the meantime.
    private System.Collections.IEnumerator ReanchorObjectivesTab()
    {
        yield return new WaitForSeconds(0.05f);
        PlaceAtAnchorX(objectivesTabButton, bottomLeftAnchor);
    }

    /// <summary>Listens for the kit's competition-upload answers while the screen shows, once.</summary>
    public void InitEvent()
    {
        // Without this flag a second appear before disappear would subscribe the handlers twice,
        // and each answer would be handled twice.
        if (IsRegisterEvents) return;
        IsRegisterEvents = true;
        QuilixSDKController.UploadScoreSuccessEvent += OnUpLoadScoreSuccess;
        QuilixSDKController.UploadScoreFaileEvent += OnUpLoadScoreFaile;
    }

    /// <summary>
    /// Undoes InitEvent. The events belong to QuilixSDKController, so skipping this would let a
    /// hidden screen go on receiving answers.
    /// </summary>
    public void UnInitEvent()
    {
        if (!IsRegisterEvents) return;
        IsRegisterEvents = false;
        QuilixSDKController.UploadScoreSuccessEvent -= OnUpLoadScoreSuccess;
        QuilixSDKController.UploadScoreFaileEvent -= OnUpLoadScoreFaile;
    }

    public void OnUpLoadScoreSuccess(string text)
    {
        upLoadScoreState = 1;
        CompteRankDialog?.UpdateInfo(text, CurrentState == State.Stats);
    }

    /// <summary>
    /// The failure is recorded whatever page is open but announced only on the statistics page;
    /// elsewhere the 2 in upLoadScoreState is its only trace.
    /// </summary>
    public void OnUpLoadScoreFaile(string text)
    {
        upLoadScoreState = 2;
        if (CurrentState == State.Stats) ShowUploadFailed();
    }

    public override void disappear(bool hidePaper = true)
    {
        UIExchangeDialog.SharedInstance?.SetUIExchangeDialogFalse();
        UIManager.SharedInstance?.GameOverPushDialog?.CloseUI();
        UIManager.SharedInstance?.LoadAllCollectableAtlases(false);
        base.disappear(hidePaper);
        hideGameOverHalfAd();
        CloseShareDialog();
        var controller = GameController.SharedInstance;
        // The request is used up once it reaches the controller. With no controller it stays set,
        // so the next disappear tries again.
        if (controller != null && CloudResolveShouldOccurOnDisappear)
        {
            Log.Info("*** PostGame Disappear: Setting cloud resolve flag!");
            controller.SetPendingCloudResolve(true);
            CloudResolveShouldOccurOnDisappear = false;
        }
        UnInitEvent();
        CompteRankDialog?.CloseDialog();
        m_championshipEnd?.CloseDialog();
    }

    // ----- pages -----
    internal void PointPageButton(string method, string captionKey)
    {
        // Without the button the caption is left alone too. The method name is passed as text
        // together with this object, so renaming a page handler means changing the callers'
        // strings as well.
        if (shareButton == null) return;
        shareButton.Object.SetActive(true);
        shareButton.SetCallback(Object, method);
        if (ShareLabel != null) ShareLabel.Text = StringZh.Txt(captionKey);
    }

    /// <summary>
    /// Shows one of the four page roots and hides the others by comparing each with the argument;
    /// passing null hides all that are assigned. TreasureModeStatsRoot is outside this switch.
    /// </summary>
    private void ShowOnlyRoot(Transform? root)
    {
        statsRoot?.Object.SetActive(root == statsRoot);
        objectivesRoot?.Object.SetActive(root == objectivesRoot);
        challengeRoot?.Object.SetActive(root == challengeRoot);
        CollectableRoot?.Object.SetActive(root == CollectableRoot);
    }


}
