namespace Zakidavos.Game;

/// <summary>The character unlock overlay.</summary>
public partial class UIBuyCharacter : Component
{
    public static UIBuyCharacter? SharedInstance;

    /// <summary>The price of the offered unlock.</summary>
    public int cost;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }
}
