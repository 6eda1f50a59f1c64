/*
 * Draws the match records into a pool of line objects that grows as needed and is reused on later
 * fills. Appearing subscribes to the client's list event and asks for the list; Fill then draws
 * either at once or when the event comes. Disappearing unsubscribes, so a closed screen is not
 * redrawn.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>The match records: rooms won and lost, and weekly ranking prizes, one dated line each.</summary>
public sealed class UIPVPNotice : UIViewController
{
    public SceneObject? m_noticeCellTemplate;
    public Grid? m_dragGrid;
    /// <summary>
    /// Null until the first Fill; afterwards it holds shown and hidden lines alike, in list order.
    /// </summary>
    public List<UIPVPNoticeCell>? m_uiNoticeList;

    private static PVPController? Client => PVPController.SharedInstance;

    public override void appear()
    {
        base.appear();
        // Subscribed before the request, so an answer raised during the call is not missed.
        PVPController.GetNoticeListEvent += OnGetNoticeListEvent;
        // True means the event will bring the list; otherwise what the client already holds is
        // drawn now.
        if (Client?.GetNoticeList(GameProfile.SharedInstance?.sdkUserId ?? "") != true) Fill();
    }

    public override void disappear(bool hidePaper = true)
    {
        PVPController.GetNoticeListEvent -= OnGetNoticeListEvent;
        base.disappear(hidePaper);
    }

    public void OnGetNoticeListEvent() => Fill();

    private void Fill()
    {
        var list = Client?.GetNoticeList();
        if (list == null) return;
        if (m_uiNoticeList == null)
        {
            m_uiNoticeList = new List<UIPVPNoticeCell>();
            foreach (var record in list) MakeLine(record);
        }
        else
        {
            // All lines are hidden first, so leftovers of a longer list stay hidden: with five
            // lines, three records leave two hidden, while seven reuse five and make two.
            foreach (var line in m_uiNoticeList) line.Object.SetActive(false);
            for (var i = 0; i < list.Count; i++)
            {
                if (i < m_uiNoticeList.Count)
                {
                    m_uiNoticeList[i].Object.SetActive(true);
                    m_uiNoticeList[i].SetData(this, list[i]);
                }
                else MakeLine(list[i]);
            }
        }
        UIPVPHall.Relayout(m_dragGrid);
    }

    private void MakeLine(PVPNoticeInfo record)
    {
        // Fill must have created the list before this is called.
        if (m_noticeCellTemplate == null || m_dragGrid == null || m_uiNoticeList == null) return;
        var o = World.Instantiate(m_noticeCellTemplate, m_dragGrid.Transform);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        if (o.GetComponent<Panel>() is { } panel) Destroy(panel, true);
        o.SetActive(true);
        var line = o.GetComponent<UIPVPNoticeCell>();
        if (line == null) return;
        line.SetData(this, record);
        m_uiNoticeList.Add(line);
    }

    /// <summary>To the ranking; its back link stays as it was.</summary>
    public void OnRank()
    {
        // Offline, the player stays on this screen.
        if (!UIPVPHall.CheckNetwork()) return;
        var rank = Client?.m_rankUI;
        disappear(false);
        if (rank == null) return;
        // reached only from here, the ranking goes back where this screen does
        rank.previousViewController ??= previousViewController;
        rank.appear();
    }
}
