namespace Zakidavos.Game;

/// <summary>The prop race's own part of the in-run display.</summary>
public class UIPropModeInGameView : Component
{
    /// <summary>Resets the race widgets when the in-run display appears.</summary>
    public virtual void InitView() { }
}
