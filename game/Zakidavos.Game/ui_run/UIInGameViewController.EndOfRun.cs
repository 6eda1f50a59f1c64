/*
 * Ends a run along one of three paths: ordinary run, prop race or online match. OnDiePostGame
 * chooses: a set S.EndGameEvent leads to OnPropModePostGame, an active PVP state to OnPVPPostGame,
 * and otherwise it multiplies the coins, saves the records and lets HandOverToPostGame fill and
 * open the result screen. Order matters: CoinCountTotal is multiplied before objectives and labels
 * read it, and it is zeroed only after they have. On the ordinary and race paths chooseToResurrect
 * stops the work once the picked-up props are added, and the profile is serialized as the last
 * step.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.UiRun;

public partial class UIInGameViewController
{
    /// <summary>The results of the run have been folded in and handed on; cleared when a run starts or continues.</summary>
    public bool ResultsShown { get; private set; }

    /// <summary>End of a run: folds it into the profile, fills the post-run screen and opens it.</summary>
    public void OnDiePostGame()
    {
        // The race is tested first, so a run with an end event goes there even while a PVP state
        // is active.
        if (S.EndGameEvent != null)
        {
            trueFirstUpdate = true;
            OnPropModePostGame();
            return;
        }
        // A missing controller does not match the pattern, so the run then counts as an ordinary
        // one.
        if (PVPController.SharedInstance is { m_state: not PVPState.None })
        {
            OnPVPPostGame();
            return;
        }
        UIGamePropViewController.SharedInstance?.MinusAllProp();
        var player = GamePlayer.SharedInstance;
        if (player != null) player.bHaveMedicine = player.bTempHaveMedicine = false;
        addPropCount();
        // Leaving before ResultsShown is set matters: a run that goes on after a resurrection can
        // still be folded in at its real end.
        if (chooseToResurrect) return;
        PetCatch.SharedInstance?.Reset();
        // One death ends one run: a second end request must not fold the same run again.
        if (ResultsShown) return;
        // Set before the work rather than after it, so a second request raised by one of the calls
        // below also stops at the test above.
        ResultsShown = true;
        disableResurrectMenu();
        var controller = GameController.SharedInstance;
        var tries = TryPlayManager.sharedInstance;
        // Without a try-out manager the share is 0 and its factor 1, so the whole total takes the
        // player's multiplier. With 100 coins, 20 of them try-out, and factors 1.5 and 2, the
        // result is 120 + 40 = 160. Each part loses its fraction separately.
        if (player != null)
            player.CoinCountTotal = RunCoinTotal(player.CoinCountTotal, tries?.GetTryCoinNum() ?? 0, player.BonusManager.GetCoinMultiplier(), tries?.GetTryCoinMult() ?? 1f);
        // Comes after the multiplication, so whatever it reads from CoinCountTotal is the final
        // number.
        controller?.UpdateAndSaveRecords();
        var post = postGameVC;
        // If any of the three is missing, no result screen opens, but the clean-up below still
        // runs. It also runs when the hand-over returns early for an ad.
        if (post != null && player != null && controller != null) HandOverToPostGame(post, player, controller);
        controller?.MainCamera?.Reset();
        ResetSkyScale();
        SpecialSkillManager.SharedInstance?.OverAll();
        // FillDeathMessage reads the character buff to pick the portrait, so the buffs are cleared
        // only after the hand-over.
        PropBuff.ClearBuff();
        controller?.tryPlaying.Restore();
        UIExchangeDialog.GrantRunPets();
        // Saved last, so that what the steps above changed in the profile is included.
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>The run's coin total after the multipliers: the try-out share has its own multiplier.</summary>
    public static int RunCoinTotal(int total, int tryOutCoins, float multiplier, float tryOutMultiplier) =>
        (int)(multiplier * (total - tryOutCoins)) + (int)(tryOutMultiplier * tryOutCoins);

    /// <summary>
    /// The caller has checked all three arguments for null. The profile may still be missing: then
    /// the rank is left as it is and the best score shows 0.
    /// </summary>
    private void HandOverToPostGame(UIPostGameViewController post, GamePlayer player, GameController controller)
    {
        var profile = GameProfile.SharedInstance;
        var stats = profile?.Player;
        var metres = (int)controller.DistanceTraveled;
        post.AwardCollectables();
        show();
        if (stats != null)
        {
            post.SetRank(stats.GetCurrentRank());
            post.SetRankProgress(stats.GetCurrentRankProgress());
        }
        UpdateFriendChallenges(controller.ResurrectsThisRun > 0);
        // Each of the three special filters is applied only if the run met its condition, and None
        // is applied for every run. The coin test sees the multiplied total, so it must stay above
        // the lines that zero the counters.
        if (player.CoinCountTotal == 0) SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutCoins);
        if (controller.GetNumberofCollectedPowersupThisRun(false) == 0) SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutPowerups);
        if (controller.StumblesThisRun == 0) SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutStumble);
        SetObjectiveDataWithFilter(ObjectiveFilterType.None);
        post.FillInObjectiveData(true, false);
        post.DidComputeObjectives = false;
        post.ComputeCompletedObjectives();
        post.doFirstTimeDeathStuff = true;
        if (post.runAgainButton != null) post.runAgainButton.Alpha = 0f;
        if (post.gcChallengeButton != null) post.gcChallengeButton.Alpha = 0f;
        post.SetDistance(metres);
        post.SetScore(player.Score);
        post.SetCoinScore(player.CoinCountTotal);
        post.SetBestScore(stats?.bestScore ?? 0);
        if (TreasureModeController.sharedInstance is { isActivate: true }) post.SetTodayTotalCoin(player.CoinCountTotal);
        var bonus = player.BonusManager;
        post.SetTotalScoreMultiplier(bonus.GetScoreMultiplier());
        MissionCount();
        post.SetPetScoreMultiplier(bonus.GetPetMultiplier() + bonus.GetRideMultiplier());
        post.SetRoleScoreMultiplier(bonus.GetRoleMultiplier());
        // Subtracting 1 turns the factor into the extra share: a multiplier of 1.25 passes 0.25 to
        // the text. The invariant culture keeps the decimal point the same in every locale.
        post.SetPetCoinMultiplierTip(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            StringZh.Txt("ExtraCoinPercent"), bonus.GetCoinMultiplier() - 1f));
        // OnDiePostGame has already read the try-out coins and their multiplier for the total, so
        // the manager can be reset here.
        TryPlayManager.sharedInstance?.ResetTryPlay(true);
        TryPlayManager.sharedInstance?.ResetReward();
        FillDeathMessage(post, player);
        // ReportRunEnd reads the rank from the controller, so it has to be copied before that
        // call.
        controller.rank = rank;
        ReportRunEnd(player, controller, metres);
        disappear(true);
        // Must precede ChooseFirstPage, because it may change the challenge data that
        // DidCompleteChallenge is asked about.
        FiveDayChallengeTest(profile);
        post.showObjectivesAfterChallenges = false;
        post.ChooseFirstPage((profile?.DidCompleteChallenge() ?? false) || UIPostGameViewController.FiveDayChallenegeTesting);
        // Cleared once labels, objectives and reports have used the values, and above the early
        // return for the ad, so the counters are zeroed whichever way the method ends.
        player.RealCoinCount = 0;
        player.CoinCountTotal = 0;
        player.GemCountTotal = 0;
        post.game_over_ad_type = game_over_ad_type;
        var select = UIManager.SharedInstance?.characterSelectVC;
        if (select != null) select.bFromGame = true;
        // On true the screen is already filled, but this method does not open it.
        if (UIAdViewController.ShowBeforeResults(post, game_over_ad_type)) return;
        // Type 1 with no such ad available becomes type 2. The screen received its copy a few
        // lines up, so both fields have to change.
        if (game_over_ad_type == 1 && !Quilix.hasAd(Quilix.M_AD_GAME_OVER_F))
        {
            game_over_ad_type = 2;
            post.game_over_ad_type = 2;
        }
        post.appear();
    }

    /// <summary>
    /// Only reads state. It has to run while the score and the per-run counters still hold the
    /// run's values.
    /// </summary>
    private static void ReportRunEnd(GamePlayer player, GameController controller, int metres)
    {
        var multiplier = player.BonusManager.GetScoreMultiplier();
        Quilix.DieTrackEvent(player.Score, metres, controller.ResurrectsThisRun, controller.QuickResurrectsThisRun,
            controller.TimeGameOperate, multiplier, controller.rank);
        Quilix.DieTrackEvent(controller.gameitemclickcount_hufun, controller.gameitemclickcount_citie,
            controller.gameitemclickcount_baozou, controller.gameitemclickcount_gaojibaozou);
        // The array is indexed by the numeric value of BonusItemType, so changing the enum's
        // values changes which count is reported in which position.
        var c = controller.collectedBonusItemPerRun;
        Quilix.DieTrackEvent(c[(int)BonusItemType.Coin], c[(int)BonusItemType.Boost], c[(int)BonusItemType.CoinDouble],
            c[(int)BonusItemType.CoinTriple], c[(int)BonusItemType.Collectable], c[(int)BonusItemType.Gem],
            c[(int)BonusItemType.MegaCoin], c[(int)BonusItemType.Shield], c[(int)BonusItemType.Vacuum], c[(int)BonusItemType.Kestrel]);
        // Without a profile the character is reported as 0.
        var active = GameProfile.SharedInstance?.Player.activePlayerCharacter ?? 0;
        Quilix.OnPexoCustomEvent("UsePawn", "BK2_TrackEvent_UseCharacter", active.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (UnThroughControl.ShowsContent)
        {
            Quilix.ShowCoinsPexo(c[(int)BonusItemType.Coin]);
            Quilix.ShowMapLogoPexo(metres);
        }
        var pet = PetCard.sharedInstance?.PetCall;
        if (pet != null) Quilix.OnPexoCustomEvent("UsePawn", "BK2_TrackEvent_UsePet", pet.nPetID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var ride = player.GameRide;
        // Owning a mount is not enough: it is reported only if the player is still riding it at
        // the end.
        if (ride is { IsRiding: true })
            Quilix.OnPexoCustomEvent("UsePawn", "BK2_TrackEvent_UseRide", ride.rideID.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // The default text and the monkeys' grin stay unless a record for the death type offers better.
    internal static void FillDeathMessage(UIPostGameViewController post, GamePlayer player)
    {
        if (post.DeathMessageLabel != null) post.DeathMessageLabel.Text = StringZh.Txt("UIInGameViewController_19");
        var portrait = post.DeathPortrait;
        if (portrait != null) portrait.SpriteName = "eaten";
        var msg = DeathMessage.GetRandomMessageForDeathType(player.DeathType);
        // An empty list leaves here as well, because the random pick at the end needs at least one
        // entry.
        if (msg == null || msg.messageChoices.Count == 0) return;
        var stats = GameProfile.SharedInstance?.Player;
        var activeId = stats?.activePlayerCharacter ?? 0;
        // With a character buff the record is asked for the random character's sprite, while the
        // text further down still follows the active character.
        var portraitId = PropBuff.IsUseCharacterBuff ? PropBuff.randomCharacterID : activeId;
        var spriteName = msg.getCharacterSpriteName(portraitId) ?? "";
        var definition = stats?.ActiveCharacterData;
        var deathData = definition?.GetComponent<CharacterDeathData>();
        var ui = UIManager.SharedInstance;
        Atlas? atlas = null;
        if (deathData != null)
        {
            atlas = deathData.DeathPortraitAtlas;
            var own = deathData.GetCharacterSpriteName(player.DeathType);
            // The character's own sprite name outranks the one from the record; an empty name
            // keeps the record's.
            if (!string.IsNullOrEmpty(own)) spriteName = own;
        }
        // A shared atlas is chosen only when the character brings none of its own. A character
        // counts as paid by its first unlock entry alone.
        if (atlas == null && ui != null)
        {
            // paid characters draw from the second death atlas, loaded only while one is shown
            var paid = definition is { UnlockInfos.Count: > 0 } && definition.UnlockInfos[0].CostType == CostType.RealMoney;
            // Has to run before DeathKestrel is read on the next line.
            ui.LoadKestrel(paid);
            atlas = paid ? ui.DeathKestrel : ui.DeathMaster;
        }
        if (portrait != null)
        {
            if (atlas != null) portrait.Atlas = atlas;
            // The sprite is used only if the chosen atlas really contains it, so a name is never
            // paired with an atlas that lacks it.
            if (atlas != null && spriteName.Length > 0 && atlas.HasSprite(spriteName)) portrait.SpriteName = spriteName;
            else
            {
                // Falls back to the shared atlas and the record's general sprite. If that sprite
                // is missing too, the name set at the top of the method stays.
                if (ui?.DeathMaster != null) portrait.Atlas = ui.DeathMaster;
                if (portrait.Atlas != null && portrait.Atlas.HasSprite(msg.spriteName)) portrait.SpriteName = msg.spriteName;
                ui?.LoadKestrel(false);
            }
        }
        // The text is picked in three steps, each used only if the one before gave nothing: the
        // character's own message, the record's message for that character, then a random general
        // choice.
        var text = deathData?.GetRandomMessage(player.DeathType);
        if (string.IsNullOrEmpty(text)) text = msg.getRandomCharacterMessage(activeId);
        if (string.IsNullOrEmpty(text)) text = msg.messageChoices[Zakidavos.Engine.Services.GameRandom.Range(0, msg.messageChoices.Count)];
        if (post.DeathMessageLabel != null) post.DeathMessageLabel.Text = text;
    }

    /// <summary>The end of a prop race run: the race takes the results.</summary>
    public void OnPropModePostGame()
    {
        UIGamePropViewController.SharedInstance?.MinusAllProp();
        // Handlers run before the props are added and the coins multiplied, so they see the raw
        // coin total.
        if (S.EndGameEvent != null)
        {
            trueFirstUpdate = true;
            S.EndGameEvent();
        }
        var player = GamePlayer.SharedInstance;
        if (player != null) player.bHaveMedicine = player.bTempHaveMedicine = false;
        addPropCount();
        if (chooseToResurrect) return;
        disableResurrectMenu();
        PetCatch.SharedInstance?.Reset();
        // Here the whole total takes the player's multiplier, with no separate try-out share: 120
        // coins at 1.5 become 180, and any fraction is dropped.
        if (player != null) player.CoinCountTotal = (int)(player.BonusManager.GetCoinMultiplier() * player.CoinCountTotal);
        var controller = GameController.SharedInstance;
        controller?.UpdateAndSaveRecords();
        show();
        if (player != null && controller != null)
        {
            UpdateFriendChallenges(controller.ResurrectsThisRun > 0);
            if (player.CoinCountTotal == 0) SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutCoins);
            if (controller.GetNumberofCollectedPowersupThisRun(false) == 0) SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutPowerups);
            if (controller.StumblesThisRun == 0) SetObjectiveDataWithFilter(ObjectiveFilterType.WithoutStumble);
            SetObjectiveDataWithFilter(ObjectiveFilterType.None);
            MissionCount();
        }
        UIPropModePostGameVC.SharedInstance?.appear();
        AwardRaceDebris();
        if (controller != null) controller.rank = rank;
        disappear(true);
        FiveDayChallengeTest(GameProfile.SharedInstance);
        if (player != null)
        {
            // Zeroed after the objective filters above have tested CoinCountTotal.
            player.RealCoinCount = 0;
            player.CoinCountTotal = 0;
            player.GemCountTotal = 0;
        }
        // the result came up while the run's coins were still counted beside the balance they were folded into
        UIPropModePostGameVC.SharedInstance?.updateCurrency(false, 0, 0);
        var select = UIManager.SharedInstance?.characterSelectVC;
        if (select != null) select.bFromGame = true;
        PropBuff.ClearBuff();
        controller?.MainCamera?.Reset();
        ResetSkyScale();
        SpecialSkillManager.SharedInstance?.OverAll();
        // Saved after AwardRaceDebris, so the new debris count is part of what is written.
        GameProfile.SharedInstance?.Serialize();
    }

    // The developers' switch that puts the daily streak on its fifth day.
    private static void FiveDayChallengeTest(GameProfile? profile)
    {
        if (!UIPostGameViewController.FiveDayChallenegeTesting || profile == null) return;
        // Today's midnight less 24 hours is the start of yesterday: at 15:30 on the 10th this
        // gives the 9th at 00:00. The timers are updated last so that they work from the new date
        // and day count.
        profile.ProfileData.lastChallengeCompleteDate = Zakidavos.Engine.Services.DateClock.Now.Date.AddHours(-24);
        profile.ProfileData.ConsectiveChallengeDays = 5;
        profile.UpdateChallengeTimers();
    }

    /// <summary>The place's hidden debris; the result screen's chest later grants its own from the same award.</summary>
    private static void AwardRaceDebris()
    {
        var award = UIPropModePostGameVC.SharedInstance?.awardManager?.GetAwardThings(RankingExplorer.GetRank(0));
        var stats = GameProfile.SharedInstance?.Player;
        // A missing screen, award manager, award or profile means no debris is granted.
        if (award == null || stats == null) return;
        var range = award.debrisCount;
        // Draws a random amount only if the range really spans something. With start 3 and end 3,
        // or an end below 3, the amount is exactly 3.
        stats.DebrisCount += range.EndRange > range.startRange ? Zakidavos.Engine.Services.GameRandom.Range(range.startRange, range.EndRange) : range.startRange;
    }

    /// <summary>The end of an online match run: the match client takes the results; nothing is folded in here.</summary>
    public void OnPVPPostGame()
    {
        // The match client is called last, after this display has been told to disappear.
        disableResurrectMenu();
        show();
        disappear(true);
        PVPController.SharedInstance?.HandleGameOver();
    }

    /// <summary>Adds the props picked up during the run to their stocks.</summary>
    public void addPropCount()
    {
        // Called by the ordinary and the race path before their resurrect test. A prop without a
        // shared instance is skipped.
        MoonCakeGameProp.sharedInstance?.addCountFromTarget();
        SpinachGameProp.sharedInstance?.addCountFromTarget();
        RadarGameProp.sharedInstance?.addCountFromTarget();
        MedicineGameProp.sharedInstance?.addCountFromTarget();
    }

    public void TryCacheInterstitial(string location) { }
}
