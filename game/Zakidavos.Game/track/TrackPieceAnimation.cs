using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Track;

/// <summary>
/// An obstacle's animation held in its first pose until the runner sets it off, faster when the runner is faster.
/// The speed a play multiplies in is kept until the piece goes back to its pool.
/// </summary>
public partial class TrackPieceAnimation : Component
{
    public AnimationClip? replacementClip;
    public ClipState? mainAnimationState;
    public float originalSpeed = 1f;
    public ClipPlayer? mainAnimation;
    public float secondSpeedFactor = 1f;
    public List<ParticleSystem?> particleSystems = new();

    public float LastSpeedFactor { get; private set; }
    public int PlayCount { get; private set; }

    protected override void OnStarted()
    {
        mainAnimation ??= GetComponent<ClipPlayer>();
        if (mainAnimation == null)
        {
            Enabled = false;
            return;
        }
        if (replacementClip != null)
        {
            mainAnimation.RemoveAllClips();
            mainAnimation.AddClip(replacementClip, replacementClip.Name);
            mainAnimation.DefaultClip = replacementClip;
        }
        mainAnimationState = mainAnimation.States.Count > 0 ? mainAnimation.States[0] : null;
        if (mainAnimationState == null) return;
        originalSpeed = mainAnimationState.Speed;
        mainAnimationState.Time = 0;
        mainAnimation.Sample();
    }

    // Each spawn shows the first pose without playing.
    protected override void OnEnabled()
    {
        if (mainAnimation == null || mainAnimationState == null) return;
        mainAnimationState.Enabled = true;
        mainAnimationState.Weight = 1;
        mainAnimationState.Time = 0;
        mainAnimation.Sample();
        mainAnimationState.Enabled = false;
    }

    protected override void OnDisabled()
    {
        if (mainAnimationState != null) mainAnimationState.Speed = originalSpeed;
    }

    /// <summary>Plays the clip once, its current speed times the factors; nothing while it plays.</summary>
    public virtual void PlayAnimation(float speedFactor)
    {
        if (mainAnimationState == null || mainAnimation == null || mainAnimation.IsAnyPlaying) return;
        LastSpeedFactor = speedFactor;
        PlayCount++;
        mainAnimationState.Speed *= secondSpeedFactor * speedFactor;
        mainAnimation.Play();
    }

    /// <summary>Plays a particle system of the list with its children; an index past the list plays nothing.</summary>
    public void PlayParticleSystem(int index)
    {
        if (index < 0 || index >= particleSystems.Count) return;
        particleSystems[index]?.Play(true);
    }
}
