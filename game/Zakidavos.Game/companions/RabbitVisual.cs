/*
 * Keeps the cloud's look in step with the rabbit's. Initialize gives this model its own copies of
 * the cloud's normal and transparent materials and remembers their untinted colours. Transparent
 * swaps between the two copies, and TintCloud colours whichever one the renderer shows.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Companions;

/// <summary>The rabbit's model: the rabbit and the cloud it sits on, which fades and tints with it.</summary>
public class RabbitVisual : GamePetVisual
{
    public Material? cloudTransMaterial;
    public Renderer? cloudMeshRenderer;
    private Material? _cloudDefaultMaterial;
    private Color _cloudBase = Color.White, _cloudTransBase = Color.White;

    protected override void ResetCloneState()
    {
        base.ResetCloneState();
        // Until Initialize makes a new copy, Reset and Transparent then have no old material to
        // put back.
        _cloudDefaultMaterial = null;
    }

    public override bool Transparent
    {
        get => base.Transparent;
        set
        {
            base.Transparent = value;
            if (cloudMeshRenderer == null) return;
            var m = value ? cloudTransMaterial : _cloudDefaultMaterial;
            if (m != null) cloudMeshRenderer.SharedMaterial = m;
            // The material just swapped in may still carry an earlier tint, so it is coloured
            // again.
            TintCloud();
        }
    }

    public override void Initialize()
    {
        // A second pass would take already tinted colours as the base.
        if (_initialized) return;
        if (cloudMeshRenderer?.SharedMaterial is { } m)
        {
            _cloudBase = m.Color;
            _cloudDefaultMaterial = new Material(m);
            cloudMeshRenderer.SharedMaterial = _cloudDefaultMaterial;
        }
        if (cloudTransMaterial != null)
        {
            _cloudTransBase = cloudTransMaterial.Color;
            cloudTransMaterial = new Material(cloudTransMaterial);
        }
        base.Initialize();
    }

    public override void Tint(Color color)
    {
        base.Tint(color);
        TintCloud();
    }

    public override void Reset(bool skipVisibility)
    {
        if (cloudMeshRenderer != null && _cloudDefaultMaterial != null) cloudMeshRenderer.SharedMaterial = _cloudDefaultMaterial;
        base.Reset(skipVisibility);
    }

    private void TintCloud()
    {
        var m = cloudMeshRenderer?.SharedMaterial;
        if (m == null) return;
        // Starts from the remembered base colour, not from m.Color, so repeated tints do not pile
        // up.
        m.Color = Displayed(TintColor, m == cloudTransMaterial ? _cloudTransBase : _cloudBase);
    }
}
