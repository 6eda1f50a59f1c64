namespace Zakidavos.Game;

/// <summary>The activity screen: which of its list entries are shown.</summary>
public partial class UIActivityViewController : UIViewController
{
    private readonly HashSet<ActivityController.ActiveKind> _hidden = new();

    /// <summary>The lucky draw screen inside this one.</summary>
    public UILuckyDrawViewController? LuckVC;

    /// <summary>Times the list was asked to lay itself out again.</summary>
    public int LayoutRequests { get; private set; }

    /// <summary>Goes on to the lucky draw.</summary>
    public virtual void OnLucky() { }

    public bool IsEntryShown(ActivityController.ActiveKind kind) => !_hidden.Contains(kind);

    /// <summary>Shows or hides the entry of a kind and lays the list out again.</summary>
    public void SetActiveAppear(ActivityController.ActiveKind kind, bool Ac)
    {
        if (Ac) _hidden.Remove(kind);
        else _hidden.Add(kind);
        LayoutRequests++;
    }
}
