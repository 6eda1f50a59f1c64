/*
 * Tests AudioSource and the world's audio by recording what reaches the sound backend instead of
 * playing it. The constructor puts a RecordingBackend into the static AudioSystem.Backend and
 * Dispose takes it out, which is why the class belongs to the process-wide collection. Tests
 * create a HeadlessHost before their scene objects, then compare the recorded strings, in call
 * order, with what they expect. Only the test of playing time steps frames; the others look at
 * calls made at once.
 */
using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Hosting;

namespace Zakidavos.Engine.Tests.Audio;

[Collection(ProcessWideHooks.Name)]
public class AudioSourceTests : IDisposable
{
    private sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        private int _next;

        public int Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            // The invariant culture keeps the decimal point a dot on any machine, and 0.## rounds
            // away float noise, so 0.8 * 0.5 reads as 0.4.
            Calls.Add(FormattableString.Invariant($"play {clip.Name} {volume:0.##} {pitch:0.##} {loop}"));
            // Voices count up from 1, so a test can tell from "stop 1" that the first sound played
            // was the one stopped.
            return ++_next;
        }

        public void Stop(int voice) => Calls.Add($"stop {voice}");
        public void Update(int voice, float volume, float pitch, bool loop) =>
            Calls.Add(FormattableString.Invariant($"update {voice} {volume:0.##}"));
    }

    private readonly RecordingBackend _backend = new();

    public AudioSourceTests() => AudioSystem.Backend = _backend;

    public void Dispose() => AudioSystem.Backend = null;

    /// <summary>
    /// One channel at 1000 samples a second: 0.5 seconds gives 500 samples, the same length as the
    /// silent clip built below.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        AudioClip.Create(name, new float[(int)(seconds * 1000)], 1, 1000);

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // no sound device: the clip keeps its length, not its samples
    public void PlayingLastsTheClipLengthInRealTimeEvenWhenTheGameIsPaused(bool silent)
    {
        var host = new HeadlessHost();
        var source = new SceneObject("Music").AddComponent<AudioSource>();
        source.Clip = silent ? AudioClip.Silent("jingle", 500, 1, 1000) : Clip("jingle", 0.5f);
        Assert.Equal(0.5f, source.Clip.Length);
        Assert.False(source.Clip.IsEmpty);
        // With game time stopped only real time can end the clip. Frames are 1/60 second, so 29 of
        // them reach 0.483 s, short of 0.5, and 31 reach 0.517 s.
        host.World.Clock.TimeScale = 0f;
        source.Play();
        host.Step(29);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        // 100 frames are about 1.67 seconds, more than three times the clip's length, so only
        // looping keeps it playing.
        host.Step(100);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAtTheScaledVolumeAndDoNotCountAsPlaying()
    {
        _ = new HeadlessHost();
        var source = new SceneObject("Sfx").AddComponent<AudioSource>();
        source.Volume = 0.8f;
        source.Pitch = 1.2f;
        var coin = Clip("coin", 0.2f);
        source.PlayOneShot(coin, 0.5f);
        source.PlayOneShot(coin, 0.5f);
        Assert.False(source.IsPlaying);
        // The source's volume multiplies the one given to the shot, 0.8 * 0.5 = 0.4, and the
        // second play comes with no stop before it.
        Assert.Equal(["play coin 0.4 1.2 False", "play coin 0.4 1.2 False"], _backend.Calls);
    }

    [Fact]
    public void EmptyClipsAndDisabledSourcesPlayNothing()
    {
        _ = new HeadlessHost();
        var source = new SceneObject("Voice").AddComponent<AudioSource>();
        source.Clip = AudioClip.Empty("BK1Sound/missing");
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        source.Clip = Clip("hello", 1f);
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        // An empty clip, a null clip and a disabled source are all dropped before the backend is
        // reached.
        Assert.Empty(_backend.Calls);
    }

    [Fact]
    public void SourcesAreEnumerableAndVolumeChangesReachThePlayingVoice()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("A").AddComponent<AudioSource>();
        var b = new SceneObject("B").AddComponent<AudioSource>();
        Assert.Equal([a, b], host.World.Audio.Sources);
        a.Clip = Clip("loop", 1f);
        a.Play();
        a.Volume = 0.25f;
        b.Object.SetActive(false);
        Assert.Equal([a], host.World.Audio.Sources);
        a.Object.SetActive(false);
        // Deactivating the object stops its voice at once, with no frame stepped. Deactivating b
        // adds no call, as it never played.
        Assert.Equal(["play loop 1 1 False", "update 1 0.25", "stop 1"], _backend.Calls);
    }

    [Fact]
    public void InterfaceSoundsUseTheRegisteredVolume()
    {
        var host = new HeadlessHost();
        Assert.Equal(1f, host.World.Audio.InterfaceVolume);
        host.World.Audio.InterfaceVolumeProvider = () => 0.3f;
        host.World.Audio.PlayInterfaceSound(Clip("click", 0.1f));
        host.World.Audio.PlayInterfaceSound(Clip("tap", 0.1f), 0.5f);
        // The provider's volume scales the one passed in, 0.3 * 0.5 = 0.15, and a sound given
        // without a volume plays at the full 0.3.
        Assert.Equal(["play click 0.3 1 False", "play tap 0.15 1 False"], _backend.Calls);
    }
}
