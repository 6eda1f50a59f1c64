/*
 * Turns each ride request into one named clip. GameRide forwards the runner's animation type to
 * the matching method, and Play records the clip name and hands it to the runner's shared clip
 * routine with the stored queue and blend settings. InitAnimation must therefore come before the
 * clip request it is meant for, because its values stay in force until the next call.
 */
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Companions;

/// <summary>A four-legged mount's clips, played with the settings of the runner's last animation request.</summary>
public sealed class LeopardAnimator : RideAnimator
{
    private string _currentAnimation = "Idle01";
    private bool _queued, _blend;
    private float _blendTime;

    public LeopardAnimator(GameRide ride) : base(ride) { }

    public string CurrentAnimation => _currentAnimation;

    public override void Reset() => Play("Idle01");

    public override void InitAnimation(bool queued, bool blend, float blendTime)
    {
        _queued = queued;
        _blend = blend;
        _blendTime = blendTime;
    }

    public override void StartRide()
    {
        animation?.Stop();
        _currentAnimation = "Idle01";
        var piece = player?.OnTrackPiece;
        if (piece == null)
        {
            GamePlayer.PlayAnimationInternal(animation, _currentAnimation, _queued, _blend, _blendTime);
            return;
        }
        // The ride starts through the runner, so rider and mount are not given separate clips
        // here; a water slide asks for the swim idle instead of the run.
        player!.doPlayAnimation(piece.IsWaterSlide() ? GamePlayer.AnimType.kSwimIdle : GamePlayer.AnimType.kRun, false, true, 0.1f);
    }

    public override void StopRide()
    {
        Play("Run01");
        // A flying runner keeps its current animation; otherwise the run restarts for a rider now
        // on foot.
        if (player != null && !player.IsFlyingDisplayed) player.doPlayAnimation(GamePlayer.AnimType.kRun, false, true, 0.1f);
    }

    public override void RunRide() => Play("Run01");
    public override void JumpRide() => Play("Jump01");
    public override void SlideRide() => Play("Slide01");
    public override void StumbleRide() => Play("Stumble01");
    public override void SwimRide() => Play("SlideEnter01");
    public override void SwimIdleRide() => Play("Slide01");

    public override void DieRide(int death)
    {
        switch ((GamePlayer.AnimType)death)
        {
            case GamePlayer.AnimType.kDeathWaterfall:
                // The mount goes down the waterfall beside its rider; no clip plays.
                _currentAnimation = "DeathWaterfall01";
                // Without a track piece this is false, so the mount takes the negative offset:
                // from (0, 0, 0) it heads for (-6, -1, 0). GameRide.Reset later disables this
                // tween and zeroes the local position.
                var forest = player?.OnTrackPiece?.TrackType == TrackPiece.PieceType.kTPForestJumpOver;
                var from = ride.Transform.LocalPosition;
                Zakidavos.Engine.Tweens.TweenPosition.Begin(ride.Object, 1f, from + (forest ? new Vector3(6, 1, 0) : new Vector3(-6, -1, 0)));
                break;
            case GamePlayer.AnimType.kDeathFall:
                Play("DeathFalling01");
                break;
            default:
                Play("Death01");
                break;
        }
    }

    private void Play(string clip)
    {
        _currentAnimation = clip;
        GamePlayer.PlayAnimationInternal(animation, clip, _queued, _blend, _blendTime);
    }
}
