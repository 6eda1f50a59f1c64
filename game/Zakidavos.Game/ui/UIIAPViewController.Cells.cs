/*
 * Fills the store's scrolling grid from iapTable, fits the list to the screen, and turns a tap on
 * a cell into a purchase. createStoreCells walks the table, takes or instantiates a cell for each
 * product and has FillCell write the product id into the cell's CellData. A tap reads that id back
 * in OnBuyIAP and hands it to BuyProduct, which calls purchaseProduct once the purchase service
 * answers that it was paid. The table and coinDoublerData are shared with the rest of the class
 * and have to be set before the cells are built: a null table gives an empty grid.
 */
using System.Globalization;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

// The product cells: one per product of the table, filled from its display record.
public partial class UIIAPViewController
{
    public const string CellTemplatePath = "interface/IAPStoreCell";
    public const string BigPackageTemplatePath = "interface/IAPStoreBao";

    /// <summary>
    /// Cells already in the grid are refilled by position, so a second call adds only those that
    /// are lacking. RebuildCells empties the grid first when the cells must be new.
    /// </summary>
    public void createStoreCells()
    {
        if (gridRoot == null) return;
        gridRoot.Object.SetActive(true);
        errorLabel?.Object.SetActive(false);
        var template = Resources.Load<Template>(CellTemplatePath);
        // Counts the cells filled, not the table rows, so a skipped product leaves no gap: if the
        // third product is hidden, the fourth takes index 2.
        var i = 0;
        foreach (var (id, record) in iapTable ?? new Dictionary<string, IAP_DATA>())
        {
            var bigPackage = id == IAP_Zakidavos2_1000C_1D;
            // The big package needs both switches, the config text "true" and ShowPacks; while
            // PropControllData is missing it stays hidden.
            if (bigPackage && !(Quilix.GetDataConfig("bShowLibaoTip") == "true" && (PropControllData.ShareInstance?.ShowPacks ?? false))) continue;
            var cell = CellAt(i, bigPackage ? Resources.Load<Template>(BigPackageTemplatePath) : template);
            if (cell == null) continue;
            FillCell(cell, id, record, bigPackage);
            i++;
        }
        // Runs once all cells are parented, because CellAt leaves new ones at the grid's origin.
        gridRoot.Reposition();
        SizeForScreen();
    }

    private SceneObject? CellAt(int index, Template? template)
    {
        var grid = gridRoot!.Transform;
        // An existing child is returned whatever the template; the template counts only past the
        // last child, and without one the product gets no cell.
        if (index < grid.Children.Count) return grid.Children[index].Object;
        if (template == null) return null;
        var cell = template.Instantiate();
        var panel = cell.GetComponent<Panel>();
        // The cell's own Panel goes before the cell joins the grid, whose parent holds the panel
        // that SizeForScreen clips.
        if (panel != null) Destroy(panel, true);
        cell.Transform.SetParent(grid, false);
        // Cells made after the window changed size keep the spacing's scale: a bigger one crowds the columns and rows.
        var h = World.Input.ScreenHeight;
        // A positive cellScale wins. Otherwise the height decides: 480, 960 or 1080 gives 0.65,
        // while 800 gives 0.7.
        var s = cellScale > 0 ? cellScale : h == 480 || h >= 960 ? 0.65f : 0.7f;
        cell.Transform.LocalScale = new Vector3(s, s, 1f);
        cell.Transform.Rotation = grid.Rotation;
        cell.Transform.LocalPosition = Vector3.Zero;
        return cell;
    }

    /// <summary>
    /// Children are looked up by name and a missing one is skipped, so a template may leave parts
    /// out. The big package gets only its title, its earlier price and its button data here; the
    /// rest stays as its template has it.
    /// </summary>
    private void FillCell(SceneObject cell, string id, IAP_DATA record, bool bigPackage)
    {
        var player = GameProfile.SharedInstance?.Player;
        var doubler = id == IAP_COINDOUBLER;
        // Only the coin doubler's own cell turns into "Purchased!" once the doubler is owned; the packs stay on sale.
        var owned = doubler && coinDoublerData != null && player != null && player.IsArtifactPurchased(coinDoublerData._id);
        if (GetChildByName("Title", cell)?.GetComponent<Label>() is { } title)
        {
            title.Object.SetActive(true);
            if (!bigPackage) title.Text = record.title;
            else if (PropControllData.ShareInstance?.PackageType is >= 1 and <= 4 and var type)
                title.Text = StringZh.Txt("UIIAPViewController_bigPackage" + type.ToString(CultureInfo.InvariantCulture));
        }
        if (record.DisplayBefprice && GetChildByName("Befprice", cell)?.GetComponent<Label>() is { } before)
            before.Text = StringZh.Txt("UIIAPViewController_BefPrice") + record.BefPrice;
        if (!bigPackage)
        {
            if (GetChildByName("CountText", cell)?.GetComponent<Label>() is { } discount)
            {
                discount.Object.SetActive(true);
                // A discount of "-1" means there is none: the text is emptied here and the badge
                // behind it is hidden at the end of the method.
                discount.Text = record.priceDiscount == "-1" ? "" : record.priceDiscount;
            }
            FillIcon(cell, id, record);
            if (GetChildByName("Cost", cell)?.GetComponent<Label>() is { } cost)
            {
                cost.Object.SetActive(true);
                cost.Text = record.price;
                cost.MakePixelPerfect();
            }
            if (GetChildByName("BuyButton", cell) is { } buy)
            {
                if (doubler)
                {
                    // Kept, like the description label below, so that BuyCoinDoubler can change
                    // this cell in place after the purchase.
                    CoinDoublerBuyButton = buy.Transform;
                    buy.SetActive(!owned);
                }
                else buy.SetActive(true);
            }
            if (GetChildByName("Description", cell) is { } description)
            {
                description.SetActive(owned);
                if (owned && description.GetComponent<Label>() is { } text) text.Text = "Purchased!";
                if (doubler) CoinDoublerDescLabel = description.GetComponent<Label>();
            }
        }
        if (GetChildByName("CellContents", cell) is { } contents)
        {
            var button = contents.GetComponent<ButtonMessage>();
            if (button != null)
            {
                // An owned doubler loses its callback, so tapping its cell starts no second
                // purchase.
                if (owned) button.SetCallback(null, "");
                else button.SetCallback(Object, nameof(OnBuyIAP));
            }
            // A reused cell keeps its CellData and only gets the new id, which is what OnBuyIAP
            // reads to know the product.
            var data = contents.GetComponent<CellData>() ?? contents.AddComponent<CellData>();
            data.DataString = id;
            data.cellParent = cell;
        }
        if (!bigPackage && GetChildByName("CountBackground", cell) is { } badge) badge.SetActive(record.priceDiscount != "-1");
    }

    private void FillIcon(SceneObject cell, string id, IAP_DATA record)
    {
        var icon = GetChildByName("Icon", cell);
        if (icon == null) return;
        var givenParent = GetChildByName("givenParent", cell);
        // Without gifts the icon is large and low; with at least one coin or gem it shrinks to 130
        // and moves up to Y 22, and the gift line is shown.
        if (record.GiftCoinCounts < 1 && record.GiftDiamonCounts < 1)
        {
            icon.Transform.LocalScale = new Vector3(180, 180, 1);
            icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Y = 3 };
            givenParent?.SetActive(false);
        }
        else
        {
            icon.Transform.LocalScale = new Vector3(130, 130, 1);
            icon.Transform.LocalPosition = icon.Transform.LocalPosition with { Y = 22 };
            givenParent?.SetActive(true);
            // Coins come first, then gems, and a count below 1 adds nothing: 500 coins and 0 gems
            // give the coin part alone.
            var text = "";
            if (record.GiftCoinCounts >= 1) text += string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIIAPViewController_valueText1"), record.GiftCoinCounts);
            if (record.GiftDiamonCounts >= 1) text += string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UIIAPViewController_valueText2"), record.GiftDiamonCounts);
            if (GetChildByName("givenText", cell)?.GetComponent<Label>() is { } given) given.Text = text;
        }
        if (icon.GetComponent<Sprite>() is { } sprite)
        {
            sprite.Object.SetActive(true);
            sprite.SpriteName = GetIconNameFromProductIdentifer(id);
        }
    }

    /// <summary>The object's direct child of that name, else the first match depth-first through its children.</summary>
    public SceneObject? GetChildByName(string name, SceneObject? obj) => UIManager.GetChildByName(name, obj);

    /// <summary>The cell's button: money-priced products go through the purchase service first.</summary>
    public void OnBuyIAP(SceneObject? cellContents)
    {
        // Contents without CellData or with an empty id make the tap do nothing.
        var id = cellContents?.GetComponent<CellData>()?.DataString;
        if (!string.IsNullOrEmpty(id)) BuyProduct(id);
    }

    /// <summary>Asks the purchase service for a money-priced product: granted when paid, else the refusal is shown.</summary>
    public void BuyProduct(string id)
    {
        Quilix.RequestPurchase(id, paid =>
        {
            if (paid)
            {
                purchaseProduct(id, "");
                return;
            }
            Log.Info("Purchase of " + id + " refused by the purchase service");
            var dialog = UIManager.SharedInstance?.confirmDialog;
            // A dialog already on screen keeps its text, so the refusal then appears only in the
            // log.
            if (dialog == null || dialog.IsShown) return;
            dialog.ShowPurchaseDialog(UIConfirmDialog.DialogTitle.FaildTilte);
            // The dialog's own line thanks for a purchase; a refusal says what happened instead.
            if (dialog.DescriptionText != null) dialog.DescriptionText.Text = StringZh.Txt("UIIAPViewController_PurchaseRefused");
        });
    }

    /// <summary>The grid's panel fills the interface root below the top bar.</summary>
    public void SizeForScreen()
    {
        var panel = gridRoot?.Transform.Parent?.Object.GetComponent<Panel>();
        if (panel == null) return;
        var h = UIManager.GetRootHeight();
        var p = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = new Vector3(p.X, 0, p.Z);
        var clip = panel.ClipRange;
        // The list starts below the top bar, which is taller here than the layout these figures came from.
        panel.ClipRange = new Vector4(clip.X, -12.5f, clip.Z, h - 305);
        // Comes after the new clip range, so the scroll position is reset against the area now
        // visible.
        panel.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    public void setGridY()
    {
        // The shift is relative and adds up over calls; SizeForScreen sets the panel's Y back to
        // 0.
        var panel = gridRoot?.Transform.Parent;
        if (panel != null) panel.LocalPosition += new Vector3(0, 980, 0);
    }

    public void LookAtGoods() => Invoke(nameof(SetDraPos), 0f);

    public void SetDraPos()
    {
        if (moveTransform == null)
        {
            Log.Warning("move trasnsform is null !!");
            return;
        }
        // Scrolling is left to the character select screen's DragCard, so the list stays where it
        // is when that screen does not exist.
        var panel = gridRoot?.Object.GetComponentInParent<DraggablePanel>();
        if (panel != null) UICharacterSelectViewController.SharedInstance?.DragCard(panel, moveTransform);
    }

    public void OnFreeStuff()
    {
        if (freeStuffVC == null) return;
        disappear(false);
        // Set before the screen appears, so that it already knows the store as the place to return
        // to.
        freeStuffVC.previousViewController = this;
        freeStuffVC.appear();
    }

    public void OnFeedBack() => Quilix.ShowFeedbackPage();

    /// <summary>
    /// Swaps the grid for the message; the next createStoreCells swaps them back.
    /// </summary>
    public void showNetworkErrorLabel()
    {
        if (errorLabel != null)
        {
            errorLabel.Object.SetActive(true);
            errorLabel.Text = "Cannot connect to store.\n\n\n\nMake sure your\ninternet connection\nis available.";
        }
        gridRoot?.Object.SetActive(false);
    }
}
