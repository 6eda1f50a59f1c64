/*
 * Shows and hides the rule panel by switching its own scene object, while the text is set
 * separately and outlasts closing.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Economy;

/// <summary>The phone-card activity's rule text.</summary>
public sealed class UIPhoneCardRule : Component
{
    public Label? RuleLabel;

    public void OpenRule() => Object.SetActive(true);

    public void CloseRule() => Object.SetActive(false);

    public void OnCloseBtn() => CloseRule();

    public void SetRule(string text)
    {
        if (RuleLabel != null) RuleLabel.Text = text;
    }
}
