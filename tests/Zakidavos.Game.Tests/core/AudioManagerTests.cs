/*
 * Tests the audio manager against a recording device that lists each started clip with its volume
 * and pitch. The constructor wires a manager to a controller and a player that the tests set by
 * hand, then runs one frame and clears the record. From there a test calls the manager or changes
 * the run's state, steps the world where time matters, and reads either the record or the
 * manager's own sources.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Content;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Core;

[Collection(ProcessWideHooks.Name)]
public class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Fields are initialised from top to bottom, so the data folder and the recording device are
    /// in place before the world is made.
    /// </summary>
    private readonly TempDataFolder _data = new();
    private readonly RecordingAudioBackend _device = new();
    private readonly World _world = new();
    private readonly AudioManager _audio;
    private readonly GameController _controller;
    private readonly GamePlayer _player;

    public AudioManagerTests()
    {
        var run = new SceneObject("run");
        run.SetActive(false);
        _controller = run.AddComponent<GameController>();
        _player = run.AddComponent<GamePlayer>();
        _player.Hold = false;
        var host = new SceneObject("AudioManager");
        // Content, controller and player are all assigned inside the build scope, so the manager
        // is fully wired before its first frame.
        using (_world.BeginBuild())
        {
            _audio = host.AddComponent<AudioManager>();
            SoundContent.Configure(_audio);
            _audio.Controller = _controller;
            _audio.Player = _player;
        }
        _world.StepFrame();
        // Drops what the first frame started, so that the counts in the tests begin at zero.
        _device.Played.Clear();
    }

    public void Dispose()
    {
        // These two are static and would otherwise carry a lent character or a profile into the
        // next test.
        PropBuff.IsUseCharacterBuff = false;
        GameProfile.SharedInstance = null;
        _device.Dispose();
        _data.Dispose();
    }

    private int Count(string clip) => _device.Played.Count(p => p.Clip == clip);

    [Fact]
    public void Volumes_come_from_the_preferences_and_are_written_back()
    {
        Assert.Equal(0.75f, _audio.SoundVolume);
        Assert.Equal(0.5f, _audio.MusicVolume);
        Assert.Equal(0.75f, Preferences.GetFloat(AudioManager.SoundVolumeKey));
        _audio.SoundVolume = 0.3f;
        // The new sound volume reaches the coin source and the interface sounds at once, while the
        // music keeps its own 0.5.
        Assert.Equal(0.3f, _audio.Coins!.Volume);
        Assert.Equal(0.5f, _audio.Music!.Volume);
        Assert.Equal(0.3f, _world.Audio.InterfaceVolume);
    }

    [Fact]
    public void Every_effect_loads_and_the_menu_music_plays()
    {
        // Runs up to but not including MAX. The pattern fails for a missing clip as well as for an
        // empty one.
        for (var e = AudioManager.Effects.angelWings; e < AudioManager.Effects.MAX; e++)
            Assert.True(_audio.Sounds[e] is { IsEmpty: false }, e.ToString());
        Assert.True(_audio.Music!.IsPlaying);
        Assert.Same(_audio.MainMenuMusic, _audio.Music.Clip);
    }

    [Fact]
    public void A_clip_starts_once_a_frame()
    {
        _audio.PlayFX(AudioManager.Effects.coin, 1f, 1f);
        _audio.PlayFX(AudioManager.Effects.coin, 1f, 1f);
        // The second call falls in the same frame and is dropped; after a step the clip may start
        // again.
        Assert.Equal(1, Count("coin"));
        _world.StepFrame();
        _audio.PlayFX(AudioManager.Effects.coin, 1f, 1f);
        Assert.Equal(2, Count("coin"));
    }

    [Fact]
    public void A_scream_is_not_started_over_another()
    {
        _audio.PlayFX(AudioManager.Effects.scream, 1f, 1f);
        _world.StepFrame();
        _audio.PlayFX(AudioManager.Effects.scream, 1f, 1f);
        _audio.PlayFX(AudioManager.Effects.screamFemale, 1f, 1f);
        // The sum of both voices stays at 1: a running scream also holds back the female one.
        Assert.Equal(1, Count("scream") + Count("screamFemale"));
        // Gives the first scream 80 frames to end, after which a new one is accepted.
        for (var i = 0; i < 80; i++) _world.StepFrame();
        _audio.PlayFX(AudioManager.Effects.scream, 1f, 1f);
        Assert.Equal(2, Count("scream"));
    }

    [Fact]
    public void Pitch_one_plays_at_full_scale_else_at_the_scaled_volume()
    {
        _audio.PlayFX(AudioManager.Effects.swish, 0.5f, 1f);
        _audio.PlayFX(AudioManager.Effects.wooosh, 0.5f, 1.2f);
        var normal = _device.Played.Single(p => p.Clip == "swish");
        // At pitch 1 the requested 0.5 is ignored and the clip plays at the sound volume of 0.75.
        Assert.Equal((0.75f, 1f), (normal.Volume, normal.Pitch));
        var pitched = _device.Played.Single(p => p.Clip == "wooosh");
        // At any other pitch the request counts: 0.75 * 0.75 * 0.5 = 0.28125, compared to four
        // decimals.
        Assert.Equal(0.75f * 0.75f * 0.5f, pitched.Volume, 4);
        Assert.Equal(1.2f, pitched.Pitch);
    }

    [Fact]
    public void Coin_streak_pitch_rises_and_restarts()
    {
        var pitches = new List<float>();
        // Lets the given number of frames pass, plays a coin and notes the pitch of the newest
        // recorded start.
        void Coin(int framesBefore)
        {
            for (var i = 0; i < framesBefore; i++) _world.StepFrame();
            _audio.PlayCoin();
            pitches.Add(_device.Played[^1].Pitch);
        }
        Coin(36);
        Coin(24);
        Coin(24);
        Coin(36);
        // A gap of 24 frames keeps the streak and adds 0.1 to the pitch; a gap of 36 ends it, so
        // the fourth coin is back at 0.5.
        Assert.Equal(new[] { 0.5f, 0.6f, 0.7f, 0.5f }, pitches.Select(p => MathF.Round(p, 3)));
        for (var i = 0; i < 50; i++) _audio.PlayCoin();
        Assert.Equal(0.5f, _device.Played[^1].Pitch, 3);
    }

    /// <summary>
    /// On a bridge the louder step holds for segments 4 to 26; 3 and 27 are the nearest values
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(3, 0.2f)]
    [InlineData(4, 0.35f)]
    [InlineData(26, 0.35f)]
    [InlineData(27, 0.2f)]
    public void Footsteps_on_a_bridge(int segment, float scale)
    {
        var piece = new SceneObject("bridge").AddComponent<TrackPiece>();
        piece.TrackType = TrackPiece.PieceType.kTPBridge;
        _player.OnTrackPiece = piece;
        _player.currentSegment = segment;
        Assert.Equal(scale, AudioManager.FootstepScale(_player));
        // With no piece underfoot the scale is 0.2 whatever the segment.
        _player.OnTrackPiece = null;
        Assert.Equal(0.2f, AudioManager.FootstepScale(_player));
    }

    [Fact]
    public void Pausing_stops_the_power_loops_and_resuming_restarts_them()
    {
        _player.mbBonusTypeVacuumEffect = true;
        _player.IsSwimming = true;
        _world.StepFrame();
        Assert.True(_audio.Magnet!.IsPlaying);
        Assert.True(_audio.RiverWaterLoop!.IsPlaying);
        // The water loop runs at an eighth of the sound volume: 0.75 * 0.125 = 0.09375.
        Assert.Equal(0.75f * 0.125f, _audio.RiverWaterLoop.Volume, 4);
        _controller.IsPaused = true;
        _world.StepFrame();
        Assert.False(_audio.Magnet.IsPlaying);
        Assert.False(_audio.RiverWaterLoop.IsPlaying);
        _controller.IsPaused = false;
        _world.StepFrame();
        // The player's magnet flag was never cleared, so the loop returns on the first frame after
        // the pause.
        Assert.True(_audio.Magnet.IsPlaying);
    }

    [Fact]
    public void Voices_follow_the_running_character_a_lent_one_first()
    {
        var profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        _world.StepFrame();
        var lent = profile.GetCharacterDataByCharacterId(3)!;
        var active = profile.ActiveCharacterData!;
        active.IsFemale = true;
        _audio.PlayFX(AudioManager.Effects.woohoo, 1f, 1f);
        Assert.Equal(1, Count("woohooFemale"));
        // The active character is still female here, so a male scream can only come from the lent
        // character 3.
        lent.IsFemale = false;
        PropBuff.IsUseCharacterBuff = true;
        PropBuff.randomCharacterID = 3;
        _audio.PlayFX(AudioManager.Effects.scream, 1f, 1f);
        Assert.Equal(1, Count("scream"));
        Assert.Equal(0, Count("screamFemale"));
    }

    [Fact]
    public void Music_stays_off_when_the_run_says_no()
    {
        _audio.StopMusic();
        _controller.CanPlayBackgroundMusic = () => false;
        _audio.StartGameMusic();
        Assert.False(_audio.Music!.IsPlaying);
        // The callback is optional: without one the music is allowed to start.
        _controller.CanPlayBackgroundMusic = null;
        _audio.StartGameMusic();
        Assert.Same(_audio.GameMusic, _audio.Music.Clip);
    }
}
