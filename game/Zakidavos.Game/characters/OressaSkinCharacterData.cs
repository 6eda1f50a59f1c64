using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

/// <summary>The actress's skin assets the runner needs in a run: the in-game hair materials.</summary>
public class OressaSkinCharacterData : Component
{
    public static OressaSkinCharacterData? SharedInstance;

    /// <summary>Worn by the hair when projected shadows are off (and in a renderer's second slot).</summary>
    public Material? hairMaterialInGame;

    /// <summary>Worn by the hair when projected shadows are on.</summary>
    public Material? hairDiffuseMatIngame;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}
