using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Pickups;

/// <summary>A coin pickup that takes one of its optional materials when handed out.</summary>
public class BonusItemCoin : BonusItem
{
    public List<Material?> OptionalMaterials = new();

    public override void PostInstantiate()
    {
        var renderers = CachedRenderers;
        if (OptionalMaterials.Count == 0 || renderers == null || renderers.Length == 0) return;
        var material = OptionalMaterials[GameRandom.Range(0, OptionalMaterials.Count)];
        if (material != null && renderers[0] is MeshRenderer mesh) mesh.SharedMaterial = material;
    }
}
