using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The match hall: the coin and gem rooms with their tickets, the number of players matching, the rules and a
/// winner marquee; tapping a room joins it, and the ticket is taken once the service accepts.
/// </summary>
public sealed partial class UIPVPHall : UIViewController
{
    public SceneObject? m_roomCellTemplate;
    public Grid? m_coinGrid;
    public Grid? m_gemGrid;
    public Label? m_playerSumTabLabel;
    public Label? m_playerSumLabel;

    /// <summary>The marquee's clipped panel; its clip width is the distance the text crosses.</summary>
    public Panel? m_runNoticePanel;
    public Label? m_runNoticeLabel;

    /// <summary>Marquee texts for coin rooms (0) and gem rooms (1): {0} winner, {1} room, {2} prize amount.</summary>
    public string[] m_formatStrings = { "", "" };

    public List<string>? m_firstNameList;
    public List<string>? m_lastNameList;
    public SceneObject? m_ruleRoot;
    public Panel? m_rulePanel;
    public Label? m_ruleLabel;
    public List<PVPRoomIcon> m_roomIconList = new();
    public bool m_initFlag;

    private static PVPController? Client => PVPController.SharedInstance;

    public override void appear()
    {
        base.appear();
        PVPController.GetPlayerSumEvent += OnGetPlayerSumEvent;
        PVPController.ApplyPlayEvent += OnJoinMatchEvent;
        m_ruleRoot?.SetActive(false);
        BuildRooms();
        Client?.GetPlayerSum();
        if (m_firstNameList == null && m_lastNameList == null) NicknameParts.Read(ref m_firstNameList, ref m_lastNameList);
        TextFlyOut(null);
        paperViewController?.ShowBackButton(true);
    }

    public override void disappear(bool hidePaper = true)
    {
        CancelInvoke(nameof(ExecuteRunNotice));
        PVPController.GetPlayerSumEvent -= OnGetPlayerSumEvent;
        PVPController.ApplyPlayEvent -= OnJoinMatchEvent;
        base.disappear(hidePaper);
    }

    /// <summary>Home through the main menu.</summary>
    public override void OnBackButton()
    {
        disappear(true);
        UIManager.SharedInstance?.journalVC?.OnHomeButton();
    }

    // The cells are made once per run of the program, from the rooms known at the first showing.
    private void BuildRooms()
    {
        var client = Client;
        if (!m_initFlag)
        {
            m_initFlag = true;
            if (client?.m_roomList != null)
                foreach (var room in client.m_roomList)
                {
                    var grid = room.m_propType == (int)PVPPropType.Coin ? m_coinGrid : room.m_propType == (int)PVPPropType.Gem ? m_gemGrid : null;
                    if (grid != null) AddCell(grid, room);
                }
        }
        Relayout(m_coinGrid);
        Relayout(m_gemGrid);
        if (m_ruleLabel != null) m_ruleLabel.Text = client?.m_rule ?? "";
    }

    private void AddCell(Grid grid, PVPRoomInfo room)
    {
        if (m_roomCellTemplate == null) return;
        var o = World.Instantiate(m_roomCellTemplate, grid.Transform);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        if (o.GetComponent<Panel>() is { } panel) Destroy(panel, true);
        o.SetActive(true);
        o.GetComponent<UIPVPRoomCell>()?.SetData(this, room);
    }

    /// <summary>The grid repositions its children, its panel refreshes and its scroll view returns to the start.</summary>
    internal static void Relayout(Grid? grid)
    {
        if (grid == null) return;
        grid.Reposition();
        var panel = grid.GetComponentInParent<Panel>();
        panel?.Refresh();
        panel?.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public PVPRoomIcon? GetRoomIcon(int gameType)
    {
        foreach (var icon in m_roomIconList)
            if (icon.m_gameType == gameType) return icon;
        return null;
    }

    /// <summary>The message of every room cell's button; the argument is the button's own object.</summary>
    public void OnJoinMatch(SceneObject? button)
    {
        if (!CheckNetwork()) return;
        var cell = button?.GetComponentInParent<UIPVPRoomCell>();
        var client = Client;
        if (cell == null || client == null) return;
        var room = client.GetRoomInfoByType(cell.GetGameType());
        if (room == null)
        {
            ShowTip("UIPVPRoomInvalid");
            return;
        }
        if (!CanPay(room))
        {
            TellShort(room);
            return;
        }
        client.SetCurRoom(room);
        Apply(room);
    }

    /// <summary>Whether the player holds the room's ticket in its currency.</summary>
    internal static bool CanPay(PVPRoomInfo room)
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return false;
        var price = room.m_ticket?.m_num ?? 0;
        if (room.m_propType == (int)PVPPropType.Gem) return stats.specialCurrencyCount >= price;
        if (room.m_propType == (int)PVPPropType.Coin) return stats.coinCount >= price;
        return true;
    }

    // A ticket the player cannot pay is said, with the price and what is held, instead of a tap that does nothing.
    private static void TellShort(PVPRoomInfo room)
    {
        var stats = GameProfile.SharedInstance?.Player;
        if (stats == null) return;
        var gems = room.m_propType == (int)PVPPropType.Gem;
        var text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt(gems ? "UIPVPNeedGems" : "UIPVPNeedCoins"),
            FormatCurrency(room.m_ticket?.m_num ?? 0), FormatCurrency(gems ? stats.specialCurrencyCount : stats.coinCount));
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPVPTipsTitle"), text, StringZh.Txt("UIPVPTipsSure"), false);
    }

    /// <summary>Asks to join a room as the player is dressed now.</summary>
    internal static void Apply(PVPRoomInfo room)
    {
        var client = Client;
        if (client == null) return;
        var role = Decimal(GameProfile.SharedInstance?.ActiveCharacterData?.CharacterId ?? 0);
        var skin = Decimal(VIPManager.ShareInstance.currentSkinBoxID);
        var pet = PetCard.sharedInstance?.PetCall is { } called ? Decimal(called.nPetID) : "0";
        var ride = GamePlayer.SharedInstance?.GameRide is { } mount ? Decimal(mount.rideID) : "0";
        Quilix.OnPexoCustomEvent("PVP", "bk2_trackevent_pvp", "join_match_" + Decimal(room.m_gameType));
        client.ApplyPlay(room.m_gameType, client.GetNickName(), role, pet, ride, skin);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The join was accepted: the ticket is taken, and the search begins.</summary>
    public void OnJoinMatchEvent()
    {
        TakeTicket(this);
        var match = Client?.m_matchUI;
        disappear(false);
        if (match == null) return;
        match.previousViewController = this;
        match.appear();
    }

    /// <summary>
    /// Takes the current room's ticket, reported before the balance changes; a balance that fell short since the tap
    /// ends at 0 with a second flow for the shortfall. Saves.
    /// </summary>
    internal static void TakeTicket(UIViewController screen)
    {
        var client = Client;
        var room = client?.m_curRoom;
        var stats = GameProfile.SharedInstance?.Player;
        if (room == null || stats == null) return;
        var price = room.m_ticket?.m_num ?? 0;
        if (room.m_propType == (int)PVPPropType.Gem)
        {
            Quilix.OnPexoMoneyFlow(2, price, stats.specialCurrencyCount - price, 1, 2, 0);
            stats.specialCurrencyCount -= price;
            if (stats.specialCurrencyCount < 0)
            {
                Quilix.OnPexoMoneyFlow(2, stats.specialCurrencyCount, 0, 1, 2, 0);
                stats.specialCurrencyCount = 0;
            }
        }
        else if (room.m_propType == (int)PVPPropType.Coin)
        {
            Quilix.OnPexoMoneyFlow(1, price, stats.coinCount - price, 1, 2, 0);
            stats.coinCount -= price;
            if (stats.coinCount < 0)
            {
                Quilix.OnPexoMoneyFlow(1, stats.coinCount, 0, 1, 2, 0);
                stats.coinCount = 0;
            }
        }
        GameProfile.SharedInstance?.Serialize();
        screen.updateCurrency(false, 0, 0);
        Quilix.OnPexoCustomEvent("PVP", "bk2_trackevent_pvp", "join_match_" + Decimal(room.m_gameType) + "_ok");
    }

    public void OnGetPlayerSumEvent(int count)
    {
        if (m_playerSumLabel != null) m_playerSumLabel.Text = Decimal(count);
    }

    public void OnRule()
    {
        m_ruleRoot?.SetActive(true);
        m_rulePanel?.Refresh();
        m_rulePanel?.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public void OnCloseRule() => m_ruleRoot?.SetActive(false);

    public void OnNotice() => OpenFromHall(Client?.m_noticeUI);

    public void OnRank() => OpenFromHall(Client?.m_rankUI);

    private void OpenFromHall(UIViewController? screen)
    {
        if (!CheckNetwork() || screen == null) return;
        disappear(false);
        screen.previousViewController = this;
        screen.appear();
    }

    /// <summary>Without a connection, says so and answers false.</summary>
    internal static bool CheckNetwork()
    {
        if (UIManager.CheckNetworkStatus()) return true;
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIIdolMenuViewController_3"),
            StringZh.Txt("UIIdolMenuViewController_5"), StringZh.Txt("UIIdolMenuViewController_2"), false);
        return false;
    }

    internal static void ShowTip(string textKey) =>
        UIManager.SharedInstance?.confirmDialog?.ShowInfoDialog(StringZh.Txt("UIPVPTipsTitle"), StringZh.Txt(textKey), StringZh.Txt("UIPVPTipsSure"), false);
}
