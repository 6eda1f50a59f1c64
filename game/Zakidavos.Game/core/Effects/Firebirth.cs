using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Core;

/// <summary>Nudges its particle system each frame without emitting itself, so the system's own settings emit.</summary>
public sealed class Firebirth : Component
{
    public float emittime = 0.3f;
    public float endemittime = 3f;
    private ParticleSystem? _particles;

    protected override void OnStarted()
    {
        _particles = GetComponent<ParticleSystem>();
        _particles?.Emit(0);
    }

    protected override void OnFrame()
    {
        emittime -= Frame.DeltaTime;
        _particles?.Emit(0);
    }
}
