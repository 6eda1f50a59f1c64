using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Modes;

// The handlers of the race's hooked events.
public partial class PropMode
{
    /// <summary>The race's run begins (also at every restart): a play and a ticket are spent unless the start is free.</summary>
    public void OnGameStartEvent()
    {
        playingPropMode = true;
        if (mPlayModeNetworkInfo != null && !firstTimeToPlay) mPlayModeNetworkInfo.playCount++;
        if (!firstTimeToPlay && ticketsCount >= 1) ticketsCount -= ticketCost;
        firstTimeToPlay = false;
        playerManager?.OnGameStart();
        GameProfile.SharedInstance?.Serialize();
    }

    /// <summary>A continue's countdown ended: the player boosts away and the rivals slow for a moment.</summary>
    public void OnCountDownCompletedEvent()
    {
        if (PropModePlayerManager.hasResurrect)
        {
            playerManager?.ResurrectCountDownCompleted();
            GamePlayer.SharedInstance?.ApplyBoost(300, 1);
            RankingExplorer.SetSpeedExceptPlayerID(0, -0.15f, 4);
        }
        PropModePlayerManager.hasResurrect = false;
    }

    public void OnPropModeResurrect()
    {
        playerManager?.ResurrectAIPlayers();
        mPropBonusManager?.playerPropBonusCtrler?.Clear();
        HideHeldItemIcon();
    }

    /// <summary>A pickup: the first within 0.2 s goes to the player's item holder; every one is counted.</summary>
    public void OnCollectBonusEvent(BonusItemType type)
    {
        if (!isCollectBonusCDOK && mPropBonusManager?.playerPropBonusCtrler is { } holder) holder.Eat((int)type);
        isCollectBonusCDOK = true;
        Invoke(nameof(CollectBonusCDOK), 0.2f);
        var counts = GameController.SharedInstance?.collectedBonusItemPerRun;
        if (counts != null && (int)type >= 0 && (int)type < counts.Count) counts[(int)type]++;
    }

    public void CollectBonusCDOK() => isCollectBonusCDOK = false;

    public void OnLoadBundleCompleted() => playerManager?.OnLoadBundleCompleted();

    public void OnLoadBundleFailed() => playerManager?.OnLoadBundleFailed();

    public void OnLoadBundleProgress(float inProgress) => playerManager?.OnLoadBundleProgress(inProgress);

    public void OnDoubleTap() => mPropBonusManager?.PlayerUsePropBonus();

    /// <summary>The player hit a solid wall: a shield absorbs it, the lightning state ignores it, else a stumble.</summary>
    public void HitOnWall()
    {
        var buff = PropModePlayerBuffExplorer.GetBuffByPlayerID(0);
        if (buff is { hasShield: true })
        {
            buff.hasShield = false;
            return;
        }
        if (buff is { hasLightning: true }) return;
        GameController.SharedInstance?.MainCamera?.Shake(0.15f, 1, 1, 0);
        GamePlayer.SharedInstance?.CleanlyStumble();
        MistakeExplorer.Mistake(0);
    }

    /// <summary>With each new piece: places the destination once the track reaches the race's length.</summary>
    public void AddDestination(TrackPiece piece)
    {
        var runnerPiece = GamePlayer.SharedInstance?.OnTrackPiece;
        if (runnerPiece == null || goingToEnd) return;
        var along = piece.EstimatedPathLength;
        if (piece != runnerPiece)
        {
            for (var p = piece.PreviousTrackPiece; p != null; p = p.PreviousTrackPiece)
            {
                along += p.EstimatedPathLength;
                if (p == runnerPiece) break;
            }
        }
        var travelled = GameController.SharedInstance?.DistanceTraveled ?? 0f;
        if (travelled + along >= totalDistance && piece.PreviousTrackPiece is { } marker) goingToEnd = marker.AddDestinationTip();
    }

    /// <summary>One new piece in twenty past 150 m gets an intensifier ring on the piece before it.</summary>
    public void AddIntensifierRing(TrackPiece piece)
    {
        var draw = Zakidavos.Engine.Services.GameRandom.Range(1, 21);
        if (draw == 1 && (GameController.SharedInstance?.DistanceTraveled ?? 0f) >= 150) piece.PreviousTrackPiece?.AddIntensifierRing();
    }

    /// <summary>The runner reached the marker: the finish begins.</summary>
    public void PropModeGameEnd()
    {
        startToCounterEnd = true;
        if (GameController.SharedInstance is { } controller) controller.isZeroTargetFollowDistance = true;
        var main = Zakidavos.Engine.Rendering.Camera.Main;
        if (focusCamera != null)
        {
            focusCamera.Object.SetActive(true);
            if (main != null)
            {
                focusCamera.Transform.LocalPosition = main.Transform.LocalPosition;
                focusCamera.Transform.LocalRotation = main.Transform.LocalRotation;
                focusCamera.Transform.LocalScale = main.Transform.LocalScale;
                focusCamera.Depth = main.Depth + 1;
            }
        }
        if (GamePlayer.SharedInstance is { } player) player.canMoveScene = false;
    }

    public void GamePlayerSpeedUp(BonusItemType type)
    {
        if (type is not (BonusItemType.IntensifierRing or BonusItemType.SpeedField)) return;
        if (IntensifierRing != null && GamePlayer.SharedInstance is { } player) IntensifierRing.Use(0, player.Object);
    }

    /// <summary>The run's end step offers the race's own continue.</summary>
    public void PropModeBuyResurrect()
    {
        if (GameController.SharedInstance is { } controller) controller.IsPaused = true;
        GamePlayer.SharedInstance?.doPauseAnimation(true);
        UIPropModeResurrectMenu.sharedInstance?.openMenu();
    }

    public void KillEvent() => mPropBonusManager?.playerPropBonusCtrler?.Clear();

    // ----- restart inside the race -----
    /// <summary>May the run restart: a restart needs a ticket like a start.</summary>
    public void RestartGameClick()
    {
        if (InGame is { } inGame) inGame.showDistanceTip = false;
        canRestartGame = CanStartGame();
    }

    public void RestartGameEvent()
    {
        IntensifierRing?.Init();
        playerManager?.RestartAIPlayers();
        mPropBonusManager?.ResetChangePrefab();
        if (mPropBonusManager != null)
        {
            mPropBonusManager.playerPropBonusCtrler?.Clear();
            HideHeldItemIcon();
            mPropBonusManager.timeSum = 0;
        }
        CancelInvoke();
    }
}
