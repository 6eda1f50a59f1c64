namespace Zakidavos.Game;

/// <summary>A pickup laid on the track: the parts of it the track uses.</summary>
public partial class BonusItem : DynamicElement
{
    /// <summary>The magnet power is pulling it toward the runner.</summary>
    public bool IsMagnetized;

    /// <summary>Shows or hides the item.</summary>
    public void SetVisibility(bool visible)
    {
        if (Object.ActiveSelf != visible) Object.SetActive(visible);
    }
}
