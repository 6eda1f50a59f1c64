/*
 * Collects a phone number, name and address for a real prize and sends them as an exchange claim.
 * Open comes first: it puts the prompts in the three fields and remembers the goods entry the
 * pressed button belongs to. OnGetRealReward then checks the fields against the same prompts and
 * passes the entry's ID with the entered text to ExchangeManager. Both close methods only hide the
 * form.
 */
using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The real-prize form: name, phone number and address for a prize sent by post.</summary>
public sealed class UIExchangeRewardDialog : Component
{
    public Label? m_rewardTipsLabel;
    public InputField? m_nameLabel, m_phoneLabel, m_addressLabel;
    /// <summary>
    /// Looked up again by each Open; when it is null, confirming valid fields closes the form
    /// without sending a claim.
    /// </summary>
    public ExchangeObj? m_exchangeObj;

    /// <summary>
    /// OnGetRealReward compares the name with this prompt, so an untouched field counts as empty;
    /// showing and checking must use the same string.
    /// </summary>
    private static string NamePrompt => StringZh.Txt("UICompteNameDialog_1");
    private static string PhonePrompt => StringZh.Txt("UIComptePhoneNumDialog_1");
    private static string AddressPrompt => StringZh.Txt("UICompteAddressDialog_1");

    public void Open(SceneObject? button)
    {
        Object.SetActive(true);
        PhoneNumInput.ShowPrompt(m_nameLabel, NamePrompt);
        PhoneNumInput.ShowPrompt(m_phoneLabel, PhonePrompt);
        PhoneNumInput.ShowPrompt(m_addressLabel, AddressPrompt);
        // The entry is read from the button's direct parent, so a button nested deeper finds none
        // and the tips text stays as it was.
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
        // A failed check resets its own field and returns with the form open: a valid phone with
        // an untouched name resets the name, keeps the phone and sends nothing.
        if (!PhoneNumInput.IsNumber(phone, PhonePrompt))
        {
            PhoneNumInput.ShowPrompt(m_phoneLabel, PhonePrompt);
            return;
        }
        var name = m_nameLabel?.Text ?? "";
        if (name.Length == 0 || name == NamePrompt)
        {
            PhoneNumInput.ShowPrompt(m_nameLabel, NamePrompt);
            return;
        }
        var address = m_addressLabel?.Text ?? "";
        if (address.Length == 0 || address == AddressPrompt)
        {
            PhoneNumInput.ShowPrompt(m_addressLabel, AddressPrompt);
            return;
        }
        if (m_exchangeObj != null)
        {
            ExchangeManager.SyncGoodsInfoForExchange("", 0, null);
            ExchangeManager._conversion(m_exchangeObj.objectID, phone, name, address);
        }
        Close();
    }

    public void Close() => Object.SetActive(false);

    public void OnClose() => Close();
}
