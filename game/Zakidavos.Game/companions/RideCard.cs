/*
 * Shows one mount and passes the player's choices on to RideManager. The card keeps no copy of the
 * owned, called and level values: each method looks the mount up again through Template, so a
 * redraw shows what the registry holds now. OnUnlockCharacter grants, calls or dismisses the
 * mount, then redraws and saves. The skill and upgrade buttons close the card panel and open their
 * screen with this card.
 */
using System.Globalization;
using Zakidavos.Engine.Audio;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

/// <summary>One mount's card: owned, called and level, the unlock gift, and its grant, call, upgrade and try buttons.</summary>
public class RideCard : BaseCard
{
    public Quilix.ProductsEnum productsID;
    public Label? powerUpLabel;
    public AudioClip? RideSound;

    /// <summary>
    /// The enum member's name is the key for the registry, the gifts and the try-out list, so
    /// renaming a member changes all three lookups.
    /// </summary>
    public string ProductText => productsID.ToString();

    /// <summary>
    /// Null while there is no registry or it has no such mount, so each caller has to check.
    /// </summary>
    private GameRide? Template => RideManager.sharedInstance?.FindFromRideList(ProductText, true);

    private static void Set(Label? label, string key)
    {
        if (label != null) label.Text = StringZh.Txt(key);
    }

    /// <summary>
    /// The full set-up: on top of what UpdateUI redraws, it points the try button at the character
    /// screen and fetches the gift amounts through InitGiven.
    /// </summary>
    public override void InitUI()
    {
        var ride = Template;
        if (ride is { alreadyBuyed: true })
        {
            TryPlayBtn?.Object.SetActive(false);
            PowerupButton?.Object.SetActive(true);
            Set(powerUpLabel, "UIRideCard_3");
            Set(UnlockPurchaseLabel, ride.alreadyCalled ? "UIPetCard_2" : "UIPetCard_1");
        }
        else
        {
            Set(powerUpLabel, "UIRideCard_2");
            TryPlayManager.sharedInstance?.changeTryPlayBtn(TryPlayBtn?.Object, "rideTryPlayList", ProductText);
            Set(UnlockPurchaseLabel, "UIRideCard_0");
        }
        // The level is shown for a mount not yet owned as well, for example "Lv.1".
        if (Lable_SkillDescription != null && ride != null) Lable_SkillDescription.Text = "Lv." + ride.level.ToString(CultureInfo.InvariantCulture);
        if (TryPlayBtn != null) TryPlayBtn.Target = UICharacterSelectViewController.SharedInstance?.Object;
        InitGiven();
    }

    public override void InitGiven()
    {
        var ride = Template;
        var pair = GameProfile.SharedInstance?.GetGivens(ProductText);
        // A missing, short or all-zero pair leaves the amounts already stored on the mount as they
        // are.
        if (ride != null && pair is { Length: >= 2 } && (pair[0] != 0 || pair[1] != 0))
        {
            ride.rebateCoin = pair[0];
            ride.rebateGems = pair[1];
        }
        UpdateGivenUI();
    }

    public override void UpdateGivenUI()
    {
        var ride = Template;
        if (ride == null) return;
        // Ownership is tested before the amounts, so a bought mount drops its badge even if
        // rebates are still stored on it.
        if (ride.alreadyBuyed)
        {
            SaleImage?.Object.SetActive(false);
            UnLockGiftLabel?.Object.SetActive(false);
            return;
        }
        // A text is chosen for a gift in one currency only: 300 coins and 0 gems takes Msg_12, 0
        // coins and 20 gems takes Msg_13.
        string? text = null;
        if (ride.rebateCoin > 0 && ride.rebateGems <= 0)
            text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_12"), ride.rebateCoin);
        else if (ride.rebateGems > 0 && ride.rebateCoin <= 0)
            text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("CharacterCard_Msg_13"), ride.rebateGems);
        if (text == null) return;
        if (UnLockGiftLabel != null)
        {
            UnLockGiftLabel.Text = text;
            UnLockGiftLabel.Object.SetActive(true);
        }
        SaleImage?.Object.SetActive(true);
    }

    /// <summary>
    /// Redraws from the mount's present state without asking the profile for gifts again, so it
    /// suits a refresh after a grant, a call or a dismissal.
    /// </summary>
    public override void UpdateUI()
    {
        var ride = Template;
        if (ride is { alreadyBuyed: true })
        {
            TryPlayBtn?.Object.SetActive(false);
            Set(powerUpLabel, "UIRideCard_3");
            Set(UnlockPurchaseLabel, ride.alreadyCalled ? "UIPetCard_2" : "UIPetCard_1");
        }
        else
        {
            Set(powerUpLabel, "UIRideCard_2");
            TryPlayManager.sharedInstance?.changeTryPlayBtn(TryPlayBtn?.Object, "rideTryPlayList", ProductText);
            Set(UnlockPurchaseLabel, "UIRideCard_0");
        }
        if (Lable_SkillDescription != null && ride != null) Lable_SkillDescription.Text = "Lv." + ride.level.ToString(CultureInfo.InvariantCulture);
        UpdateGivenUI();
    }

    public override void OnCharacterEquipSlotOnePressed()
    {
        RideCardPanel.sharedInstance?.closePanel();
        UIRidesSkillViewController.Current?.ShowSkillPanel(this);
    }

    public override void OnSpecialPowerEquipClicked()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickRideLevelUp", "PowerButton");
        // As for Skills: the cards step aside, or the carousel's arrows would show over the screen.
        RideCardPanel.sharedInstance?.closePanel();
        UIRidesSkillViewController.Current?.ShowAttributeContents(this);
    }

    /// <summary>
    /// The mount's state picks one of three actions: not owned is granted, owned but not called
    /// takes the runner's slot, and already called is dismissed. Without a registry or a matching
    /// mount nothing is changed or saved.
    /// </summary>
    public override void OnUnlockCharacter()
    {
        var registry = RideManager.sharedInstance;
        var ride = Template;
        if (registry == null || ride == null) return;
        var runner = GamePlayer.SharedInstance;
        if (!ride.alreadyBuyed)
        {
            registry.BuyRideSuccess(ProductText);
        }
        else if (!ride.alreadyCalled)
        {
            if (runner?.GameRide is { } current)
            {
                // The slot may hold a different mount from this card's, so its own id is read
                // before its object is destroyed and then handed to CallBackRide.
                var id = current.ProductText;
                SceneObject.Destroy(current.Object);
                registry.CallBackRide(id);
            }
            // The other mounts lose their called mark before this one is called, so that two are
            // not marked at once.
            registry.ChangeOtherRidesToNotCall(ProductText);
            registry.ChangeRides(ProductText);
        }
        else if (runner?.GameRide is { } current)
        {
            SceneObject.Destroy(current.Object);
            registry.CallBackRide(ProductText);
        }
        // The redraws come after the registry calls because they read the flags those calls
        // change, and the save comes last to take in the result.
        UpdateUI();
        RideCardPanel.sharedInstance?.UpdateUI();
        GameProfile.SharedInstance?.Serialize();
    }

    public void PlaySound()
    {
        var source = AudioManager.SharedInstance?.RideSound;
        if (RideSound == null || source == null) return;
        // The mount cards share one source, so the clip and normal pitch are set before each Play.
        source.Clip = RideSound;
        source.Pitch = 1f;
        source.Play();
    }
}
