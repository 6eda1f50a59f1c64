/*
 * Plays music, one-shot effects, coin sounds and footsteps, each on its own audio source or
 * sources. PlayFX turns an effect into the right voice, looks up its clip and applies the scream
 * and per-frame limits before it picks a source by pitch. Those limits and the coin sequence rest
 * on StartedThisFrame, AllowScreamIn and TimeSinceLastCoin, which OnFrame clears or advances. A
 * missing source means silence, not an error.
 */
using Zakidavos.Engine.Audio;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Run;

public sealed partial class AudioManager
{
    public void StartMainMenuMusic() => StartMusic(MainMenuMusic);

    public void StartGameMusic() => StartMusic(GameMusic);

    public void StopMusic() => Music?.Stop();

    private void StartMusic(AudioClip? clip)
    {
        if (Music == null) return;
        var controller = Controller ?? GameController.SharedInstance;
        // The controller can veto music through this callback; with none set, music is allowed. A
        // veto also stops what is already playing.
        if (controller != null && controller.CanPlayBackgroundMusic != null && !controller.CanPlayBackgroundMusic())
        {
            Music.Stop();
            return;
        }
        Music.Stop();
        Music.Clip = clip;
        Music.Play();
    }

    public void PlayFXSimple(Effects effect) => PlayFX(effect, 1f, 1f);

    /// <summary>
    /// Plays an effect once, in the voice of the character running (a lent or tried character's voice wins);
    /// a clip starts at most once a frame and a scream never over another one.
    /// </summary>
    public void PlayFX(Effects effect, float volumeScale, float pitch)
    {
        var profile = GameProfile.SharedInstance;
        if (profile?.ActiveCharacterData is { IsFemale: true }) effect = ToFemale(effect);
        // A character buff comes before a try-out, and -1 means that neither applies.
        var lentId = PropBuff.IsUseCharacterBuff ? PropBuff.randomCharacterID
            : TryPlayManager.sharedInstance is { IsCharacterTryPlay: true } tryOut ? tryOut.characterID : -1;
        // Overrides the first conversion in either direction: with a female active and a male
        // lent, gruntJump becomes gruntJumpFemale and then gruntJump again. If the id has no data,
        // the active character's voice stays.
        if (lentId >= 0 && profile?.GetCharacterDataByCharacterId(lentId) is { } lent)
            effect = lent.IsFemale ? ToFemale(effect) : ToMale(effect);

        if (!Sounds.TryGetValue(effect, out var clip) || clip == null) return;
        if (effect is Effects.scream or Effects.screamFemale)
        {
            // A scream clip of two seconds blocks both scream effects until OnFrame has counted
            // those two seconds down.
            if (AllowScreamIn > 0f) return;
            AllowScreamIn = clip.Length;
        }
        // Compared by reference: a list's Contains makes the type's equality comparer at its first use, in a run.
        foreach (var started in StartedThisFrame)
            if (ReferenceEquals(started, clip)) return;
        StartedThisFrame.Add(clip);
        // Pitches within 0.01 of 1 go to a source of their own, so changing the pitch for other
        // effects leaves that source at 1.
        if (MathF.Abs(pitch - 1f) < 0.01f)
        {
            if (NormalPitch == null) return;
            NormalPitch.Pitch = 1f;
            NormalPitch.PlayOneShot(clip, 1f);
        }
        else if (SoundEffects != null)
        {
            SoundEffects.Pitch = pitch;
            SoundEffects.PlayOneShot(clip, SoundVolume * volumeScale);
        }
    }

    public void PlayNormalPitchEffectFX(AudioClip clip) => NormalPitch?.PlayOneShot(clip, 1f);

    /// <summary>
    /// Stops just the two effect sources; music, coins and the loops go on.
    /// </summary>
    public void StopFX()
    {
        SoundEffects?.Stop();
        NormalPitch?.Stop();
    }

    /// <summary>Coins within half a second of each other rise 0.1 in pitch from 0.5, wrapping after fifty.</summary>
    public void PlayCoin()
    {
        // The sequence counts from 0: the first coin plays at pitch 0.5, the second at 0.6, the
        // fiftieth at 5.4, and the fifty-first is back at 0.5. It advances even when there is no
        // coin source.
        CoinSequenceID = TimeSinceLastCoin > 0.5f ? 0 : CoinSequenceID + 1;
        TimeSinceLastCoin = 0f;
        if (Coins == null) return;
        Coins.Pitch = CoinSequenceID % 50 / 10f + 0.5f;
        Coins.PlayOneShot(Coins.Clip, 1f);
    }

    public void PlayFootstep(AudioClip snd)
    {
        var player = Player ?? GamePlayer.SharedInstance;
        if (player == null || player.Hold || player.IsDead || FootSteps == null) return;
        var scale = FootstepScale(player);
        FootSteps.PlayOneShot(snd, scale);
        FootSteps.Volume = scale * SoundVolume;
    }

    /// <summary>
    /// The first match wins, so stairs are tested before the zip line and the bridge. On a bridge
    /// only segments 4 to 26 are louder: segment 3 gives 0.2 and segment 4 gives 0.35.
    /// </summary>
    internal static float FootstepScale(GamePlayer player)
    {
        var piece = player.OnTrackPiece;
        if (piece == null) return 0.2f;
        if (piece.IsStairs()) return 0.25f;
        if (piece.IsAZipLine) return 0.02f;
        if (piece.TrackType == TrackPiece.PieceType.kTPBridge)
            return player.currentSegment is >= 4 and <= 26 ? 0.35f : 0.2f;
        return 0.2f;
    }

    /// <summary>
    /// Effects without a female version pass through unchanged, and so do those already female, so
    /// a second call changes nothing.
    /// </summary>
    private static Effects ToFemale(Effects e) => e switch
    {
        Effects.gruntJump => Effects.gruntJumpFemale,
        Effects.gruntJumpLand => Effects.gruntJumpLandFemale,
        Effects.gruntTrip => Effects.gruntTripFemale,
        Effects.scream => Effects.screamFemale,
        Effects.splat => Effects.splatFemale,
        Effects.woohoo => Effects.woohooFemale,
        _ => e,
    };

    /// <summary>
    /// The exact reverse of ToFemale. A pair added there must be added here too, or a lent male
    /// character would keep the female sound when the active one is female.
    /// </summary>
    private static Effects ToMale(Effects e) => e switch
    {
        Effects.gruntJumpFemale => Effects.gruntJump,
        Effects.gruntJumpLandFemale => Effects.gruntJumpLand,
        Effects.gruntTripFemale => Effects.gruntTrip,
        Effects.screamFemale => Effects.scream,
        Effects.splatFemale => Effects.splat,
        Effects.woohooFemale => Effects.woohoo,
        _ => e,
    };
}
