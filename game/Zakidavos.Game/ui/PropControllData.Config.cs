/*
 * Turns configuration text, freshly downloaded or replayed from the preferences, into this
 * component's fields, static switches of other classes and interface changes. DeserialConfig walks
 * the keys, reading most values through Text, and an absent key leaves its setting as it was.
 * Errors are logged here and do not reach the caller, so DownLoadConfig goes on to store the text.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

public sealed partial class PropControllData
{
    /// <summary>
    /// Applies a configuration text: a JSON object whose values are compared as text, in a fixed key order.
    /// An error ends the step (earlier keys stay applied); only the prop-race step recovers on its own.
    /// </summary>
    public void DeserialConfig(string dataConfig)
    {
        if (string.IsNullOrEmpty(dataConfig)) return;
        try
        {
            if (JsonCodec.Parse(dataConfig) is not IDictionary<string, object?> d) return;
            // Accepts digits with an optional leading sign: "-1" parses, while " 4" throws and,
            // this being the first key, leaves the later ones unapplied.
            if (Text(d, "pack_type", out var v)) PackageType = int.Parse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            // Only the exact text "1" switches on; "true" switches off.
            if (Text(d, "show_revival_dialog", out v)) ShowRevivalDialog = v == "1";
            if (Text(d, "show_feedback", out v)) ShowFeedBack = v == "1";
            // Only the key's presence counts here; the number itself comes from the local
            // settings.
            if (d.ContainsKey("service_phone")) ServicePhone = Settings.GetText(KitSettings.ServicePhoneSecond);
            if (d.ContainsKey("open_prop_cdn")) StartRoutine(UIGamePropViewController.SharedInstance!.ReadDataFromCDN());
            if (Text(d, "open_propmode", out v)) ApplyPropMode(v);
            if (Text(d, "Tx_package_gift", out v))
            {
                // A missing screen or dialog throws into the outer catch, which skips the keys
                // below.
                var title = UIManager.SharedInstance!.idolMenuVC!;
                title.TxPackageDialog!.SetShowTxPackageGift(v);
                title.TxPackageDialog2!.SetShowTxPackageGift(v);
            }
            if (Text(d, "ShowOldResUI", out v)) UIInGameViewController.IsShowOldResUI = v == "1";
            if (Text(d, "UseNewSaveme", out v)) UIInGameViewController.IsUseNewSaveme = v == "1";
            // Acts on "0" alone; other values do not switch the activity back on.
            if (Text(d, "LuckyBox", out v) && v == "0")
                UIManager.SharedInstance!.mActivityVC!.SetActiveAppear(ActivityController.ActiveKind.luck, false);
            if (Text(d, "can_buy_master_ball", out v)) PetCatch.m_canBuyMasterBall = v == "1";
        }
        catch (Exception e)
        {
            Log.Error("DeserialConfig error:" + e.Message);
        }
    }

    private static void ApplyPropMode(string v)
    {
        try
        {
            // Set before the button is looked up, so the switch holds even when there is no title
            // menu yet.
            PropMode.isCDNActive = v == "1";
            var button = UIManager.SharedInstance?.idolMenuVC?.PropModePlayButton;
            button?.SetActive(PropMode.isCDNActive);
        }
        catch (Exception e)
        {
            Log.Exception(e, "open_propmode cdn error");
        }
    }

    private static bool Text(IDictionary<string, object?> d, string key, out string value)
    {
        value = "";
        // A present key returns true even when its value is null.
        if (!d.TryGetValue(key, out var raw)) return false;
        value = JsonValue.Text(raw);
        return true;
    }
}
