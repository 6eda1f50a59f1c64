using Zakidavos.Engine.Animation;

namespace Zakidavos.Engine;

public sealed partial class World
{
    private readonly StepList<ClipPlayer> _clipPlayers = new(static p => p.StepSlot, static (p, i) => p.StepSlot = i);
    private static readonly Action<ClipPlayer, float> StepClipPlayer = static (p, dt) => p.StepClips(dt);

    /// <summary>Clip players that advance each frame.</summary>
    public int ClipPlayerCount => _clipPlayers.Count;

    internal void AddClipPlayer(ClipPlayer p) => _clipPlayers.Add(p);
    internal void RemoveClipPlayer(ClipPlayer p) => _clipPlayers.Remove(p);

    // Clip players first, so particles emitted from an animation event start this frame.
    partial void StepAnimation()
    {
        _clipPlayers.Walk(StepClipPlayer, Clock.DeltaTime);
        StepParticles();
    }

    partial void StepParticles();
}
