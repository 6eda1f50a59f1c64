using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The shared modal dialog. Each layout is a Show… operation that fills the same widgets; the answer comes
/// back through three class-wide events that every dialog of the class shares, and any press clears all
/// three before it runs the handlers of the pressed button.
/// </summary>
public partial class UIConfirmDialog : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Action? onNegativeResponse;
        public Action? onPositiveResponse;
        public Action? onCloseResponse;
    }

    private static Shared S => World.State<Shared>();

    public delegate void voidClickedHandler();

    /// <summary>How a button is placed when it is set up.</summary>
    public enum SetButtonPositionOption { DontSet = 0, SetLocal = 1, SetWorld = 2 }

    /// <summary>The title of a purchase result.</summary>
    public enum DialogTitle { FreeGetTitle = 0, SuccessTitle = 1, FaildTilte = 2, promoTitle = 3 }

    public static event Action? onNegativeResponse { add => S.onNegativeResponse += value; remove => S.onNegativeResponse -= value; }
    public static event Action? onPositiveResponse { add => S.onPositiveResponse += value; remove => S.onPositiveResponse -= value; }
    public static event Action? onCloseResponse { add => S.onCloseResponse += value; remove => S.onCloseResponse -= value; }

    public SceneObject? LeftButton;
    public SceneObject? RightButton;
    public SceneObject? closeButton;
    public Label? LeftButtonText, RightButtonText, CenterButtonText;
    public Label? quantityLabel;
    public Label? DescriptionText;
    public Label? TitleText;

    /// <summary>The plate behind the title, shown exactly when the title is.</summary>
    public SceneObject? TitlePlate;
    public Sprite? BackgroundSprite, AlphaBackground;
    public SceneObject? NoButton, YesButton;
    public InputField? inputfield;
    public Label? rewardLabel, levelLabel;
    public Sprite? itemIcon;
    public Sprite? ItemBackgroundImage;
    public SceneObject? DescriptionTextForSaveRecord;
    public Vector3 rightButtonCachedPosition = new(160, -76, 0);
    public Vector3 _originalIconSize;

    /// <summary>The dialog counts as shown while its object is active.</summary>
    public bool IsShown => Object.ActiveSelf;

    /// <summary>Text of the right (positive) button.</summary>
    public string PositiveButtonText => RightButtonText?.Text ?? "";

    /// <summary>Text of the left (negative) button.</summary>
    public string NegativeButtonText => LeftButtonText?.Text ?? "";

    protected override void OnCreated()
    {
        if (RightButton != null) rightButtonCachedPosition = RightButton.Transform.LocalPosition;
        closeButton?.SetActive(false);
    }

    public void OnLeftButtonPress() => Press(ref S.onNegativeResponse, true);
    public void OnRightButtonPress() => Press(ref S.onPositiveResponse, false);
    public void OnCloseButtonPress() => Press(ref S.onCloseResponse, true);

    // The handlers are taken and every event emptied before any runs, so a handler can open the next
    // question with handlers of its own and keep them.
    private void Press(ref Action? response, bool resumesCountdown)
    {
        if (resumesCountdown && Timemeter.startTiming) UIManager.SharedInstance?.inGameVC?.RecoverCountNumber();
        Object.SetActive(false);
        var handlers = response;
        ClearResponse();
        handlers?.Invoke();
    }

    /// <summary>Hides the dialog when shown, then clears the answers.</summary>
    public void HideDialog()
    {
        if (Object.ActiveSelf) Object.SetActive(false);
        ClearResponse();
    }

    /// <summary>Drops every answer handler of every dialog and hides the close button.</summary>
    public void ClearResponse()
    {
        S.onNegativeResponse = null;
        S.onPositiveResponse = null;
        S.onCloseResponse = null;
        closeButton?.SetActive(false);
    }

    public void ResetIconSize()
    {
        if (ItemBackgroundImage != null) ItemBackgroundImage.Transform.LocalScale = _originalIconSize;
    }
}
