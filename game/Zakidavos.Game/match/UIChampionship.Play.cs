using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

// Starting a championship run, the ticket character of a special championship, and the paid nickname reset.
public partial class UIChampionship
{
    public void OnPlay()
    {
        if (!UIManager.CheckNetworkStatus())
        {
            NoNetwork();
            return;
        }
        var node = Model.m_currentChampionship;
        if (node == null) return;
        if (node.m_type == (int)ChampionshipType.Classic)
        {
            Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_Championshop", "PlayClassic");
            ToPlay();
        }
        else if (node.m_type == (int)ChampionshipType.Special)
        {
            Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_Championshop", "PlaySpecial");
            var character = GetValidCharacter();
            var profile = GameProfile.SharedInstance;
            if (character == null || profile == null)
            {
                node.m_state = (int)ChampionshipState.None;
                UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIChampionship_need_character_title"),
                    StringZh.Txt("UIChampionship_need_character"), StringZh.Txt("UIIdolMenuViewController_2"), false);
                return;
            }
            if (profile.Player.activePlayerCharacter == character.id)
            {
                ToPlay();
                return;
            }
            UIManager.SharedInstance?.OpenLoadingDialog();
            UICharacterSelectViewController.SharedInstance?.setActiveCharacter(character.id);
            profile.LoadCharacterBundleForID(character.id, false);
        }
    }

    /// <summary>The character's bundle is in: the run the play button asked for starts.</summary>
    public void OnLoadBundleCompleted()
    {
        UIManager.SharedInstance?.CloseLoadingDialog();
        ToPlay();
    }

    /// <summary>Marks the run as a championship run and starts it through the main menu.</summary>
    public void ToPlay()
    {
        Model.m_isPlayed = true;
        disappear(true);
        UIManager.SharedInstance?.journalVC?.OnPlayClicked();
    }

    /// <summary>The owned ticket character to run a special championship with: the active one when it is a ticket, else the first owned ticket.</summary>
    public PropID? GetValidCharacter()
    {
        var node = Model.m_currentChampionship;
        var stats = GameProfile.SharedInstance?.Player;
        var list = UIManager.SharedInstance?.m_giftMain?.m_characterList;
        if (node == null || stats == null) return null;
        var tickets = node.m_ticketList ?? new List<string>();
        var active = GiftManager.GetPropIDByID(list, stats.activePlayerCharacter);
        if (active != null && tickets.Contains(active.productID) && stats.IsCharacterPurchased(active.id)) return active;
        foreach (var ticket in tickets)
        {
            var entry = GiftManager.GetPropID(list, ticket);
            if (entry != null && stats.IsCharacterPurchased(entry.id)) return entry;
        }
        return null;
    }

    /// <summary>The own row's reset button: the picker when a reset is paid for, else the offer to buy one.</summary>
    public void OnResetNickName()
    {
        if (Model.m_resetNickNum == 1)
        {
            m_uiResetNick?.Open();
            return;
        }
        UIConfirmDialog.onNegativeResponse += OnBuyResetNick;
        UIConfirmDialog.onPositiveResponse += OnNoBuyResetNick;
        UIManager.SharedInstance?.confirmDialog?.ShowConfirmDialog(StringZh.Txt("UIPVPTipsTitle"), StringZh.Txt("UIChampionship_reset_nick_confirm"),
            StringZh.Txt("UICharacterSelectViewController_9"), StringZh.Txt("UICharacterSelectViewController_3"));
    }

    public void OnBuyResetNick()
    {
        DetachResetAnswers();
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        var stats = profile.Player;
        var cost = Model.m_resetNickCost;
        if (stats.specialCurrencyCount < cost) return;
        Quilix.OnPexoMoneyFlow(2, cost, stats.specialCurrencyCount - cost, 1, 35, 0);
        stats.specialCurrencyCount -= cost;
        UIManager.SharedInstance?.updateCurrency();
        m_uiResetNick?.Open();
        Model.SetNickNum(1);
    }

    public void OnNoBuyResetNick() => DetachResetAnswers();

    private void DetachResetAnswers()
    {
        UIConfirmDialog.onNegativeResponse -= OnBuyResetNick;
        UIConfirmDialog.onPositiveResponse -= OnNoBuyResetNick;
    }
}
