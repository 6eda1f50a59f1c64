using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Companions;

/// <summary>
/// The model of a pet or mount: its bonus and skill settings, and showing, hiding, fading and tinting it.
/// Each model works on its own copies of its materials, so tinting a companion leaves the card models alone.
/// </summary>
public class GamePetVisual : Component
{
    /// <summary>For which runs the coin factor counts.</summary>
    public enum CoinMultKind { All = 0, Role = 1, Ride = 2 }

    /// <summary>The pet's part of the score multiplier.</summary>
    public int multiplier;

    /// <summary>The coin factor; 1 adds nothing.</summary>
    public float CoinMultiplier = 1f;

    public float MagnetDuration, ShieldDuration;
    public CoinMultKind CoinKind;
    public int CoinMultID;
    public float ShieldStartDuration;
    public float wingChunProbability;
    public float fireImmuneProbability;
    public int fireImmuneTimes;

    /// <summary>Particle systems tinted with the model.</summary>
    public List<ParticleRenderer> ParticleList = new();

    public Material? transparentMaterial;
    public List<GamePetImpact> impacts = new();
    public Renderer? meshRenderer;
    public AnimatorType animatorType;

    protected Material? _defaultMaterial;
    protected bool _initialized;
    protected bool _transparent;
    private Color _tint = new(0, 0, 0, 1);
    private Color _defaultBase = Color.White, _transparentBase = Color.White;

    public int nPetID { get; set; }

    // A copy keeps the template's skills; set skills are added to the copy only.
    protected override void ResetCloneState()
    {
        impacts = new List<GamePetImpact>(impacts);
        ParticleList = new List<ParticleRenderer>(ParticleList);
        _initialized = false;
    }

    public virtual bool Transparent
    {
        get => _transparent;
        set
        {
            _transparent = value;
            if (meshRenderer == null) return;
            var m = value ? transparentMaterial : _defaultMaterial;
            if (m != null) meshRenderer.SharedMaterial = m;
            ApplyTint();
        }
    }

    /// <summary>Once only: remembers the renderer's material as the default one.</summary>
    public virtual void Initialize()
    {
        if (_initialized) return;
        if (meshRenderer?.SharedMaterial is { } m)
        {
            _defaultMaterial = new Material(m);
            _defaultBase = m.Color;
            meshRenderer.SharedMaterial = _defaultMaterial;
        }
        if (transparentMaterial != null)
        {
            _transparentBase = transparentMaterial.Color;
            transparentMaterial = new Material(transparentMaterial);
        }
        _initialized = true;
    }

    /// <summary>Default material, no tint and, unless skipped, shown.</summary>
    public virtual void Reset(bool skipVisibility)
    {
        if (meshRenderer != null && _defaultMaterial != null) meshRenderer.SharedMaterial = _defaultMaterial;
        Tint(new Color(0, 0, 0, 1));
        if (!skipVisibility) Visible = true;
    }

    /// <summary>
    /// Tints the model and its particles. Black is the untinted colour, as for the runner: any other colour
    /// multiplies the model's own colours.
    /// </summary>
    public virtual void Tint(Color color)
    {
        _tint = color;
        ApplyTint();
        foreach (var p in ParticleList)
            if (p?.SharedMaterial != null) p.SharedMaterial.SetColor("_TintColor", color);
    }

    public Color TintColor => _tint;

    public bool Visible
    {
        get => meshRenderer != null && meshRenderer.Enabled;
        set
        {
            if (meshRenderer != null) meshRenderer.Enabled = value;
            Transparent = _transparent;
        }
    }

    public float GetCoinMultiplier()
    {
        switch (CoinKind)
        {
            case CoinMultKind.Ride:
                var ride = GamePlayer.SharedInstance?.GameRide;
                return ride != null && ride.IsRiding && ride.rideID == CoinMultID ? CoinMultiplier : 1f;
            case CoinMultKind.Role:
                var active = GameProfile.SharedInstance?.Player.activePlayerCharacter;
                return active == CoinMultID ? CoinMultiplier : 1f;
            default:
                return CoinMultiplier;
        }
    }

    protected static Color Displayed(Color tint, Color source) =>
        tint.R == 0 && tint.G == 0 && tint.B == 0
            ? source.WithAlpha(source.A * tint.A)
            : new Color(source.R * tint.R, source.G * tint.G, source.B * tint.B, source.A * tint.A);

    private void ApplyTint()
    {
        var m = meshRenderer?.SharedMaterial;
        if (m == null) return;
        var source = m == transparentMaterial ? _transparentBase : _defaultBase;
        m.Color = Displayed(_tint, source);
    }
}
