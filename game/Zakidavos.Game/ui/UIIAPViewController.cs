using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The currency store: coin packs, gem packs and a few special products as cells of a scrolling grid, a store
/// offer when it opens, and the grant of a delivered product. It is also the game's product catalogue: other
/// screens ask it for a product's kind, name, price and description, and for the pack that covers a shortfall.
/// </summary>
public partial class UIIAPViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIIAPViewController? Instance;
        public Action? ShowPurchaseDialogEvent;
    }

    private static Shared S => World.State<Shared>();

    public static UIIAPViewController? Instance { get => S.Instance; set => S.Instance = value; }

    public static readonly string IAP_COINDOUBLER = "com.zakidavos.zakidavos2.coindoubler";
    public static readonly string IAP_Zakidavos2_2000Coins = "Zakidavos2_2000Coins";
    public static readonly string IAP_Zakidavos2_4500Coins = "Zakidavos2_4500Coins";
    public static readonly string IAP_Zakidavos2_8000Coins = "Zakidavos2_8000Coins";
    public static readonly string IAP_Zakidavos2_20000Coins = "Zakidavos2_20000Coins";
    public static readonly string IAP_Zakidavos2_50000Coins = "Zakidavos2_50000Coins";
    public static readonly string IAP_Zakidavos2_60000Coins = "Zakidavos2_60000Coins";
    public static readonly string IAP_Zakidavos2_150000Coins = "Zakidavos2_150000Coins";
    public static readonly string IAP_Zakidavos2_400000Coins = "Zakidavos2_400000Coins";
    public static readonly string IAP_Zakidavos2_2Diamonds = "Zakidavos2_2Diamonds";
    public static readonly string IAP_Zakidavos2_5Diamonds = "Zakidavos2_5Diamonds";
    public static readonly string IAP_Zakidavos2_8Diamonds = "Zakidavos2_8Diamonds";
    public static readonly string IAP_Zakidavos2_20Diamonds = "Zakidavos2_20Diamonds";
    public static readonly string IAP_Zakidavos2_50Diamonds = "Zakidavos2_50Diamonds";
    public static readonly string IAP_Zakidavos2_150Diamonds = "Zakidavos2_150Diamonds";
    public static readonly string IAP_Zakidavos2_500Diamonds = "Zakidavos2_500Diamonds";
    public static readonly string IAP_Zakidavos2_25000C_25D = "Zakidavos2_25000C_25D";
    public static readonly string IAP_Zakidavos2_1000C_1D = "Zakidavos2_1000C_1D";
    public static readonly string IAP_Zakidavos2_Relive = "Zakidavos2_Relive";

    /// <summary>Raised after the thank-you dialog of a delivery.</summary>
    public static event Action? ShowPurchaseDialogEvent { add => S.ShowPurchaseDialogEvent += value; remove => S.ShowPurchaseDialogEvent -= value; }

    /// <summary>The grid of cells, inside a clipped, draggable scroll panel.</summary>
    public Grid? gridRoot;
    public Label? errorLabel;
    public UIInGameViewController? inGameVC;
    public UIFreeStuffViewController? freeStuffVC;
    public SceneObject? FeedBackRoot;
    public Label? ServerPhoneLabel;

    /// <summary>The goods marker inside the list; the go-to-goods button centres it.</summary>
    public SceneObject? moveObj;
    public Transform? moveTransform;

    /// <summary>This screen's products, by id in insertion order.</summary>
    public Dictionary<string, IAP_DATA>? iapTable;

    /// <summary>The upgrade behind the coin doubler, found on the first showing.</summary>
    public ArtifactProtoData? coinDoublerData;
    public Transform? CoinDoublerBuyButton;
    public Label? CoinDoublerDescLabel;

    public bool isInReliveMode;

    /// <summary>While set, a grant goes on with the save-me screen's respin.</summary>
    public bool isInRespinMode;

    /// <summary>The grid's local height when the store opens.</summary>
    public float gridRootY1 = -100.5f;

    /// <summary>The scale of the cells the grid's spacing was laid out for; 0 picks it by the screen height as each cell is made.</summary>
    public float cellScale;

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        if (moveObj != null) moveTransform = moveObj.Transform;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void setReliveMode(bool isRelive) => isInReliveMode = isRelive;

    public void setRespinMode(bool isRespin) => isInRespinMode = isRespin;

    private static void RaiseShowPurchaseDialog() => S.ShowPurchaseDialogEvent?.Invoke();

}
