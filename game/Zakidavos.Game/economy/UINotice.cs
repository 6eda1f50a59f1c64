using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The announcement popup.</summary>
public partial class UINotice : Component
{
    /// <summary>The popup's background picture.</summary>
    public TextureWidget? bgTexuture;

    /// <summary>Whether the popup shows when the store opens.</summary>
    public bool isShowInStore { get; set; }

    /// <summary>Raised when the popup releases its background.</summary>
    public static event Action? DestoryBgAssetBundleEvent;

    /// <summary>Fills and shows the popup.</summary>
    public virtual void ShowNotice(bool isFirstPage) => Object.SetActive(true);

    /// <summary>Hides the popup and lets go of its downloaded background.</summary>
    public void ReleaseBackground()
    {
        Object.SetActive(false);
        DestoryBgAssetBundleEvent?.Invoke();
    }
}
