/*
 * Advances the running race each frame and carries it through its finish. Once AddDestination has
 * set goingToEnd the player is boosted towards the marker; PropModeGameEnd then sets
 * startToCounterEnd, and UpdateFinish counts endTime up before it restores the camera and player
 * and opens the result.
 */
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Modes;

// The race's step of each frame and its finish.
public partial class PropMode
{
    protected override void OnFrame()
    {
        if (!isPropModeStart) return;
        // Runs first, and isPropModeStart is tested again below, so a race that ends in here skips
        // the tip and icons in the same frame.
        UpdateFinish();

        var inGame = InGame;
        if (isPropModeStart && inGame != null && !inGame.trueFirstUpdate && !hasTutorialTip0)
        {
            // The flag is set at once, not when the delayed call runs, or every frame of that
            // second would queue another.
            Invoke(nameof(DoSetTip1String), 1f);
            hasTutorialTip0 = true;
        }
        if (!isPropModeStart && inGame != null) inGame.propModeDistanceString = "";

        if (playingPropMode) trackPieceController?.MyUpdate();

        if (isPropModeStart && inGame?.propModeInGameView is { } view)
        {
            view.SetIconPositionOnTrack();
            view.SetGreenRoadLength();
            view.SetAIIconPositionOnTrack();
        }

        var player = GamePlayer.SharedInstance;
        // Boosts again whenever the effect has lapsed before the end.
        if (goingToEnd && player != null && !player.mbBonusTypeBoostEffect)
        {
            player.ApplyBoost(500, 1);
            inGame?.disappear(false);
        }
        if (startToCounterEnd) PropModePlayerBuffExplorer.GetBuffByPlayerID(0)?.SetInvincible(true, 1f);
        IntensifierRing?.EffectUpdate();
    }

    public void DoSetTip1String()
    {
        if (InGame is { } inGame) inGame.propModeTipString = StringZh.Txt("PropMode_Tip_0");
    }

    // Two seconds after the marker: the end view is undone and the race's result opens.
    private void UpdateFinish()
    {
        if (!startToCounterEnd) return;
        if (endTime < endMaxTime)
        {
            // With a limit of 2 and frames of 0.5 s, the fourth frame reaches 2.0 and finishes at
            // once.
            endTime += Frame.DeltaTime;
            if (endTime < endMaxTime) return;
        }
        endTime = 0;
        startToCounterEnd = false;
        var controller = GameController.SharedInstance;
        if (controller != null)
        {
            controller.isZeroTargetFollowDistance = false;
            if (controller.Monkey != null) controller.Monkey.IsTaunting = false;
        }
        focusCamera?.Object.SetActive(false);
        var player = GamePlayer.SharedInstance;
        if (player != null) player.canMoveScene = true;
        finishGame = true;
        AudioManager.SharedInstance?.StopMusic();
        var inGame = InGame;
        inGame?.OnPause();
        inGame?.PropModeOnSkipRes();
    }
}
