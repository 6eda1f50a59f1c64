using System.Collections;
using Zakidavos.Engine.Input;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Companions;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The character screen: a carousel of 3D character cards over the live scene. The centred card is the selected
/// character; play makes it the run's, the card buttons open the skin, pet and mount panels and the upgrades.
/// </summary>
public partial class UICharacterSelectViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UICharacterSelectViewController? SharedInstance;
        public voidClickedHandler? onPlayClickedHandler;
        public Action<string>? RideMaxLevelEvent;
    }

    private static Shared S => World.State<Shared>();

    public static UICharacterSelectViewController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Raised when the screen hands over to a run; the run controller restarts the run on it.</summary>
    public static event voidClickedHandler? onPlayClickedHandler { add => S.onPlayClickedHandler += value; remove => S.onPlayClickedHandler -= value; }

    /// <summary>Raised with a mount max-level product id when that level is granted.</summary>
    public static event Action<string>? RideMaxLevelEvent { add => S.RideMaxLevelEvent += value; remove => S.RideMaxLevelEvent -= value; }

    public UIViewController? inGameVC;

    /// <summary>The scroller on the card grid whose centred card is the selected character.</summary>
    public UICenterOnChild? centeredCharacter;

    public UIInventoryViewController? inventoryVC;

    /// <summary>The interface camera; drawn above the card models once the player owns the centred character.</summary>
    public Camera? guiCamera;

    public Grid? CharacterGrid;

    /// <summary>Card template of every character but the young monk, and his own.</summary>
    public Template? CharacterCardPrefab, CharacterCardPrefab_0;

    /// <summary>The cards in display order.</summary>
    public readonly List<Transform> CharacterCards = new();

    /// <summary>Entered from a run: the runner's model is hidden while the screen shows.</summary>
    public bool bFromGame;

    public SceneObject? instructionOverlay;
    public CharacterCard? LastSelectedCharacterCard;
    public SceneObject? msgBubble;

    /// <summary>The skin grid shown in place of the card grid, while one is.</summary>
    public Grid? UsingSkinGrid;

    /// <summary>The card grid's scroller, hooked to the voice of the centred card at the first appearance.</summary>
    public UICenterOnChild? centerOnChild;

    /// <summary>The pet panel's grid; active while the pet panel is open.</summary>
    public SceneObject? ChangePetGrid;

    public int mChangeCardNum;
    public bool mIsComefromPush;
    public int mChangeClothesCardNum;
    public int mChangePetCardID;
    public Quilix.ProductsEnum mChangeRideProductsID;

    /// <summary>The arrow buttons.</summary>
    public ButtonMessage? left, right;

    /// <summary>The product id of the item tried out last, for the after-try offer's report.</summary>
    public string tryplay_product = "";

    public bool isFirstAppear = true;

    /// <summary>Opened straight onto the pet or mount panel by the main menu; back returns there.</summary>
    public bool IsFormMenu;

    public SceneObject? skinBoxBack, vipTips;
    public VIPSkinBoxPanel? vipSkinBoxPanel;

    /// <summary>Skin-box sprite names by skin box id.</summary>
    public string[] spriteName = Array.Empty<string>();

    public SceneObject? mShowObj;
    public DraggablePanel? mDrag;

    /// <summary>Set by the preview button; the profile reads it when a character's bundle fails to load.</summary>
    public bool isClickPreviewButton;

    /// <summary>The character whose neighbours load when the carousel's spring ends; -1 for none.</summary>
    public int needToReloadCharacterID = -1;

    /// <summary>The strip the arrows step through: 0 characters, 1 pets, 2 mounts, 3 skins.</summary>
    public int buttonLeftRightMode;

    /// <summary>Where the skin panels are placed.</summary>
    public Transform? BackCardAnchor;

    /// <summary>The plate behind the pet and mount pages.</summary>
    public SceneObject? companionBackdrop;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public override void viewDidLoad() { }

    /// <summary>Rebuilds the cards: one per available character, in display order.</summary>
    public void InitializeCharacterCards()
    {
        CharacterCards.Clear();
        var grid = CharacterGrid;
        var profile = GameProfile.SharedInstance;
        if (grid == null || profile == null) return;
        var old = new List<SceneObject>();
        for (var i = 0; i < grid.Transform.ChildCount; i++) old.Add(grid.Transform.GetChild(i).Object);
        foreach (var o in old) SceneObject.Destroy(o);
        grid.Transform.DetachChildren();
        LastSelectedCharacterCard = null;
        foreach (var id in profile.GetCharacterOrder())
        {
            if (!profile.IsCharacterAvailable(id)) continue;
            var template = id == CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID ? CharacterCardPrefab_0 : CharacterCardPrefab;
            if (template == null) continue;
            var o = World.Instantiate(template);
            o.Transform.LocalPosition = Vector3.Zero;
            o.Transform.SetParent(grid.Transform, false);
            o.Transform.LocalScale = Vector3.One;
            o.Transform.LocalRotation = Quaternion.Identity;
            o.Name = "Card" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var card = o.GetComponent<CharacterCard>();
            if (card == null) continue;
            card.Initialize(id, Object);
            card.updateUI();
            CharacterCards.Add(card.Transform);
        }
        grid.Reposition();
    }

    public override void appear()
    {
        base.appear();
        var paper = paperViewController;
        if (paper != null)
        {
            paper.SetPlayButtonCallback(Object, nameof(OnPlayClicked));
            paper.ShowBackButton(true);
        }
        var profile = GameProfile.SharedInstance;
        if (profile != null && !profile.UseOldCharacterLoader) profile.LoadRequiredCharacters(true);
        if (bFromGame) HideRunner();
        ApplyUnlockGifts();
        buttonLeftRightMode = 0;
        if (CharacterGrid != null)
        {
            CharacterGrid.Object.SetActive(true);
            UsingSkinGrid?.Object.SetActive(false);
            CharacterGrid.Reposition();
        }
        companionBackdrop?.SetActive(false);
        StartRoutine(delayRecenter(isFirstAppear));
        isFirstAppear = false;
        UIManager.SharedInstance?.IAPStoreVC?.populateProducts();
        instructionOverlay?.SetActive(profile != null && !profile.ProfileData.HasShownCharacterCardInstructions);
        ShowBubble();
        UpdateCardTimes();
        HookCentring();
        if (CharacterSkinCardPanelManager.GetLoadedSkinCard(getSelectedCharacterID()) is { bFromGameStart: false }
            && RideCardPanel.sharedInstance?.parentRoot is not { ActiveSelf: true })
            PlayCenterVoice();
        HideCompanions();
        var ui = UIManager.SharedInstance;
        if (ui?.TryPlayPurchaseMenu != null) ui.TryPlayPurchaseMenu.isBuyFromHere = false;
        ui?.ShowRunNotice(BossMenu.Character);
        if (instructionOverlay == null || !instructionOverlay.ActiveSelf) ShowRolePush();
        SetArrows(true, true);
        skinBoxBack?.SetActive(true);
        vipTips?.SetActive(false);
        vipSkinBoxPanel?.Object.SetActive(false);
        UpdateSkinBox();
    }

    /// <summary>Waits half a second of game time, then the reduced appearance.</summary>
    public IEnumerator delayAppear()
    {
        yield return new WaitForSeconds(0.5f);
        appearDelayed();
    }

    /// <summary>The appearance without the loading, store, marquee, offer and arrow steps.</summary>
    public void appearDelayed()
    {
        base.appear();
        if (paperViewController != null)
        {
            paperViewController.SetPlayButtonCallback(Object, nameof(OnPlayClicked));
            paperViewController.ShowBackButton(true);
        }
        if (bFromGame) HideRunner();
        ApplyUnlockGifts();
        buttonLeftRightMode = 0;
        if (CharacterGrid != null)
        {
            CharacterGrid.Object.SetActive(true);
            UsingSkinGrid?.Object.SetActive(false);
            CharacterGrid.Reposition();
        }
        StartRoutine(delayRecenter(isFirstAppear));
        isFirstAppear = false;
        var profile = GameProfile.SharedInstance;
        instructionOverlay?.SetActive(profile != null && !profile.ProfileData.HasShownCharacterCardInstructions);
        ShowBubble();
        UpdateCardTimes();
        HookCentring();
        if (CharacterSkinCardPanelManager.GetLoadedSkinCard(getSelectedCharacterID()) is { bFromGameStart: false }) PlayCenterVoice();
        HideCompanions();
    }

    public override void disappear(bool hidePaper = true)
    {
        base.disappear(hidePaper);
        var player = GamePlayer.SharedInstance;
        if (player != null)
        {
            player.CharacterHead?.Object.SetActive(true);
            if (player.RenderObjects != null)
                foreach (var r in player.RenderObjects)
                    if (r != null) r.Enabled = true;
        }
        RideCardPanel.sharedInstance?.closePanel();
        PetCard.sharedInstance?.ClosePanel();
        UIManager.SharedInstance?.HideRunNotice();
    }

    private static void HideRunner()
    {
        var player = GamePlayer.SharedInstance;
        if (player == null) return;
        player.CharacterHead?.Object.SetActive(false);
        if (player.RenderObjects == null) return;
        foreach (var r in player.RenderObjects)
            if (r != null) r.Enabled = false;
    }

    private static void HideCompanions()
    {
        PetCard.sharedInstance?.PetInTheGameVisible(false);
        GameController.SharedInstance?.SetMonkeyVisible(false);
    }

    // A character sold for money comes with the coins or gems of its product.
    private void ApplyUnlockGifts()
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null) return;
        foreach (var definition in profile.GetCharacterDataList())
        {
            if (definition == null || !definition.IsRealMoney()) continue;
            if (UIBuyCharacter.htChar.TryGetValue(definition.CharacterId, out var product))
            {
                var givens = profile.GetGivens(product);
                definition.UnLockGiftCoins = givens[0];
                definition.UnLckGiftDiamonds = givens[1];
            }
            updateCharacterCard(definition.CharacterId);
        }
    }

    private void HookCentring()
    {
        if (centerOnChild != null || CharacterGrid == null) return;
        centerOnChild = CharacterGrid.Object.GetComponent<UICenterOnChild>();
        if (centerOnChild == null) return;
        centerOnChild.onDifferentObject = OnCenterUp;
        centerOnChild.onSameObject = OnCenterUp;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // The arrow keys press the arrows while they are shown.
        var input = World.Input;
        if (input.GetKeyDown(Key.LeftArrow) && left is { Enabled: true } && left.Object.ActiveInHierarchy) OnLeftClick();
        if (input.GetKeyDown(Key.RightArrow) && right is { Enabled: true } && right.Object.ActiveInHierarchy) OnRightClick();
        var profile = GameProfile.SharedInstance;
        var selected = getSelectedCharacter();
        if (selected != null)
        {
            var raceResult = UIManager.SharedInstance?.propModeVC;
            if (previousViewController == null || raceResult == null || previousViewController.Object.Name != raceResult.Object.Name)
                paperViewController?.ShowPlayButton(true, "");
            if (guiCamera != null && profile != null)
            {
                var depth = profile.Player.IsCharacterPurchased(selected.CharacterId) && profile.ProfileData.HasShownCharacterCardInstructions ? 5 : 7;
                if (guiCamera.Depth != depth) guiCamera.Depth = depth;
            }
        }
        var card = GetSelectedCharacterCard();
        if (card == null) return;
        if (card != LastSelectedCharacterCard)
        {
            HandleCharacterChange(card, LastSelectedCharacterCard);
            LeftRightUpdate(getSelectedCharacterID());
            LastSelectedCharacterCard = card;
        }
        var definition = getCharacterFromCard(card);
        if (definition is { IsLoading: true } && card.DownloadProgress != null) card.DownloadProgress.Value = definition.LoadingProgress;
    }

    /// <summary>Kept empty: every card stays enabled.</summary>
    public void ShowAllCards() { }

    public void EnsureOnlyVisibleCardsAreEnabled() { }
}
