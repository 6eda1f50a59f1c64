using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Characters;

/// <summary>The actress's definition: the hair materials of the look she wears and her six voice clips.</summary>
public sealed class OressaSkinCharacterData : SkinCharacterData
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public OressaSkinCharacterData? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static OressaSkinCharacterData? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The hair of the worn look in the menus, in a run, and the run's diffuse variant.</summary>
    public Material? hairMaterial, hairMaterialInGame, hairDiffuseMatIngame;

    public Material? hairMenuMaterial;
    public AudioClip? TouchOressaClip1, TouchOressaClip2, TouchOressaClip3, TouchOressaClip4, TouchOressaClip5, TouchOressaClip6;

    protected override void OnCreated()
    {
        SharedInstance = this;
        base.OnCreated();
    }

    protected override void OnStarted() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
        base.OnDestroyed();
    }
}
