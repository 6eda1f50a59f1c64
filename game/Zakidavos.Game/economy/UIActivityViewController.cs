using System.Globalization;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The live activities: collapsible entries (collection exchange, pay, lucky draw, family gift) in a scrolling
/// table ordered by the server, each shown by the feature that owns it.
/// </summary>
public partial class UIActivityViewController : UIViewController
{
    private const float FoldSeconds = 0.2f;

    /// <summary>The entries by kind: collection 0, pay 1, luck 2, gift 3.</summary>
    public List<ActivityUIManager?> ActivityList = new();

    public Table? mTable;
    public bool IsDropDown;
    public DraggablePanel? DragPanel;
    public Transform? DragObj;
    public Grid? mGrid;
    public Label? ExchangeInfoLabel;

    /// <summary>The exchange's real-prize form.</summary>
    public UIExchangeRewardDialog? m_exchangeRewardDialog;

    /// <summary>The header of the phone-card entry.</summary>
    public Transform? PhoneCardBG;
    public Transform? ExchangeBG, ExchangeRule;

    /// <summary>The goods objects of the collection entry.</summary>
    public List<ExchangeObj> objList = new();

    public List<ExchangeObj> _objList => objList;

    public Grid? objRoot;
    public Template? exchangeObjTemplate, ExchangeGoodsItemTemplate;
    public Label? ExchangeTitleLabel, ExchangeValueDescriptionLabel, ExchangeStartTimeLabel, ExchangeEndTimeLabel, ExchangePlayerValueLabel;
    public TextureWidget? TexIcon, ExchangeNumTex;

    /// <summary>The family gift's prizes, filled by the family-gift reply; none until one arrives.</summary>
    public List<GiftInfo>? m_familyGifts;

    public Label? giftTitleLabel, giftStartLabel, giftEndlabel;

    /// <summary>The lucky draw screen reached from the luck entry.</summary>
    public UILuckyDrawViewController? LuckVC;

    private readonly HashSet<ActivityController.ActiveKind> _hidden = new();

    /// <summary>Times the list was asked to lay itself out again.</summary>
    public int LayoutRequests { get; private set; }

    public override void appear()
    {
        base.appear();
        if (mActivityList.Count > 0) mActivityList[0].IsActive = m_familyGifts is { Count: > 0 };
        // the button row follows the family gift's descriptor
        CreateActivity();
        LuckVC?.UpdateFree();
        ExchangeManager._ReadCurrentValue();
        ExchangeManager._readLimit();
        ActivityController.SharedInstance?._DownloadExchangeTexture();
        InitExchangeTexture();
        SizeForScreen();
        UpdateUI();
        ActivitySort();
        OpenUpdateGiftView();
        UIPhoneCardCollectionController.sharedInstance?.Appear();
        // the phone-card entry may have come or gone
        Relayout();
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        ActivityIcoManager.ActivityIcoManagerInstance?.SetActivityBadge();
        m_exchangeRewardDialog?.Close();
        UIPhoneCardCollectionController.sharedInstance?.Disappear();
    }

    public override void OnBackButton()
    {
        // The back key belongs to a panel open over the list: the screen stays, as under the clothes gift.
        if (IsClothesGiftShown || IsPanelShown) return;
        base.OnBackButton();
    }

    private bool IsPanelShown =>
        (m_FamilyGiftPanel?.ActiveInHierarchy ?? false) || (m_exchangeRewardDialog?.Object.ActiveInHierarchy ?? false);

    protected override void OnFrame()
    {
        if (IsDropDown && mTable != null) mTable.RepositionNow = true;
    }

    public bool IsEntryShown(ActivityController.ActiveKind kind) => !_hidden.Contains(kind);

    /// <summary>Shows or hides the entry of a kind and lays the list out again.</summary>
    public void SetActiveAppear(ActivityController.ActiveKind kind, bool Ac)
    {
        if (Ac) _hidden.Remove(kind);
        else _hidden.Add(kind);
        var i = (int)kind;
        if (i >= 0 && i < ActivityList.Count) ActivityList[i]?.Object.SetActive(Ac);
        Relayout();
    }

    private void Relayout()
    {
        LayoutRequests++;
        if (mTable != null) mTable.RepositionNow = true;
    }

    /// <summary>Names the entries "01", "02", ... in the server's order, so the table sorts them that way.</summary>
    public void ActivitySort()
    {
        var p = 0;
        foreach (var word in ActivityController.ActivitySortID)
        {
            p++;
            var kind = word switch { "collection" => 0, "pay" => 1, "luck" => 2, "gift" => 3, _ => -1 };
            if (kind < 0 || kind >= ActivityList.Count || ActivityList[kind] is not { } entry) continue;
            entry.Object.Name = p.ToString("00", CultureInfo.InvariantCulture);
        }
        Relayout();
    }

    public void SizeForScreen()
    {
        var clip = mGrid?.Transform.Parent?.Object.GetComponent<Panel>();
        if (clip == null) return;
        var k = UIManager.GetRootHeight() / 1136f;
        clip.Transform.LocalPosition = new Vector3(0, 0, clip.Transform.LocalPosition.Z);
        var range = clip.ClipRange;
        clip.ClipRange = new Vector4(0, -96, range.Z, 700 * k);
    }

    public void UpdateUI()
    {
        var n = objList.Count;
        var h = ExchangeInfoLabel == null || ExchangeInfoLabel.FontSize <= 0 ? 0 : ExchangeInfoLabel.PrintedSize.Y / ExchangeInfoLabel.FontSize;
        if (ExchangeBG != null)
        {
            var s = ExchangeBG.LocalScale;
            ExchangeBG.LocalScale = new Vector3(s.X, h * 28 + (n * 133 + 100) + 30, s.Z);
        }
        if (ExchangeRule != null) ExchangeRule.LocalPosition = new Vector3(0, -100 - n * 133, -1);
    }

    /// <summary>An entry header's tap: opens or closes that entry.</summary>
    public void DropDown(SceneObject? header)
    {
        if (header == null)
        {
            Log.Warning("DownParent is null !");
            return;
        }
        var entry = header.Transform.Parent?.Object.GetComponent<ActivityUIManager>();
        if (entry == null) return;
        if (entry.Info == null || entry.BackSprite == null)
        {
            Log.Warning("Down Info is null !");
            return;
        }
        OnClickActivity(header);
        var s = entry.Info.LocalScale;
        var opening = s.Y < 1;
        Fold(entry.Info, new Vector3(s.X, opening ? 1 : 0, s.Z));
        if (opening)
        {
            entry.BackSprite.LocalRotation = Quaternion.Identity;
            DragObj = header.Transform;
        }
        else
        {
            entry.BackSprite.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            DragObj = null;
        }
        IsDropDown = true;
    }

    private void Fold(Transform info, Vector3 to)
    {
        var tween = TweenScale.Begin(info.Object, FoldSeconds, to);
        tween.SetOnFinished(_ => StopDropDown());
    }

    /// <summary>Opens the entry at an index of the list and marks it to come to the top.</summary>
    public void OpenActivity(int index)
    {
        if (index < 0 || index >= ActivityList.Count || ActivityList[index] is not { Info: { } info, BackSprite: { } arrow } entry) return;
        if (info.LocalScale.Y == 0)
        {
            Fold(info, new Vector3(info.LocalScale.X, 1, info.LocalScale.Z));
            arrow.LocalRotation = Quaternion.Identity;
            IsDropDown = true;
        }
        DragObj = entry.Bg;
    }

    public void StopDropDown()
    {
        IsDropDown = false;
        if (DragObj == null)
        {
            DragObj = ActivityList.FirstOrDefault(e => e?.Info != null && e.Info.LocalScale.Y > 0)?.Transform
                ?? ActivityList.FirstOrDefault(e => e != null && e.Object.ActiveSelf)?.Transform;
        }
        DragActivityOnTop(DragPanel, DragObj);
    }

    /// <summary>Springs the panel so the target's parent rests 270 units above the visible centre, as far as the list scrolls.</summary>
    public static void DragActivityOnTop(DraggablePanel? panel, Transform? target)
    {
        if (panel == null || target == null) return;
        var clip = panel.Panel;
        panel.CurrentMomentum = Vector3.Zero;
        var t = panel.Transform;
        var anchor = target.Parent ?? target;
        // the clip window stays put while the panel moves, so its centre is taken where it is now
        var centre = clip == null ? Vector3.Zero : t.InverseTransformPoint(UICenterOnChild.VisibleCentre(clip));
        var d = t.InverseTransformPoint(anchor.Position) - centre;
        var scale = panel.Scale;
        if (scale.X == 0) d.X = 0;
        if (scale.Y == 0) d.Y = 0;
        if (scale.Z == 0) d.Z = 0;
        // no further than the list can scroll: a short list sprung past its top would leave its first rows out of reach
        SpringPosition.Begin(t.Object, panel.WithinBounds(t.LocalPosition + new Vector3(0, 270, 0) - d), 10f);
    }

    /// <summary>Marks the collection activity seen when its header is tapped.</summary>
    public void OnClickActivity(SceneObject header)
    {
        if (header.Name != "BG01") return;
        const string key = "collection_activity";
        if (ActivityController.ActivityCurrIdDic.TryGetValue(key, out var id)) ActivityController.ActivityIdDic[key] = id;
    }

    /// <summary>Writes a Unix time as month and day.</summary>
    public void SetDataLabel(Label? label, string time)
    {
        if (label == null || string.IsNullOrEmpty(time)) return;
        if (!Timetools.GetInstance().TryGetNoralTime(time, out var date))
        {
            label.Text = "";
            return;
        }
        var stamp = date.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        var month = int.Parse(stamp.Substring(4, 2), CultureInfo.InvariantCulture);
        var day = int.Parse(stamp.Substring(6, 2), CultureInfo.InvariantCulture);
        label.Text = StringZh.Txt("UIActivityVC_01").Replace("{0}", month.ToString(CultureInfo.InvariantCulture)).Replace("{1}", day.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Goes on to the lucky draw; it shows as its own screen, so this one hides.</summary>
    public virtual void OnLucky()
    {
        Log.Info("onlucky");
        disappear(false);
        Quilix.ClickLuckyBoxTrackEvent();
        if (LuckVC == null) return;
        LuckVC.previousViewController = this;
        LuckVC.appear();
    }

    public void OnAchieve() { }
}
