/*
 * Shows the prize of the current championship and sends the claim for it. Open reads the reward
 * state and the kind of prize from the Championship singleton and turns on one of four panels:
 * real or coin and gem, each as claimable or already claimed. The two claim handlers check the
 * state again, require a network and pass the claim to the championship screen's GetReward. Both
 * end in Close, which also makes the follow-up shop offer when StockUser's flag is set.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The current championship's prize: a coin and gem prize claimed with one button, or a real prize claimed with
/// a name, a phone number and an address; after the claim it shows the prize as claimed.
/// </summary>
public partial class UIChampionshipRewardDialog : Component
{
    /// <summary>
    /// Two panels for each kind of prize: the plain root while it can be claimed, the "Got" root
    /// afterwards. Open keeps at most one of the four active.
    /// </summary>
    public SceneObject? m_realRoot;
    public Label? m_realTipsLabel, m_realRewardLabel, m_realRankLabel;
    public InputField? m_nameLabel, m_phoneLabel, m_addressLabel;
    public Label? m_realTimeLabel;
    public SceneObject? m_realGotRoot;
    public Label? m_realTipsGotLabel, m_realRewardGotLabel, m_realRankGotLabel, m_realTimeGotLabel;
    public SceneObject? m_unrealRoot;
    public Label? m_unrealTipsLabel, m_unrealRewardLabel, m_unrealRankLabel, m_unrealTimeLabel;
    public SceneObject? m_unrealGotRoot;
    public Label? m_unrealTipsGotLabel, m_unrealRewardGotLabel, m_unrealRankGotLabel, m_unrealTimeGotLabel;

    /// <summary>
    /// Fetched anew on each use, so the dialog holds no championship of its own and follows
    /// whichever one is current.
    /// </summary>
    private static Championship Model => Championship.GetInstance();

    public void Open()
    {
        if (Model.m_serverErr == Championship.NoRewardNowError)
        {
            UIChampionship.Notice("UIChampionship_no_reward_time");
            return;
        }
        var node = Model.m_currentChampionship;
        if (node == null) return;
        // The cases with nothing to show are settled before the object is activated, so the player
        // gets a notice and no empty dialog.
        if (node.m_rewardState == (int)ChampionshipRewardState.NoReward)
        {
            UIChampionship.Notice("UIChampionship_no_reward");
            return;
        }
        Object.SetActive(true);
        var (index, isReal) = Model.GetRewardInfo();
        // Hides all four first, because the panel of an earlier opening may still be active from
        // another state or kind of prize.
        foreach (var root in new[] { m_realRoot, m_realGotRoot, m_unrealRoot, m_unrealGotRoot }) root?.SetActive(false);
        // A negative index means there is no prize entry to describe, so no panel is filled.
        if (index < 0) return;
        if (node.m_rewardState == (int)ChampionshipRewardState.Reward)
        {
            if (isReal)
            {
                Show(m_realRoot, m_realTipsLabel, m_realRewardLabel, m_realRankLabel, m_realTimeLabel);
                Prompt(m_nameLabel, "UICompteNameDialog_1");
                Prompt(m_phoneLabel, "UIComptePhoneNumDialog_1");
                Prompt(m_addressLabel, "UICompteAddressDialog_1");
            }
            else Show(m_unrealRoot, m_unrealTipsLabel, m_unrealRewardLabel, m_unrealRankLabel, m_unrealTimeLabel);
        }
        else if (node.m_rewardState == (int)ChampionshipRewardState.GotReward)
        {
            if (isReal) Show(m_realGotRoot, m_realTipsGotLabel, m_realRewardGotLabel, m_realRankGotLabel, m_realTimeGotLabel);
            else Show(m_unrealGotRoot, m_unrealTipsGotLabel, m_unrealRewardGotLabel, m_unrealRankGotLabel, m_unrealTimeGotLabel);
        }
    }

    /// <summary>
    /// Fills whichever panel it is given from the same four model texts, so the claimable and the
    /// claimed view of a prize read alike. Missing widgets are skipped.
    /// </summary>
    private static void Show(SceneObject? root, Label? title, Label? prize, Label? rank, Label? time)
    {
        root?.SetActive(true);
        if (title != null) title.Text = Model.GetRewardTitle();
        if (prize != null) prize.Text = Model.GetRewardName();
        if (rank != null) rank.Text = Model.GetRewardRank();
        if (time != null) time.Text = Model.GetRewardTime();
    }

    private static void Prompt(InputField? field, string key) => PhoneNumInput.ShowPrompt(field, StringZh.Txt(key));

    /// <summary>
    /// A missing field counts as empty, which the name and address checks below turn into a refusal
    /// to send.
    /// </summary>
    private static string Typed(InputField? field) => field?.Text ?? "";

    /// <summary>Sends a real prize's details once the phone, the name and the address are filled, in that order.</summary>
    public void OnGetRealReward()
    {
        // The state is read again at the tap, not remembered from Open: if the prize is no longer
        // claimable, or no championship is current, the button just closes the dialog.
        if (Model.m_currentChampionship?.m_rewardState != (int)ChampionshipRewardState.Reward)
        {
            Close();
            return;
        }
        // Offline the dialog stays open, so the details typed so far are kept for the next try.
        if (!UIManager.CheckNetworkStatus())
        {
            UIChampionship.NoNetwork();
            return;
        }
        var phone = Typed(m_phoneLabel);
        if (!PhoneNumInput.IsNumber(phone, PhoneNumInput.Prompt))
        {
            Prompt(m_phoneLabel, "UIComptePhoneNumDialog_1");
            return;
        }
        var name = Typed(m_nameLabel);
        // The prompt is shown as the field's own text, so a field still holding it counts as
        // unfilled. The comparison must use the same text key that Prompt was given, or the prompt
        // itself would be sent as the name.
        if (name.Length == 0 || name == StringZh.Txt("UICompteNameDialog_1"))
        {
            Prompt(m_nameLabel, "UICompteNameDialog_1");
            return;
        }
        var address = Typed(m_addressLabel);
        if (address.Length == 0 || address == StringZh.Txt("UICompteAddressDialog_1"))
        {
            Prompt(m_addressLabel, "UICompteAddressDialog_1");
            return;
        }
        // The last argument tells a real prize, which carries contact details, from a coin and gem
        // prize, which is sent with empty ones.
        UIManager.SharedInstance?.m_championship?.GetReward(name, phone, address, true);
        Close();
    }

    public void OnGetUnrealReward()
    {
        // In any other state nothing is sent and the button only closes the dialog.
        if (Model.m_currentChampionship?.m_rewardState == (int)ChampionshipRewardState.Reward)
        {
            if (!UIManager.CheckNetworkStatus())
            {
                UIChampionship.NoNetwork();
                return;
            }
            UIManager.SharedInstance?.m_championship?.GetReward("", "", "", false);
        }
        Close();
    }

    public void OnClose() => Close();

    /// <summary>Hides the dialog; after a coin and gem prize, offers once to spend the new gems or coins.</summary>
    public void Close()
    {
        Object.SetActive(false);
        if (!StockUser.HAS_CHAMPIONSHIP_REWARD) return;
        var screen = UIManager.SharedInstance?.m_championship;
        // The coin offer is made only when the gem offer returns false, so at most one of the two
        // calls reports an offer.
        if (!StockUser.sharedInstance.dialogStockUserByGem(screen)) StockUser.sharedInstance.dialogStockUserByCoin(screen);
        // Cleared after the offer, so closing the dialog again doesn't repeat it until the flag is
        // set anew.
        StockUser.HAS_CHAMPIONSHIP_REWARD = false;
    }
}
