using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Companions;

/// <summary>The rabbit idles on its cloud and now and then looks round or runs on the spot.</summary>
public sealed class RabbitAnimator : PetAnimator
{
    public const string IdleAnimation = "Rabbit_idle";
    private static readonly string[] _animations = { "Rabbit_wait", "Rabbit_run" };
    private float _idleTime;

    public RabbitAnimator(GamePet pet) : base(pet) { }

    public override void Update()
    {
        if (animation == null) return;
        _idleTime += Frame.DeltaTime;
        if (_idleTime > 5f && GameRandom.Value < 0.01f)
        {
            _idleTime = 0;
            animation.WrapMode = WrapMode.Once;
            animation.Play(_animations[GameRandom.Range(0, _animations.Length)]);
        }
        else
        {
            animation.WrapMode = WrapMode.Loop;
        }
        // One waiting copy is enough: queuing every frame would pile copies up behind a looping idle.
        if (!HasWaitingIdle()) animation.PlayQueued(IdleAnimation);
    }

    private bool HasWaitingIdle()
    {
        var states = animation!.States;
        for (var i = 0; i < states.Count; i++)
            if (states[i].IsQueuedCopy && states[i].IsWaiting && states[i].Name == IdleAnimation) return true;
        return !animation.IsPlaying(_animations[0]) && !animation.IsPlaying(_animations[1]);
    }

    public override void Reset()
    {
        _idleTime = 0;
        animation?.Play(IdleAnimation);
    }
}
