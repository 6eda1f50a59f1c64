namespace Zakidavos.Engine.Animation;

/// <summary>The playback of one clip on a player: enabled, weight, time, speed, layer and wrap mode.</summary>
public sealed class ClipState
{
    private float _time;

    internal ClipState(ClipPlayer player, AnimationClip clip, string name)
    {
        Player = player;
        Clip = clip;
        Name = name;
    }

    public ClipPlayer Player { get; }
    public AnimationClip Clip { get; internal set; }

    /// <summary>The name the clip was added under (queued copies share it).</summary>
    public string Name { get; private set; }

    /// <summary>Advancing and contributing to the pose.</summary>
    public bool Enabled { get; set; }

    /// <summary>Blend weight, normally 0–1; cross-fades move it.</summary>
    public float Weight { get; set; }

    /// <summary>Seconds since the start; setting it fires no events.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            FromStart = false;
        }
    }

    public float NormalizedTime
    {
        get => Length > 0 ? _time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Time multiplier: 1 normal, 0 paused, negative backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Higher layers take weight first; play and cross-fade stop states of the same layer only.</summary>
    public int Layer { get; set; }

    /// <summary>This state's wrap mode; default falls back to the clip's, then the player's.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Default;

    public float Length => Clip.Length;

    /// <summary>A queued copy, removed once it ends.</summary>
    public bool IsQueuedCopy { get; internal set; }

    /// <summary>A queued copy still waiting for the others of its layer to complete.</summary>
    public bool IsWaiting { get; internal set; }

    internal WrapMode EffectiveWrap
    {
        get
        {
            if (WrapMode != WrapMode.Default) return WrapMode;
            if (Clip.WrapMode != WrapMode.Default) return Clip.WrapMode;
            return Player.WrapMode != WrapMode.Default ? Player.WrapMode : WrapMode.Once;
        }
    }

    // Fade toward a weight; the state stops on reaching 0 when asked to.
    internal float FadeTarget;
    internal float FadeRate;
    internal bool Fading;
    internal bool StopWhenFaded;

    // Set when playback restarts at 0, so events at time 0 fire on the first step.
    internal bool FromStart;

    // Per-step flags.
    internal bool CompletedThisStep;
    internal bool EndsThisStep;
    internal bool PendingRemoval;
    internal bool QueuedCrossFade;
    internal float QueuedFadeLength;

    // Bound targets, one per track (index into the player's target table, -1 when missing).
    internal int[]? TransformBindings;
    internal int[]? ColorBindings;

    // Makes a removed queued copy fresh again for another queueing, so queueing does not allocate.
    internal void Recycle(AnimationClip clip, string name)
    {
        Clip = clip;
        Name = name;
        _time = 0;
        Enabled = false;
        Weight = 0;
        Speed = 1f;
        Layer = 0;
        WrapMode = WrapMode.Default;
        IsQueuedCopy = IsWaiting = false;
        FadeTarget = FadeRate = 0;
        Fading = StopWhenFaded = FromStart = false;
        CompletedThisStep = EndsThisStep = PendingRemoval = QueuedCrossFade = false;
        QueuedFadeLength = 0;
        TransformBindings = ColorBindings = null;
    }

    internal void ResetTime()
    {
        _time = 0;
        FromStart = true;
    }

    internal void SetTimeQuiet(float t) => _time = t;

    /// <summary>Local clip time for sampling under the wrap mode.</summary>
    internal float SampleTime
    {
        get
        {
            var len = Length;
            if (len <= 0) return 0;
            return EffectiveWrap switch
            {
                WrapMode.Loop => Mathf.Repeat(_time, len),
                WrapMode.PingPong => Mathf.PingPong(_time, len),
                _ => Math.Clamp(_time, 0f, len),
            };
        }
    }

    public override string ToString() => $"ClipState({Name}, t={_time:0.###}, w={Weight:0.###}{(Enabled ? "" : ", stopped")})";
}
