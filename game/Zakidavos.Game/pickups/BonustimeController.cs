using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// Letter bonus time: once every title letter is held the track turns into invisible pieces full of coins and the
/// runner flies over them at the letter stage's speed. Holds the phase flags and carries the runner in and out.
/// </summary>
public partial class BonustimeController : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public BonustimeController? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static BonustimeController? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    public bool switching = true;
    public int showLetterTime = 2;
    public int maxBufferPieceCount = 3;
    public int bufferPieceCount;
    public bool activateBonustime;
    public bool PlayerInBonusTime = true;
    public bool startBufferPiece;
    public float playerSpeed;
    public float saveCurrentChange;

    /// <summary>
    /// Coins laid on hidden pieces since bonus time began. A letter stage's reward is far more coins than one piece
    /// holds, so the reward is counted over the whole stretch.
    /// </summary>
    public int rewardCoinsLaid;

    public bool ActivateBonustime
    {
        get => activateBonustime;
        set => activateBonustime = value;
    }

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    /// <summary>Back to idle at the start of a run.</summary>
    public void Init()
    {
        UIManager.SharedInstance?.inGameVC?.ResetLetterLabelList();
        activateBonustime = false;
        PlayerInBonusTime = false;
        startBufferPiece = false;
        bufferPieceCount = 0;
        rewardCoinsLaid = 0;
        var tuning = BonusItemProtoData.SharedInstance;
        if (tuning != null) tuning.MinDistanceBetweenCoinRuns = 80;
    }

    public void Activate()
    {
        activateBonustime = true;
        rewardCoinsLaid = 0;
        SetSkyRotation(true);
        Quilix.OnPexoCustomEvent("Bonustime", "BK2_TrackEvent_BonustimeCount", "");
    }

    public void ShowTheCollectLetter(BonusItemType kind)
    {
        OpenTheLetterTips();
        var letters = LetterController.sharedInstance;
        if (letters == null) return;
        letters.BrightenTheletter(kind);
        if (letters.IsGetAllLetter()) letters.FlashAllLetter();
    }

    public void OpenTheLetterTips() => UIManager.SharedInstance?.inGameVC?.ShowBonustimeLetterTips();

    public bool IsThisPieceInvisibleInBonustime(TrackPiece piece)
    {
        if (!activateBonustime) return false;
        var next = piece.NextTrackPiece;
        var builder = TrackBuilder.SharedInstance;
        return next == null || builder == null || !builder.IsTurnType(next.TrackType);
    }

    /// <summary>
    /// Takes one lane offset at random out of the first <paramref name="count"/> choices, so coin columns do not repeat
    /// a lane; the last choice moves into the gap, so nothing is allocated per coin.
    /// </summary>
    public void RandomCoinsInHorizontal(float[] choices, ref int count, ref float offset, TrackPiece piece)
    {
        if (!piece.forceInvisible || count <= 0) return;
        var index = Zakidavos.Engine.Services.GameRandom.Range(0, count);
        offset = choices[index];
        choices[index] = choices[--count];
    }

    /// <summary>One more coin laid on a hidden piece; true once the letter stage's reward is laid.</summary>
    public bool CountRewardCoin(int rewardCoins) => ++rewardCoinsLaid >= rewardCoins;

    public bool IsRewardLaid(int rewardCoins) => rewardCoinsLaid >= rewardCoins;

    public void CountBufferPiece()
    {
        if (bufferPieceCount < maxBufferPieceCount) bufferPieceCount++;
    }

    public bool IsEndBufferPiece() => bufferPieceCount >= maxBufferPieceCount;

    public void EndBonustime()
    {
        if (!activateBonustime) return;
        var cell = LetterController.sharedInstance?.curLetterCreateCell;
        if (cell != null) cell.isFinishThisRun = true;
        activateBonustime = false;
        SetSkyRotation(false);
        UIManager.SharedInstance?.inGameVC?.ResetLetterLabelList();
    }

    public void ControlSpeedWhenInBonustime()
    {
        if (!PlayerInBonusTime) return;
        var cell = LetterController.sharedInstance?.curLetterCreateCell;
        if (cell != null) GamePlayer.SharedInstance?.SetPlayerVelocity(cell.playerSpeed, false);
    }

    /// <summary>Called by the runner every frame: enters the flight on the first invisible piece and leaves it after the last.</summary>
    public void FlyInBonustime()
    {
        var runner = GamePlayer.SharedInstance;
        var p = runner?.OnTrackPiece;
        var next = p?.NextTrackPiece;
        if (runner == null || p == null || next == null) return;
        var tuning = BonusItemProtoData.SharedInstance;
        if (next.forceInvisible)
        {
            UIManager.SharedInstance?.inGameVC?.CloseLetterTipsBoard();
            if (runner.IsFlying) return;
            bufferPieceCount = 0;
            PlayerInBonusTime = true;
            playerSpeed = runner.currentVelocity;
            ControlSpeedWhenInBonustime();
            runner.StartFlyInBonustime(false);
            if (tuning != null) tuning.MinDistanceBetweenCoinRuns = 0;
            saveCurrentChange = 0;
            runner.SpawnPlayerParticleEffect(PlayerParticleEffect.FlyInBonustime, 0, false);
        }
        else if (p.forceInvisible && PlayerInBonusTime)
        {
            runner.SetPlayerVelocity(playerSpeed, false);
            PlayerInBonusTime = false;
            runner.EndFly();
            LetterController.sharedInstance?.SetNextCell();
            if (tuning != null) tuning.MinDistanceBetweenCoinRuns = saveCurrentChange;
            runner.ResetFlyInBonustimeData();
        }
    }

    private static void SetSkyRotation(bool on)
    {
        var sky = GameController.SharedInstance?.SkyboxGameObject?.GetComponent<ManageSkyBox>();
        if (sky != null) sky.startRotate = on;
    }
}
