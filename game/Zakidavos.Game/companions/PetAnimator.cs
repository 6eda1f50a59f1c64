using Zakidavos.Engine.Animation;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>Plays a pet model's clips; the pet follower steps it each frame, alive or dead.</summary>
public class PetAnimator
{
    protected readonly GamePet pet;
    protected readonly GamePlayer? player;
    protected readonly ClipPlayer? animation;

    public PetAnimator(GamePet pet)
    {
        this.pet = pet;
        player = GamePlayer.SharedInstance;
        animation = pet.visual?.GetComponentInChildren<ClipPlayer>(true);
    }

    /// <summary>0 until the runner first sets a speed; the follower rests while it is 0.</summary>
    public float AnimationSpeed { get; private set; }

    public virtual void Update() { }

    public virtual void Reset() { }

    public void SetAnimationSpeed(float speed)
    {
        AnimationSpeed = speed;
        if (animation == null) return;
        // An index loop: walking the read-only list through its interface would allocate every frame.
        var states = animation.States;
        for (var i = 0; i < states.Count; i++) states[i].Speed = speed;
    }
}
