using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>The competition nickname dialog: a typed name, checked against the word filter, registered with the kit.</summary>
public partial class UICompteNickNameDialog : Component
{
    /// <summary>The nickname field; its text is what the player typed, or the placeholder.</summary>
    public InputField? NickNameLabel;
    public SceneObject? NickTip;

    protected override void OnEnabled() => NickTip?.SetActive(false);

    public void OpenDialog()
    {
        if (NickNameLabel != null && NickNameLabel.DefaultText.Length == 0) NickNameLabel.DefaultText = StringZh.Txt("UICompteNickNameDialog_1");
        Object.SetActive(true);
    }

    public void CloseDialog() => Object.SetActive(false);

    public void OnOkButton()
    {
        var name = NickNameLabel?.Text ?? "";
        if (name.Length <= 1 || name == StringZh.Txt("UICompteNickNameDialog_1")) return;
        if (UIPVPSetNick.IsFiltered(name, Quilix.GetFileText("filter")))
        {
            NickTip?.SetActive(true);
            Invoke(nameof(DisableTip), 3f);
            return;
        }
        Quilix.Register(name);
        CloseDialog();
        UIManager.SharedInstance?.OpenLoadingDialog();
    }

    public void DisableTip() => NickTip?.SetActive(false);
}
