using Zakidavos.Engine.Animation;
using Zakidavos.Game.Companions;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    /// <summary>The runner's poses; every other part asks for a pose by this type, never by clip name.</summary>
    public enum AnimType
    {
        kRun = 0, kJump, kSlide, kSlideIdle, kZiplineEnter, kZiplineIdle, kZiplineExit, kMinecartEnter, kMinecartIdle,
        kMinecartExit, kMinecartDuck, kStumble, kDeathSplat, kDeathFall, kDeathWaterfall, kDeathMineDuck, kSwim, kSwimIdle,
        kRunRiding, kJumpRiding, kStumbleRiding, kDeathWaterfallRiding, kDeathFallRiding, kDeathSplatRiding, kSlideRiding,
        kSlideIdleRiding, kSwimRiding, kSwimIdleRiding, kFly, kTakeOff, kTakeOffWithRide, kLanding, kLandingWithRide,
        kAnimTypeTotal,
    }

    private static readonly string[] RunnerClips =
    {
        "Run01", "Jump01", "SlideEnter01", "Slide01", "ZiplineEnter01", "ZiplineIdle01", "ZiplineExit01", "MineCartEnter01",
        "MineCartIdle01", "MineCartExit01", "MineCartDuck01", "RunStumble01", "Death01", "DeathFalling01", "DeathWaterfall01",
        "DeathCartHead01", "WaterSlideEnter01", "WaterSlide01", "Run02", "Jump02", "RunStumble02", "DeathWaterfall02",
        "DeathFalling02", "Death02", "SlideEnter02", "Slide02", "SlideEnter02", "WaterSlideEnter02", "Fly", "TakeOff",
        "TakeOffWithRide", "Landing", "LandingWithRide",
    };

    private static readonly string?[] AttachmentClips =
    {
        "Run", "Run", "Run", "Idle", "Run", "Idle", "Run", "Run", "Idle", "Idle", "Idle", "Run", "Idle", "Idle", "Idle", "Idle",
        "Run", "Idle", "Run", "Run", "Run", "Idle", "Idle", "Idle", "Run", "Idle", "Run", "Idle", null, null, null, null, null,
    };

    public string[] AnimTypeMap = null!;
    public string?[] AttachmentAnimTypeMap = null!;

    /// <summary>The body's clip states and the attachments' ones, taken at each set-up.</summary>
    public List<ClipState> AnimStateMap = new();
    public List<ClipState> AttachmentAnimStateMap = new();

    /// <summary>The type last asked for (after the riding map), for the look and for tests.</summary>
    public AnimType CurrentAnimType { get; private set; } = AnimType.kRun;

    /// <summary>The rate the clips play at, from the run speed.</summary>
    public float AnimationRate { get; private set; } = 1f;

    public bool AnimationPaused { get; private set; }

    public void FillInAnimTypesDorvyDAnimsTypes()
    {
        AnimTypeMap ??= new string[(int)AnimType.kAnimTypeTotal];
        AttachmentAnimTypeMap ??= new string?[(int)AnimType.kAnimTypeTotal];
        Array.Copy(RunnerClips, AnimTypeMap, RunnerClips.Length);
        Array.Copy(AttachmentClips, AttachmentAnimTypeMap, AttachmentClips.Length);
    }

    public string[] GetAnimTypeArray() => AnimTypeMap;

    public static AnimType RidingType(AnimType type) => type switch
    {
        AnimType.kRun => AnimType.kRunRiding,
        AnimType.kJump => AnimType.kJumpRiding,
        AnimType.kSlide => AnimType.kSwimIdleRiding,
        AnimType.kStumble => AnimType.kStumbleRiding,
        AnimType.kDeathSplat => AnimType.kDeathSplatRiding,
        AnimType.kDeathFall => AnimType.kDeathFallRiding,
        AnimType.kDeathWaterfall => AnimType.kDeathWaterfallRiding,
        AnimType.kSwim => AnimType.kSwimIdleRiding,
        AnimType.kSwimIdle => AnimType.kSwimIdleRiding,
        _ => type,
    };

    public AnimType AnimationIfIsRiding(AnimType type, bool queued, bool blend, float blendTime)
    {
        GameRide?.SyncInitRideAnimation(queued, blend, blendTime);
        GameRide?.SyncRideAnimation(type);
        return RidingType(type);
    }

    /// <summary>Adds the mount's rider clips to the body's clip player, replacing clips of the same names.</summary>
    public void AdjustAnimationsToRide()
    {
        var clips = GameRide?.characterAnimations;
        if (AnimateObject == null || clips == null) return;
        foreach (var clip in clips)
            if (clip != null) AnimateObject.AddClip(clip, clip.Name);
    }

    /// <summary>
    /// Binds every clip of the built model and of its attachments now, the mount's poses included, rather than at
    /// each clip's first play, which may fall in a run.
    /// </summary>
    public void PrepareClips()
    {
        AnimateObject?.Prepare();
        foreach (var a in Attachments) a.AnimateObject?.Prepare();
    }

    /// <summary>Plays a pose on the runner and on everything that follows it.</summary>
    public void doPlayAnimation(AnimType type, bool queued, bool blend, float blendTime)
    {
        if ((int)type > (int)AnimType.kLandingWithRide || (int)type < 0 || AnimTypeMap == null) return;
        if (GameRide != null && GameRide.IsRiding) type = AnimationIfIsRiding(type, queued, blend, blendTime);
        CurrentAnimType = type;
        var clip = AnimTypeMap[(int)type];
        if (_flyingDisplayed && ActiveWings != null) PlayAnimationInternal(ActiveWings.GetComponent<ClipPlayer>(), clip, queued, blend, blendTime);
        PlayerDress?.PlayDressAnimation(type, queued, blend, blendTime);
        PlayClip(clip, queued, blend, blendTime);
        // Attachments carry no flight clips: they keep what they play.
        var attachmentClip = AttachmentAnimTypeMap[(int)type];
        if (attachmentClip != null) PlayAttachmentClip(attachmentClip, queued, blend, blendTime);
    }

    public void doAdjustAnimationSpeed()
    {
        if (AnimateObject == null) return;
        var vmax = _MaxRunVelocity;
        var r = vmax > 0 ? Mathf.Clamp01(getRunVelocity() / vmax) : 0f;
        AnimationRate = AnimationPlaybackRateMin + (AnimationPlaybackRateMax - AnimationPlaybackRateMin) * r;
        AnimationPaused = false;
        ApplyClipRate(AnimationRate, AnimTypeMap[(int)AnimType.kJump]);
        SetStateSpeeds(AttachmentAnimStateMap, AnimationRate);
        GameRide?.SyncRideAnimationSpeed(AnimationRate);
        GamePet?.SetAnimationSpeed(AnimationRate);
        PlayerDress?.SetAnimationSpeed(AnimationRate);
    }

    public void doPauseAnimation(bool pauseParticles)
    {
        if (AnimateObject == null) return;
        AnimationPaused = true;
        SetStateSpeeds(AnimStateMap, 0f);
        SetStateSpeeds(AttachmentAnimStateMap, 0f);
        if (pauseParticles) PauseEffects(true);
        GameRide?.SyncRideAnimationSpeed(0);
        GamePet?.SetAnimationSpeed(0);
        PlayerDress?.SetAnimationSpeed(0);
    }

    public void doUnPauseAnimation()
    {
        doAdjustAnimationSpeed();
        PauseEffects(false);
    }

    public void doSetAnimationTime(float t)
    {
        if (AnimateObject == null) return;
        for (var i = 0; i < AnimStateMap.Count; i++) AnimStateMap[i].Time = t;
        for (var i = 0; i < AttachmentAnimStateMap.Count; i++) AttachmentAnimStateMap[i].Time = t;
    }

    public void doStopAllAnimation()
    {
        AnimateObject?.Stop();
        foreach (var a in Attachments) a.AnimateObject?.Stop();
    }

    private static void SetStateSpeeds(List<ClipState> states, float speed)
    {
        for (var i = 0; i < states.Count; i++) states[i].Speed = speed;
    }

    // The clip player of the model; filled in by the model's animation part.
    partial void PlayClip(string clip, bool queued, bool blend, float blendTime);
    partial void PlayAttachmentClip(string clip, bool queued, bool blend, float blendTime);
    partial void ApplyClipRate(float rate, string? halfRateClip);
    partial void SetClipNormalizedTime(string clip, float normalizedTime);
}
