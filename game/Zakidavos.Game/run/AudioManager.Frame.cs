/*
 * Updates the run's sounds once a frame: loops follow the player's state, the boost sounds fade
 * near their end, and the timers behind effects and coins advance. A halted run, which includes a
 * missing controller or player, makes every loop unwanted, and Follow then stops it. PlayFX and
 * PlayCoin rely on the list and timers kept here, so their limits work only while this method
 * runs.
 */
using Zakidavos.Engine.Audio;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Run;

public sealed partial class AudioManager
{
    protected override void OnFrame()
    {
        var controller = Controller ?? GameController.SharedInstance;
        var player = Player ?? GamePlayer.SharedInstance;
        var halted = controller == null || player == null || controller.IsPaused || controller.IsGameOver ||
                     player.Hold || player.IsDead || controller.IsInCountdown;

        if (halted || player!.IsJumping || player.IsSliding || !player.IsOverGround) FootSteps?.Stop();

        var running = !halted;
        Follow(Magnet, running && player!.mbBonusTypeVacuumEffect);
        Follow(Shield, running && player!.mbBonusTypeShieldEffect);
        Follow(MineCartRolling, running && player!.IsOnMineCart);
        // Follow returns true only on a change, so the volume is set as the loop starts or stops,
        // and the source cannot be null here.
        if (Follow(RiverWaterLoop, running && player!.IsSwimming)) RiverWaterLoop!.Volume = SoundVolume * 0.125f;

        var tuning = BonusItemProtoData.SharedInstance;
        if (Boost != null && player != null && tuning != null)
        {
            // Fades evenly over the slow-down distance: with half of it left the volume is 0.1 +
            // 0.15 = 0.25 of SoundVolume. At the full distance it is 0.4, which meets the steady
            // level without a jump.
            Boost.Volume = player.BoostDistanceLeft < tuning.BoostStartSlowDownDistance
                ? SoundVolume * (0.1f + 0.3f * player.BoostDistanceLeft / tuning.BoostStartSlowDownDistance)
                : SoundVolume * 0.4f;
        }
        Follow(Boost, running && (player!.mbBonusTypeBoostEffect || player.IsMegaBoost));
        if (Kestrel != null && player != null && tuning != null)
        {
            Kestrel.Volume = player.KestrelDistanceLeft < tuning.KestrelStartSlowDownDistance
                ? SoundVolume * (0.1f + 0.5f * player.KestrelDistanceLeft / tuning.KestrelStartSlowDownDistance)
                : SoundVolume * 0.6f;
        }
        Follow(Kestrel, running && player!.mbBonusTypeKestrelEffect);

        // Opens a new frame for PlayFX, which refuses a clip already on this list.
        StartedThisFrame.Clear();
        var dt = Frame.DeltaTime;
        if (AllowScreamIn > 0f) AllowScreamIn -= dt;
        TimeSinceLastCoin += dt;

        var sources = World.Audio.Sources;
        for (var i = 0; i < sources.Count; i++) sources[i].SpatialBlend = 0f;
    }

    /// <summary>Starts or stops a loop to match the wanted state; true when it changed.</summary>
    private static bool Follow(AudioSource? source, bool wanted)
    {
        if (source == null || wanted == source.IsPlaying) return false;
        if (wanted) source.Play();
        else source.Stop();
        return true;
    }
}
