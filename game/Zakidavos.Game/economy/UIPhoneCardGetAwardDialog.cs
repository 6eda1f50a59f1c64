using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Economy;

/// <summary>The phone-card claim: a phone number once all four fragment kinds are held, a notice otherwise.</summary>
public sealed class UIPhoneCardGetAwardDialog : Component
{
    public SceneObject? CanGetAwardObj, CanNotGetAwardObj;
    public InputField? PhoneNumLabel;

    /// <summary>The number read from the input; none once it was rejected.</summary>
    public string? PhoneNum;

    public void OpenDialog()
    {
        PhoneNumInput.ShowPrompt(PhoneNumLabel, PhoneNumInput.Prompt);
        Object.SetActive(true);
        var missing = UIPhoneCardCollectionController.sharedInstance?.Shadow.Any(s => s != null && s.Object.ActiveSelf) ?? false;
        CanNotGetAwardObj?.SetActive(missing);
        CanGetAwardObj?.SetActive(!missing);
    }

    /// <summary>The confirm button: a valid number is sent as the claim.</summary>
    public void GetAward()
    {
        if (!IsTheRightNum()) return;
        PhoneCardManager.SharedInstance.telNum = PhoneNumLabel?.Text ?? "";
        PhoneCardManager.SharedInstance.SubmitTel("");
    }

    /// <summary>Reads the typed number; a rejected one empties the input.</summary>
    public bool IsTheRightNum()
    {
        PhoneNum = PhoneNumInput.TakeNumber(PhoneNumLabel);
        return PhoneNum != null;
    }

    public void CloseDialong() => Object.SetActive(false);
}
