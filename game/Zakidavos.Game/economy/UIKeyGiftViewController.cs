using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The key-gift screen: the player's key count and one cell per goods the mission service offers for keys. The
/// goods, prices and exchanges belong to the mission service; this screen builds the cells and gives each its
/// picture and title.
/// </summary>
public partial class UIKeyGiftViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIKeyGiftViewController? SharedInstance;
        public int KeyNum;
        public List<KeyGift> KeyGiftList = new();
    }

    private static Shared S => World.State<Shared>();

    public static UIKeyGiftViewController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The goods' pictures and titles: product id, title key, atlas index, sprite.</summary>
    public static readonly (string Product, string TitleKey, int Atlas, string Sprite)[] GoodsTable =
    {
        ("Zakidavos2_Leopard_ride", "UIKeyGiftName_1", 2, "leopard"),
        ("Zakidavos2_Eagle_pet", "UIKeyGiftName_2", 1, "pet_eagle"),
        ("Zakidavos2_Rabbit_pet", "UIKeyGiftName_3", 1, "pet_rabbit"),
        ("Zakidavos2_Crane_pet", "UIKeyGiftName_4", 1, "pet_crane"),
        ("Zakidavos2_oressa", "UIKeyGiftName_5", 2, "oressa"),
        ("Zakidavos2_tolvo", "UIKeyGiftName_6", 2, "tolvo"),
        ("Zakidavos2_kestrel", "UIKeyGiftName_7", 2, "kestrel"),
        ("Zakidavos2_oressa_skin4", "UIKeyGiftName_8", 1, "oressa_cloth4_icon"),
        ("Zakidavos2_oressa_skin1", "UIKeyGiftName_9", 1, "oressa_cloth_icon"),
        ("Zakidavos2_oressa_skin3", "UIKeyGiftName_10", 1, "oressa_cloth3_Icon"),
        ("Zakidavos2_oressa_skin2", "UIKeyGiftName_11", 1, "oressa_suit3_icon"),
        ("Zakidavos2_varrell_skin1", "UIKeyGiftName_12", 1, "varrell_suit3_icon"),
        ("Zakidavos2_pelsu", "UIKeyGiftName_13", 2, "pelsu"),
        ("Zakidavos2_key_to_coin", "UIKeyGiftName_14", 3, "store_coins_medium"),
    };

    /// <summary>Atlases: 1 pets and skins, 2 mounts and characters, 3 coins.</summary>
    public Atlas?[] atlas = new Atlas?[4];

    public Template? giftTemplate;
    public Grid? Grid;
    public Label? keyNumLabel;

    /// <summary>The key count last shown, kept in step with the player record.</summary>
    public static int KeyNum { get => S.KeyNum; private set => S.KeyNum = value; }

    /// <summary>The cells, in goods order; class-wide so the mission service can read prices before the screen is built.</summary>
    public static List<KeyGift> KeyGiftList { get => S.KeyGiftList; set => S.KeyGiftList = value; }

    protected override void OnCreated()
    {
        base.OnCreated();
        SharedInstance = this;
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
        base.OnDestroyed();
    }

    public override void appear()
    {
        SharedInstance = this;
        base.appear();
        var keys = GameProfile.SharedInstance?.Player.KeyCount ?? KeyNum;
        if (keyNumLabel != null) keyNumLabel.Text = keys.ToString(CultureInfo.InvariantCulture);
        if (MissionController.SharedInstance is { } missions) CreateKeyGift(missions.keyGoods);
    }

    /// <summary>Sets the player's key count and shows it.</summary>
    public static void SetKeyNum(int num)
    {
        KeyNum = num;
        if (GameProfile.SharedInstance is { } profile) profile.Player.KeyCount = num;
        if (SharedInstance?.keyNumLabel is { } label) label.Text = num.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Rebuilds the cells from the goods list ("goodsid", "keynum" as texts).</summary>
    public static void CreateKeyGift(List<Dictionary<string, string>> goods)
    {
        KeyGiftList = new List<KeyGift>();
        var screen = SharedInstance;
        if (screen?.Grid is { } grid)
        {
            var children = new List<Transform>();
            for (var i = 0; i < grid.Transform.ChildCount; i++) children.Add(grid.Transform.GetChild(i));
            foreach (var child in children)
            {
                SceneObject.Destroy(child.Object);
                child.SetParent(null, false);
            }
        }
        foreach (var g in goods)
        {
            var cell = screen?.giftTemplate != null
                ? screen.World.Instantiate(screen.giftTemplate).GetComponent<KeyGift>() ?? new SceneObject("KeyGift").AddComponent<KeyGift>()
                : new SceneObject("KeyGift").AddComponent<KeyGift>();
            cell.productsID = g.TryGetValue("goodsid", out var id) ? id : "";
            if (g.TryGetValue("keynum", out var price) && int.TryParse(price, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p)) cell.Price = p;
            else Log.Warning("Key gift without a readable price: " + cell.productsID);
            screen?.InitkeyGift(cell);
            cell.UpdateUI();
            KeyGiftList.Add(cell);
        }
        if (screen?.Grid is { } laid) laid.RepositionNow = true;
    }

    /// <summary>Places a cell in the grid and gives it its picture and title.</summary>
    public void InitkeyGift(KeyGift cell)
    {
        if (Grid != null) cell.Transform.SetParent(Grid.Transform, false);
        cell.Transform.LocalPosition = Vector3.Zero;
        cell.Transform.LocalScale = Vector3.One;
        cell.Transform.LocalRotation = Quaternion.Identity;
        foreach (var (product, key, atlasIndex, sprite) in GoodsTable)
        {
            if (product != cell.productsID) continue;
            if (cell.Icon != null)
            {
                if (atlas[atlasIndex] is { } a) cell.Icon.Atlas = a;
                cell.Icon.SpriteName = sprite;
            }
            if (cell.Title != null)
                cell.Title.Text = product == MissionController.KeyToCoinGoods
                    ? StringZh.Txt(key).Replace("{0}", (cell.Price * 5).ToString(CultureInfo.InvariantCulture))
                    : StringZh.Txt(key);
            break;
        }
        cell.UpdateUI();
    }

    public static KeyGift? GetKeyGiftByProductsID(string productsID)
    {
        foreach (var g in KeyGiftList) if (g.productsID == productsID) return g;
        return null;
    }

    public static void UpdateGiftUI()
    {
        foreach (var g in KeyGiftList) g.UpdateUI();
    }
}
