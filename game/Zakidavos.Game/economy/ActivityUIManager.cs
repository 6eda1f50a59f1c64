namespace Zakidavos.Game.Economy;

/// <summary>One collapsible entry of the activities screen: its background, its body and its header's arrow.</summary>
public sealed class ActivityUIManager : Component
{
    public Transform? Bg;

    /// <summary>The body: vertical scale 0 closed, 1 open.</summary>
    public Transform? Info;

    public Transform? BackSprite;
}
