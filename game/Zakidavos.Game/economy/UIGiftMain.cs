using System.Globalization;
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The gift pack screen: the manager's packs as fold-out cells, built the first time it shows and hidden once
/// done. The free newcomer pack is claimed from the service, the diamond pack is bought with coins or gems, and
/// packs sold for money go through the purchase service first.
/// </summary>
public partial class UIGiftMain : UIViewController
{
    public SceneObject? m_giftCellTemplate, m_propCellTemplate;
    public DraggablePanel? m_dragPanel;
    public Table? m_table;

    /// <summary>Says there is nothing on offer while no pack cell shows, so the page is never blank.</summary>
    public Label? m_emptyLabel;

    /// <summary>Content icons: [0] characters and mounts, [1] pets, [2] props, [3] coins and gems.</summary>
    public Atlas?[] m_atlases = new Atlas?[4];

    public List<UIGiftCell> m_uiGiftList = new();
    public SceneObject? m_dragObj;
    public bool m_isDropDown;
    public int m_giftID;
    public string m_productIDForBuy = "";

    public override void appear()
    {
        base.appear();
        if (m_uiGiftList.Count == 0 && GiftManager.GetInstance().m_giftList is { } packs)
        {
            foreach (var pack in packs)
                if (pack.state == GiftState.Valid && pack.showInMenu) AddGiftCell(pack);
            m_table?.Reposition();
            SizeForScreen();
        }
        ShowFirstOne();
        ShowEmptyNote();
    }

    private void ShowEmptyNote()
    {
        if (m_emptyLabel == null) return;
        var any = false;
        if (m_table != null)
            foreach (var child in m_table.Transform.Children)
                if (child.Object.ActiveSelf) any = true;
        m_emptyLabel.Object.SetActive(!any);
    }

    public override void disappear(bool hidePaper = true) => base.disappear(hidePaper);

    public override void OnBackButton() => base.OnBackButton();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_isDropDown && m_table != null) m_table.Reposition();
    }

    public void AddGiftCell(GiftNode gift)
    {
        if (m_giftCellTemplate == null || m_table == null) return;
        var o = World.Instantiate(m_giftCellTemplate, m_table.Transform);
        if (o.GetComponent<Panel>() is { } panel) Component.Destroy(panel, true);
        o.SetActive(true);
        Place(o.Transform);
        // The table sorts by name: by priority, then by id.
        o.Name = string.Format(CultureInfo.InvariantCulture, "gift_{0:00}_{1:00000000}", gift.priority, gift.id);
        var cell = o.GetComponent<UIGiftCell>();
        if (cell == null) return;
        cell.SetGiftInfo(Object, gift);
        if (m_propCellTemplate != null && cell.m_propTable != null)
            foreach (var item in gift.propList)
            {
                var p = World.Instantiate(m_propCellTemplate, cell.m_propTable.Transform);
                p.SetActive(true);
                Place(p.Transform);
                var (atlas, sprite) = GetSpriteResource(item);
                if (atlas != null && sprite.Length > 0) p.GetComponent<UIPropCellForGift>()?.SetPropInfo(item, atlas, sprite);
            }
        cell.m_propTable?.Reposition();
        cell.Resize();
        m_uiGiftList.Add(cell);
    }

    private static void Place(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    /// <summary>The atlas and sprite of an item's icon, from the catalogue list of its kind (active or not).</summary>
    public (Atlas? Atlas, string Sprite) GetSpriteResource(PropNodeForGift prop)
    {
        var (atlas, list) = prop.propType switch
        {
            "Character" => (m_atlases[0], m_characterList),
            "Pet" => (m_atlases[1], m_petList),
            "Ride" => (m_atlases[0], m_rideList),
            "Tools" => (m_atlases[2], m_toolList),
            "Coins" or "Diamonds" => (m_atlases[3], m_coinAndGemList),
            _ => ((Atlas?)null, (List<PropID>?)null),
        };
        return list == null ? (null, "") : (atlas, SearchSpriteName(list, prop.productID));
    }

    public static string SearchSpriteName(List<PropID> list, string productID)
    {
        foreach (var p in list)
            if (p.productID == productID) return p.spriteName;
        return "";
    }

    /// <summary>The list's panel fills the screen below the top bar.</summary>
    public void SizeForScreen()
    {
        var panel = m_table?.Transform.Parent?.Object.GetComponent<Panel>();
        if (panel == null) return;
        var k = UIManager.GetRootHeight() / 1136f;
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(0, 0, p.Z);
        panel.ClipRange = new Vector4(0, -96, panel.ClipRange.Z, 700 * k);
    }

    /// <summary>Unfolds the first cell when none is open.</summary>
    public void ShowFirstOne()
    {
        if (m_table == null) return;
        SceneObject? first = null;
        foreach (var child in m_table.Transform.Children)
        {
            if (child.Object.GetComponent<UIGiftCell>() is { IsUnfolded: true }) return;
            first ??= child.Object;
        }
        if (first != null) OnDropDown(first);
    }

    public void OnDropDown(SceneObject gobjDropDown)
    {
        var cell = gobjDropDown.GetComponent<UIGiftCell>();
        if (cell?.m_contentRoot is not { } content) return;
        var opening = content.LocalScale.Y < 1f;
        var s = content.LocalScale;
        var tween = TweenScale.Begin(content.Object, 0.2f, new Vector3(s.X, opening ? 1 : 0, s.Z));
        tween.EventReceiver = Object;
        tween.CallWhenFinished = nameof(OnStopDropDown);
        if (cell.m_arrowSprite != null) cell.m_arrowSprite.Transform.LocalEulerAngles = opening ? Vector3.Zero : new Vector3(0, 0, 180);
        m_dragObj = opening ? cell.Object : null;
        m_isDropDown = true;
    }

    public void OnStopDropDown()
    {
        m_isDropDown = false;
        if (m_dragObj == null && m_table != null)
        {
            foreach (var child in m_table.Transform.Children)
                if (child.Object.GetComponent<UIGiftCell>() is { IsUnfolded: true })
                {
                    m_dragObj = child.Object;
                    break;
                }
            if (m_dragObj == null)
                foreach (var child in m_table.Transform.Children)
                    if (child.Object.ActiveSelf)
                    {
                        m_dragObj = child.Object;
                        break;
                    }
        }
        m_table?.Reposition();
        DragActivityOnTop(m_dragPanel, m_dragObj);
    }

    /// <summary>Springs the list so that the cell rests 270 units above the centre of the visible area.</summary>
    public void DragActivityOnTop(DraggablePanel? drag, SceneObject? target) => UICenterOnChild.SpringAboveClipCentre(drag, target, 270);

    /// <summary>Hides the cells of packs that are done.</summary>
    public void RefreshUI()
    {
        var packs = GiftManager.GetInstance().m_giftList;
        if (m_uiGiftList.Count == 0 || packs == null || packs.Count == 0) return;
        foreach (var cell in m_uiGiftList)
        {
            var i = GiftManager.GetInstance().GetGiftNodeIndexByID(cell.m_id);
            if (i < 0) continue;
            var pack = packs[i];
            if (pack.state == GiftState.InValid || (pack.state == GiftState.Got && !pack.repeatFlag)) cell.Object.SetActive(false);
        }
        m_table?.Reposition();
        // the last pack taken while the page shows leaves the note in its place
        ShowEmptyNote();
    }
}
