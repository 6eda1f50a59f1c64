using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>The real-prize form: name, phone number and address for a prize sent by post.</summary>
public sealed class UIExchangeRewardDialog : Component
{
    public Label? m_rewardTipsLabel, m_nameLabel, m_phoneLabel, m_addressLabel;
    public ExchangeObj? m_exchangeObj;

    public void Open(SceneObject? button)
    {
        Object.SetActive(true);
        if (m_nameLabel != null) m_nameLabel.Text = StringZh.Txt("UICompteNameDialog_1");
        if (m_phoneLabel != null) m_phoneLabel.Text = StringZh.Txt("UIComptePhoneNumDialog_1");
        if (m_addressLabel != null) m_addressLabel.Text = StringZh.Txt("UICompteAddressDialog_1");
        m_exchangeObj = button?.Transform.Parent?.Object.GetComponent<ExchangeObj>();
        if (m_rewardTipsLabel != null && m_exchangeObj != null)
            m_rewardTipsLabel.Text = StringZh.Txt("UIExchangeDialog_5")
                .Replace("{0}", m_exchangeObj.objValue.ToString(CultureInfo.InvariantCulture))
                .Replace("{1}", UIManager.SharedInstance?.mActivityVC?.ExchangeValueDescriptionLabel?.Text ?? "")
                .Replace("{2}", m_exchangeObj.objectLabel?.Text ?? "");
    }

    /// <summary>The confirm button: the first invalid field (phone, name, address) goes back to its prompt; else the claim is sent.</summary>
    public void OnGetRealReward()
    {
        if (!Device.IsInternetReachable)
        {
            UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPVPTipsTitle"), StringZh.Txt("UIPVPNoNet"), StringZh.Txt("UIPVPTipsSure"), false);
            return;
        }
        var phone = m_phoneLabel?.Text ?? "";
        var phonePrompt = StringZh.Txt("UIComptePhoneNumDialog_1");
        if (phone.Length == 0 || phone == phonePrompt || !double.TryParse(phone, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
        {
            if (m_phoneLabel != null) m_phoneLabel.Text = phonePrompt;
            return;
        }
        var name = m_nameLabel?.Text ?? "";
        if (name.Length == 0 || name == StringZh.Txt("UICompteNameDialog_1"))
        {
            if (m_nameLabel != null) m_nameLabel.Text = StringZh.Txt("UICompteNameDialog_1");
            return;
        }
        var address = m_addressLabel?.Text ?? "";
        if (address.Length == 0 || address == StringZh.Txt("UICompteAddressDialog_1"))
        {
            if (m_addressLabel != null) m_addressLabel.Text = StringZh.Txt("UICompteAddressDialog_1");
            return;
        }
        if (m_exchangeObj != null) ExchangeManager._conversion(m_exchangeObj.objectID, phone, name, address);
        Close();
    }

    public void Close() => Object.SetActive(false);

    public void OnClose() => Close();
}
