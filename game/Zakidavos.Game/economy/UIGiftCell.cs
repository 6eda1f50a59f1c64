/*
 * Fills and lays out one cell of the gift screen from a GiftNode. UIGiftMain.AddGiftCell calls
 * SetGiftInfo first, which copies the pack's id and texts and wires the buttons back to the
 * screen. It calls Resize last, which uses the stored id to look the pack up again in GiftManager.
 * The screen folds the cell by scaling m_contentRoot, and IsUnfolded reads that scale back.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Economy;

/// <summary>One gift pack's fold-out cell: title, description, contents and the button that takes it.</summary>
public class UIGiftCell : Component
{
    public Label? m_titleLabel, m_introLabel;
    public Sprite? m_arrowSprite, m_contentBGSprite, m_iconSprite;
    public Transform? m_contentRoot;
    public Grid? m_propTable;
    public SceneObject? m_getButton;

    /// <summary>
    /// The key by which Resize, UIGiftMain.OnGetGift and UIGiftMain.RefreshUI find the pack again
    /// in the manager's list.
    /// </summary>
    public int m_id;
    public string m_productID = "";
    public int price;
    public GiftPriceType giftPriceType;

    private static readonly Dictionary<string, string> Icons = new()
    {
        [nameof(Quilix.ProductsEnum.Zakidavos2_FreshMan)] = "fresh",
        [nameof(Quilix.ProductsEnum.Zakidavos2_1000C_1D)] = "01gift",
        [nameof(Quilix.ProductsEnum.Zakidavos2_CheapGift)] = "cheap",
        [nameof(Quilix.ProductsEnum.Zakidavos2_NormalGift)] = "normal",
        [nameof(Quilix.ProductsEnum.Zakidavos2_ExpensiveGift)] = "expensive",
        [nameof(Quilix.ProductsEnum.Zakidavos2_DiamondGift)] = "diamond",
    };

    /// <summary>The cell is unfolded (its content root has some height).</summary>
    public bool IsUnfolded => m_contentRoot != null && m_contentRoot.LocalScale.Y > 0;

    public void SetGiftInfo(SceneObject target, GiftNode gift)
    {
        // Handlers are bound by method name, so the target has to carry a UIGiftMain.
        GetComponent<ButtonMessage>()?.SetCallback(target, nameof(UIGiftMain.OnDropDown));
        m_getButton?.GetComponent<ButtonMessage>()?.SetCallback(target, nameof(UIGiftMain.OnGetGift));
        if (m_titleLabel != null) m_titleLabel.Text = gift.caption;
        if (m_introLabel != null) m_introLabel.Text = gift.desc;
        (m_id, m_productID, giftPriceType, price) = (gift.id, gift.productID, gift.priceType, gift.price);
        var label = m_getButton?.GetComponentInChildren<Label>(true);
        // Only the diamond pack shows its price and currency on the button; the other packs share
        // one fixed text.
        if (label != null)
            label.Text = gift.productID == nameof(Quilix.ProductsEnum.Zakidavos2_DiamondGift)
                ? gift.price.ToString(System.Globalization.CultureInfo.InvariantCulture)
                  + StringZh.Txt(gift.priceType == GiftPriceType.Coin ? "ConfirmToBuy_coin_bk" : "ConfirmToBuy_dimond_bk")
                : StringZh.Txt("CharacterCard_9_6");
        // A product without an entry in Icons gets an empty sprite name.
        if (m_iconSprite != null) m_iconSprite.SpriteName = Icons.TryGetValue(gift.productID, out var s) ? s : "";
    }

    /// <summary>Stacks description, contents (three to a row) and button, and stretches the background to fit.</summary>
    public void Resize()
    {
        var h = m_introLabel == null ? 0f : m_introLabel.RelativeSize.Y * m_introLabel.Transform.LocalScale.X;
        if (m_introLabel != null) SetY(m_introLabel.Transform, -15);
        // Offsets run downwards as negative Y. With h = 60 and four items, a is -90, the table
        // sits at -140, b is -280, the button lands at -370 and the background becomes 410 high.
        var a = -h - 15 - 15;
        if (m_propTable != null) SetY(m_propTable.Transform, a - 50);
        var manager = GiftManager.GetInstance();
        var index = manager.GetGiftNodeIndexByID(m_id);
        float b;
        if (index < 0) b = -40;
        else
        {
            var n = manager.m_giftList![index].propList.Count;
            // Rounds up to whole rows of three: 3 items give 1 row, 4 give 2. An empty pack still
            // keeps the height of one row.
            var rows = n == 0 ? 1 : (n + 2) / 3;
            b = rows * -120 - 15 - 25;
        }
        if (m_getButton != null) SetY(m_getButton.Transform, a + b);
        // The background hangs from its top edge; its height is what the original layout calls its vertical scale.
        if (m_contentBGSprite != null) m_contentBGSprite.Size = new Vector2(m_contentBGSprite.Size.X, -(a + b - 40));
    }

    private static void SetY(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
