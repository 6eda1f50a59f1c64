using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>The announcement popup: one folding entry per announcement, the first open.</summary>
public partial class UINotice : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Action? DestoryBgAssetBundleEvent;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>Pieces of one notice given as a single text.</summary>
    public int noticeSize = 7;

    public Table? myTable;
    public DraggablePanel? myPanel;

    /// <summary>The popup's background picture.</summary>
    public TextureWidget? bgTexuture;

    /// <summary>The entry layout.</summary>
    public Template? NoticeItemTemplate;

    /// <summary>Whether the popup shows when the store opens.</summary>
    public bool isShowInStore { get; set; }

    /// <summary>A notice given as one text, pieces separated by "|||".</summary>
    public string NoticMessage { get; set; } = "";

    /// <summary>Raised when the popup releases its background.</summary>
    public static event Action? DestoryBgAssetBundleEvent { add => S.DestoryBgAssetBundleEvent += value; remove => S.DestoryBgAssetBundleEvent -= value; }

    private readonly List<NoticeItem> _items = new();

    /// <summary>Fills and shows the popup; counts one showing for the day.</summary>
    public virtual void ShowNotice(bool isFirstPage)
    {
        SetPanel();
        Preferences.SetInt(UINoticeManager.NoticeNumKey, Preferences.GetInt(UINoticeManager.NoticeNumKey) + 1);
        foreach (var old in _items) SceneObject.Destroy(old.Object);
        _items.Clear();
        var notices = UINoticeManager.SharedInstance?.NoticeMessage ?? new List<Dictionary<string, string>>();
        for (var i = 0; i < notices.Count; i++)
        {
            if (myTable == null) break;
            var item = MakeItem(i);
            if (item == null) continue;
            Fill(item, notices[i]);
            if (i == 0 && item.ContentScale != null) item.ContentScale.Transform.LocalScale = Vector3.One;
            _items.Add(item);
        }
        if (myTable != null) myTable.RepositionNow = true;
        Object.SetActive(true);
    }

    private NoticeItem? MakeItem(int i)
    {
        var template = NoticeItemTemplate ?? Resources.Load<Template>("interface/UI/NoticeItem");
        if (template == null) return null;
        var o = World.Current.Instantiate(template, myTable!.Transform);
        o.Name = "NoticeItem" + i.ToString(CultureInfo.InvariantCulture);
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalPosition = Vector3.Zero;
        o.SetActive(true);
        var item = o.GetComponent<NoticeItem>();
        if (item != null)
        {
            item.OwnerTable = myTable;
            item.OwnerPanel = myPanel;
        }
        return item;
    }

    private static void Fill(NoticeItem item, Dictionary<string, string> notice)
    {
        if (item.TitleLabel != null) item.TitleLabel.Text = notice.GetValueOrDefault("title", "");
        if (item.TimeLabel != null)
            item.TimeLabel.Text = Day(notice.GetValueOrDefault("starttime")) + "-" + Day(notice.GetValueOrDefault("endtime"));
        if (item.ContentLabel != null)
        {
            item.ContentLabel.Text = notice.GetValueOrDefault("content", "");
            if (item.ContentBg != null) item.ContentBg.Transform.LocalScale = new Vector3(497, 24 * item.ContentLabel.PrintedLineCount + 26, 1);
        }
    }

    // "MM月dd日" of a Unix time in seconds; an unreadable time leaves its date empty.
    private static string Day(string? stamp)
    {
        if (!Timetools.GetInstance().TryGetNoralTime(stamp, out var d)) return "";
        return d.ToString("MM", CultureInfo.InvariantCulture) + "月" + d.ToString("dd", CultureInfo.InvariantCulture) + "日";
    }

    /// <summary>The close button: hides the popup and lets the title menu's next popup follow.</summary>
    public void OnNoticeCloseClick()
    {
        Object.SetActive(false);
        var title = UIManager.SharedInstance?.idolMenuVC;
        if (title != null && title.Object.ActiveSelf) PopupManager.RemovePopup(PopupManager.PopupTypeEnum.Notice);
    }

    public void SetPanel()
    {
        if (myPanel == null) return;
        myPanel.Transform.LocalScale = Vector3.One;
        if (myPanel.Transform.Parent is { } parent) parent.LocalScale = Vector3.One;
    }

    /// <summary>Places a notice given as one text by its page pieces.</summary>
    public void AnalyzeNotice()
    {
        var pieces = NoticMessage.Split("|||");
        if (pieces.Length < noticeSize)
        {
            canShowInTheView("FirstPage");
            return;
        }
        if (pieces[6].Length > 0) canShowInTheView(pieces[6]);
        if (pieces.Length >= noticeSize + 7 && pieces[noticeSize + 6].Length > 0) canShowInTheView(pieces[noticeSize + 6]);
    }

    public bool canShowInTheView(string page)
    {
        if (page.Length == 0 || page == "FirstPage")
        {
            PopupManager.AddPopup(PopupManager.PopupTypeEnum.Notice, 100);
            return true;
        }
        if (page == "Shop")
        {
            isShowInStore = true;
            return true;
        }
        return false;
    }

    /// <summary>Hides the popup and lets go of its downloaded background.</summary>
    public void ReleaseBackground()
    {
        Object.SetActive(false);
        S.DestoryBgAssetBundleEvent?.Invoke();
    }
}
