using Zakidavos.Engine.Pooling;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Run;

public partial class GamePlayer
{
    /// <summary>Live effect instances by <see cref="PlayerParticleEffect"/>, one slot per template of the effect group; an empty slot is null.</summary>
    public List<SceneObject?>? playingParticleFX;

    private readonly List<ParticleSystem> _particleScratch = new();

    // Per slot: the instance in it goes back to the group by itself when its time is up.
    private bool[] _slotReturnsItself = Array.Empty<bool>();

    /// <summary>The live instance of an effect, or null when none plays.</summary>
    public SceneObject? EffectSlot(PlayerParticleEffect effect)
    {
        var list = playingParticleFX;
        var i = (int)effect;
        if (list == null || i < 0 || i >= list.Count) return null;
        var fx = list[i];
        return fx != null && SceneObject.Exists(fx) && fx.ActiveSelf ? fx : null;
    }

    /// <summary>Spawns an effect from the group onto the model; null without the group or the effect's template.</summary>
    public SceneObject? SpawnPlayerParticleEffect(PlayerParticleEffect effect, float duration, bool autoDespawn)
    {
        var pool = EffectPool;
        var index = (int)effect;
        if (pool == null || index < 0 || index >= pool.Entries.Count) return null;
        var slots = SizeEffectSlots(pool.Entries.Count);
        // A kept instance still in the slot goes back before the new one takes its place, or it is lost to the
        // group for good; one that returns by itself is left to its timer.
        var old = slots[index];
        if (old != null && !_slotReturnsItself[index] && pool.IsSpawned(old)) pool.Despawn(old);
        var root = CharacterModelCacheTransform ?? CachedTransform;
        var fx = pool.Spawn(pool.Entries[index], root.Position, Quaternion.Identity, pool.Transform);
        var t = fx.Transform;
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = Vector3.Zero;
        if (autoDespawn) pool.Despawn(fx, duration);
        if (effect == PlayerParticleEffect.SwimTrail) t.LocalPosition -= 0.6f * currentDirection;
        slots[index] = fx;
        _slotReturnsItself[index] = autoDespawn;
        if (!IsOnMineCart && (IsSliding || IsSwimming || IsFlying)) SetAllPlayerParticleEffectsYPositions(-0.6f);
        return fx;
    }

    // One slot per template of the group; made with the model, so the run's first effect finds them ready.
    private List<SceneObject?> SizeEffectSlots(int count)
    {
        var slots = playingParticleFX;
        if (slots == null || slots.Count != count)
        {
            slots = playingParticleFX = new List<SceneObject?>(count);
            for (var i = 0; i < count; i++) slots.Add(null);
        }
        if (_slotReturnsItself.Length != count) _slotReturnsItself = new bool[count];
        return slots;
    }

    /// <summary>Returns an effect's live instance to the group and empties its slot.</summary>
    public void ResetEffect(PlayerParticleEffect effect)
    {
        var pool = EffectPool;
        var list = playingParticleFX;
        var i = (int)effect;
        if (pool == null || list == null || i < 0 || i >= list.Count || list[i] == null) return;
        var fx = list[i]!;
        list[i] = null;
        // An auto-returned instance is already back in the group.
        if (pool.IsSpawned(fx)) pool.Despawn(fx);
    }

    public void StartEffect(PlayerParticleEffect effect)
    {
        if (EffectSlot(effect) == null) SpawnPlayerParticleEffect(effect, 0, false);
    }

    public void ResetSwimmingEffects() => ResetEffect(PlayerParticleEffect.SwimTrail);
    public void ResetSwimmingRippleEffects() => ResetEffect(PlayerParticleEffect.SwimRipples);

    /// <summary>Pauses or plays every particle system of every live effect, children included.</summary>
    private void PauseEffects(bool pause)
    {
        var list = playingParticleFX;
        if (list == null) return;
        for (var i = 0; i < list.Count; i++)
        {
            var fx = list[i];
            if (fx == null || !SceneObject.Exists(fx)) continue;
            _particleScratch.Clear();
            fx.GetComponentsInChildren(_particleScratch, includeInactive: true);
            foreach (var ps in _particleScratch)
            {
                if (pause) ps.Pause(false);
                else ps.Play(false);
            }
        }
        _particleScratch.Clear();
    }
}
