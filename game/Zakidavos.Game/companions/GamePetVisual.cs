namespace Zakidavos.Game;

/// <summary>The look and the skills of a pet or mount.</summary>
public class GamePetVisual : Component
{
    public List<GamePetImpact> impacts = new();
    public float tessarnProbability;
    public float fireImmuneProbability;
    public int fireImmuneTimes;
    public float MagnetDuration, ShieldDuration;

    /// <summary>Seconds of the shield a pet with the start-shield skill gives at the start of a run.</summary>
    public float ShieldStartDuration;
    public int nPetID;

    /// <summary>Whole score-multiplier part the pet adds.</summary>
    public int multiplier;

    /// <summary>Coin factor of the pet (1 adds nothing).</summary>
    public float coinMultiplier = 1f;

    public float GetCoinMultiplier() => coinMultiplier;
    public Color TintColor = Color.White;
    private bool _visible = true;

    public bool Visible
    {
        get => _visible;
        set => _visible = value;
    }

    public virtual void SetTransparent(bool transparent) { }

    /// <summary>Moves the tint toward a colour by a fraction.</summary>
    public virtual void Tint(Color color, float amount) => TintColor = Color.Lerp(TintColor, color, amount);
}
