/*
 * Holds the character's power from a full coin meter to its end. CreateOrShowPower places it in
 * activePower, still inactive; UsePower activates it if the meter is full; LosePower empties the
 * meter and clears activePower, which makes room for the next one.
 */
using Zakidavos.Game.Goals;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Run;

public partial class GameController
{
    /// <summary>Prepares the active character's power when the meter is full.</summary>
    public void CreateOrShowPower()
    {
        if (activePower != null && activePower.mActive) return;
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusMeterFull, 1f, 1f);
        // An id of -1 means no power. That case, or an id the store doesn't know, empties the
        // meter below instead of leaving it full with nothing to use.
        var powerId = GameProfile.SharedInstance?.ActiveCharacter?.CurrPowerId ?? -1;
        var power = powerId != -1 ? PowerStore.PowerFromID(powerId) : null;
        if (power != null)
        {
            activePower = power;
            power.mActive = false;
            power.mPowerID = powerId;
            var ui = UIManager.SharedInstance;
            ui?.ShowPowerIconAndGlow(true, power.mIconName ?? "");
            ui?.inGameVC?.ShowPlayerFace(false);
            ui?.SetPowerProgress(1f);
        }
        else
        {
            Player?.ResetCoinCountForPowerup();
        }
    }

    public void UsePower()
    {
        var player = Player;
        if (isBanPower || player == null) return;
        if (player.CoinCountForPowerup < player.CoinCountForPowerupThreshold) return;
        // A power that is already running can't be started twice, nor counted twice in the
        // statistics.
        if (activePower == null || activePower.mActive) return;
        activePower.activate();
        UIManager.SharedInstance?.BlinkPowerGlow();
        if (activePower.mPowerID == 2) CountRunStat(AchieveBean.Type.HaveUseXSprint, 1);
        else if (activePower.mPowerID == 0) CountRunStat(AchieveBean.Type.HaveUseXShield, 1);
    }

    public void LosePower()
    {
        Player?.ResetCoinCountForPowerup();
        var ui = UIManager.SharedInstance;
        ui?.FadePowerGlow();
        activePower = null;
        ui?.inGameVC?.ShowPlayerFace(true);
    }

    public bool IsPowerActive() => activePower != null && activePower.mActive;
}
