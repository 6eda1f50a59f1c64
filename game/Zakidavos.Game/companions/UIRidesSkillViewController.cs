/*
 * Shows one mount's level, bonuses and skills, and raises its level. A RideCard opens the screen
 * through ShowAttributeContents or ShowSkillPanel; both go through appear, which stores the card,
 * fills the widgets and listens for max-level grants. The mount itself is looked up in
 * RideManager's registry by the card's product text, so upgrades change the registry's template
 * and not a copy. Each upgrade path ends in Refresh, which redraws the values and then fits the
 * layout. disappear drops the listener and updates the cards.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

/// <summary>The mount upgrade screen: the five bonus rows, the level bar, the skills and the upgrade buttons.</summary>
public partial class UIRidesSkillViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIRidesSkillViewController? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UIRidesSkillViewController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public RideCard? currentCard;
    public Label? nameLabel;
    public SceneObject? attributeContents;
    public Label? level;
    public Sprite? upgradeSprite;
    public SceneObject? upgradeBtn;
    public Label? CostLabel;
    public Sprite? CostSprite;
    public Sprite? headPortraits;
    public RideAttributeCell? coinCell, scoreCell, accelerationCell, vaccumCell, shieldCell;
    public Transform? parent;
    public BitmapFont? font;
    public SceneObject? maxLevelButon;
    public SceneObject? BGSprite;

    /// <summary>The screen, also before its hidden object first woke.</summary>
    internal static UIRidesSkillViewController? Current => SharedInstance ?? UIManager.SharedInstance?.ridesSkillVC;

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>
    /// Looked up anew at each read, so it follows currentCard and the registry; null while either
    /// is missing or the product is unknown.
    /// </summary>
    private GameRide? Ride => currentCard == null ? null : RideManager.sharedInstance?.FindFromRideList(currentCard.ProductText, true);

    public void appear(RideCard card)
    {
        base.appear();
        // Must be set before Ride is read, since Ride searches by this card.
        currentCard = card;
        var ride = Ride;
        if (ride != null)
        {
            ShowAttribute(ride);
            ShowLevel(ride);
            ShowSkill(ride);
            setUpgradeBtn(ride);
            SetCostLabel(ride);
        }
        // Removed before it is added, so opening the screen again without closing it does not
        // handle one grant twice.
        UICharacterSelectViewController.RideMaxLevelEvent -= UpgradeToMax;
        UICharacterSelectViewController.RideMaxLevelEvent += UpgradeToMax;
        SetArrows(false);
    }

    public void ShowAttributeContents(RideCard card)
    {
        appear(card);
        // The rows are switched before the fit, because FitToContents reads their active state to
        // place the skills.
        attributeContents?.SetActive(true);
        FitToContents();
    }

    public void ShowSkillPanel(RideCard card)
    {
        appear(card);
        attributeContents?.SetActive(false);
        FitToContents();
    }

    /// <summary>
    /// The layout's first positions, taken once at the first fit. Later fits add their shift to
    /// these, so repeated shifts do not add up.
    /// </summary>
    private Vector3? _skillsAt, _upgradeAt, _maxAt;
    private float? _top;

    /// <summary>Where the background's top edge stays, above the portrait, whatever its height.</summary>
    private float Top(Sprite bg) => _top ??= bg.Transform.LocalPosition.Y + bg.Size.Y / 2;

    /// <summary>
    /// Without the bonus rows the skills and buttons close up under the level bar. The background's top stays
    /// above the portrait, its bottom ends a margin below the lowest of the skills and buttons, and the panel sits
    /// in the screen's middle.
    /// </summary>
    private void FitToContents()
    {
        // Without the background, the skill parent or the bonus rows, nothing is moved.
        if (BGSprite?.GetComponent<Sprite>() is not { } bg || parent == null || attributeContents == null) return;
        _skillsAt ??= parent.LocalPosition;
        _upgradeAt ??= upgradeBtn?.Transform.LocalPosition;
        _maxAt ??= maxLevelButon?.Transform.LocalPosition;
        var top = Top(bg);
        // Without the rows the skills start a gap below the level bar.
        var barBottom = upgradeSprite == null ? attributeContents.Transform.LocalPosition.Y : upgradeSprite.Transform.LocalPosition.Y - upgradeSprite.Size.Y / 2;
        // With the bar's bottom at 100 and the skills first at -150, the shift is 100 - 40 + 150 =
        // 210, which puts them at 60, a gap of 40 below the bar. With the rows shown it is 0 and
        // the first layout returns.
        var shift = attributeContents.ActiveSelf ? 0f : barBottom - SkillsGap - _skillsAt.Value.Y;
        var up = new Vector3(0, shift, 0);
        parent.LocalPosition = _skillsAt.Value + up;
        if (upgradeBtn != null && _upgradeAt is { } u) upgradeBtn.Transform.LocalPosition = u + up;
        if (maxLevelButon != null && _maxAt is { } m) maxLevelButon.Transform.LocalPosition = m + up;
        // Starts at the top edge, so with no widget to measure the background shrinks to the
        // margin alone.
        var lowest = top;
        Span<Vector3> corners = stackalloc Vector3[4];
        // Inactive widgets are left out, so hidden buttons do not stretch the background. Widgets
        // outside the skills and the two buttons are skipped too.
        foreach (var w in Object.GetComponentsInChildren<Widget>(false))
        {
            if (w.Transform != parent && !w.Transform.IsChildOf(parent) && !(upgradeBtn != null && w.Transform.IsChildOf(upgradeBtn.Transform))
                && !(maxLevelButon != null && w.Transform.IsChildOf(maxLevelButon.Transform))) continue;
            w.GetWorldCorners(corners);
            // Corners come in world space and are turned into the panel's own space before they
            // are compared with the top edge.
            foreach (var c in corners) lowest = MathF.Min(lowest, Transform.InverseTransformPoint(c).Y);
        }
        var bottom = lowest - ContentMargin;
        // With top 400 and lowest -300, bottom is -336, so the height is 736 and the centre 32.
        // Size and position must change together, or the top edge would move.
        bg.Size = new Vector2(bg.Size.X, top - bottom);
        bg.Transform.LocalPosition = new Vector3(bg.Transform.LocalPosition.X, (top + bottom) / 2, bg.Transform.LocalPosition.Z);
        Centre((top + bottom) / 2);
    }

    // The panel moves to the middle of the space between the top bar and the hint line above Play (a little above
    // the screen's middle); the shade behind it stays over the whole screen.
    private void Centre(float y)
    {
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, Lift - y, at.Z);
        // The shade takes the opposite offset: for y = 32 the panel goes to -10 and the shade to
        // 10, so the two cancel out.
        if (Transform.Find("Shade") is { } shade) shade.LocalPosition = new Vector3(shade.LocalPosition.X, y - Lift, shade.LocalPosition.Z);
    }

    private const float ContentMargin = 36, SkillsGap = 40, Lift = 22;

    /// <summary>
    /// Undoes appear: the listener goes, so grants no longer reach a closed screen, the cards are
    /// redrawn with the levels reached here, and the arrows return.
    /// </summary>
    public override void disappear(bool hidePaper = true)
    {
        Object.SetActive(false);
        UICharacterSelectViewController.RideMaxLevelEvent -= UpgradeToMax;
        RideManager.sharedInstance?.UpdateAllRideCard();
        SetArrows(true);
    }

    private static void SetArrows(bool on)
    {
        var screen = UICharacterSelectViewController.SharedInstance;
        // Both arrows are switched together or not at all.
        if (screen?.left == null || screen.right == null) return;
        screen.left.Object.SetActive(on);
        screen.right.Object.SetActive(on);
    }

    public void ShowAttribute(GameRide ride)
    {
        coinCell?.SetBonus(ride.level, BonusType.CoinMultiplier);
        scoreCell?.SetBonus(ride.level, BonusType.ScoreMultiplier);
        accelerationCell?.SetBonus(ride.level, BonusType.BoostDistance);
        vaccumCell?.SetBonus(ride.level, BonusType.MagnetTime);
        shieldCell?.SetBonus(ride.level, BonusType.ShieldTime);
    }

    public void ShowLevel(GameRide ride)
    {
        // The cast avoids integer division: level 5 of 20 fills 0.25 and not 0. A top level of 0
        // gives an empty bar instead of a division by zero.
        if (upgradeSprite != null) upgradeSprite.FillAmount = ride.maxLevel > 0 ? (float)ride.level / ride.maxLevel : 0f;
        if (level != null) level.Text = "Lv." + ride.level.ToString(CultureInfo.InvariantCulture);
        if (headPortraits != null) headPortraits.SpriteName = ride.spriteName;
        // The name is a text key, so the screen follows the language of the text table.
        if (nameLabel != null) nameLabel.Text = StringZh.Txt(ride.rideName);
    }

    public void ShowSkill(GameRide ride)
    {
        if (parent == null || ride.visual == null) return;
        var skills = ride.visual.impacts;
        // The labels are built once, for the first mount shown; later calls only replace their
        // texts.
        if (parent.ChildCount == 0)
        {
            // Rows are 56 units apart and y grows upward, so the third skill sits at 112, above
            // the first two.
            for (var i = 0; i < skills.Count; i++)
            {
                var o = new SceneObject("skill" + i.ToString(CultureInfo.InvariantCulture), parent);
                // New objects take the bonus rows' layer, or keep their own when there are no
                // rows.
                o.Layer = attributeContents?.Layer ?? o.Layer;
                o.Transform.LocalScale = new Vector3(32, 32, 1);
                // Flush with the level bar above: its left end and its width.
                o.Transform.LocalPosition = new Vector3(-200, 56 * i, 0);
                var label = o.AddComponent<Label>();
                label.Pivot = Pivot.TopLeft;
                label.Color = new Color(0.35f, 0.2f, 0.13f, 1);
                label.LineWidth = 400;
                label.Font = font;
                label.FontSize = 26;
                label.Depth = 33;
                label.Text = GetSkillDescription(skills[i]) ?? "";
            }
            return;
        }
        var n = 0;
        foreach (var label in parent.Object.GetComponentsInChildren<Label>(true))
        {
            // Stops before the index runs past a shorter skill list.
            if (n >= skills.Count) break;
            label.Text = GetSkillDescription(skills[n++]) ?? "";
        }
    }

    public void setUpgradeBtn(GameRide ride)
    {
        // The buttons are for an owned mount below its top level. Otherwise HideButton runs only
        // if one of them is showing, so the background is not resized for nothing.
        if (ride.level < ride.maxLevel && ride.alreadyBuyed) ShowButton();
        else if ((upgradeBtn?.ActiveSelf ?? false) || (maxLevelButon?.ActiveSelf ?? false)) HideButton();
    }

    public void ShowButton() => SetButtons(true, 808);

    public void HideButton() => SetButtons(false, 744);

    /// <summary>
    /// Both buttons switch together, and the background gets a preset height. A following
    /// FitToContents replaces that height with the measured one.
    /// </summary>
    private void SetButtons(bool on, float height)
    {
        upgradeBtn?.SetActive(on);
        maxLevelButon?.SetActive(on);
        // Widgets are sized by their size, not their scale: the background's height is set directly.
        if (BGSprite?.GetComponent<Sprite>() is not { } bg) return;
        // A sprite grows around its centre, so the centre moves to hold the top edge: with top 400
        // and height 808 it goes to -4.
        var top = Top(bg);
        bg.Size = new Vector2(bg.Size.X, height);
        bg.Transform.LocalPosition = new Vector3(bg.Transform.LocalPosition.X, top - height / 2, bg.Transform.LocalPosition.Z);
    }

    public void SetCostLabel(GameRide ride)
    {
        if (ride.level < ride.maxLevel)
        {
            // The price is that of the level to be reached: a mount at level 9 shows 18000 coins
            // for level 10, and one at level 10 shows 1 gem for level 11.
            var next = ride.level + 1;
            if (CostSprite != null) CostSprite.SpriteName = RideManager.CurrencyToUpgradeToLevel(next) == CostType.Special ? "gem" : "coin";
            if (CostLabel != null) CostLabel.Text = RideManager.PriceToUpgradeToLevel(next).ToString(CultureInfo.InvariantCulture);
            return;
        }
        // At the top level there is no next price, so the cost widgets keep their content. Both
        // callers run ShowAttribute first, so MaxBonus acts on cells already set for the level.
        foreach (var cell in new[] { coinCell, scoreCell, accelerationCell, vaccumCell, shieldCell }) cell?.MaxBonus();
    }

    public void OnUpgradeBtn()
    {
        Quilix.OnPexoCustomEvent("Click", "BK2_TrackEvent_ClickRideLevelUp", "Upgrade");
        var ride = Ride;
        if (ride == null) return;
        // The result picks the sound, and only a success reports a level, read after the upgrade.
        // The screen is refreshed either way.
        if (ride.Upgrade())
        {
            Quilix.OnPexoCustomEvent("Level", "BK2_TrackEvent_RideLevel", LevelValue(ride));
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
        }
        else AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.buttonClick, 1f, 1f);
        Refresh(ride);
    }

    /// <summary>The max-level button: the shown mount straight to its top level.</summary>
    public void OnMaxLevelBtn()
    {
        // "Zakidavos2_Leopard_ride" becomes "Zakidavos2_Leopard_MaxLevel", which UpgradeToMax
        // turns back into the mount. A product text of another shape does nothing.
        if (currentCard != null && RideManager.GetRideLevelMaxID(currentCard.ProductText) is { } id) UpgradeToMax(id);
    }

    /// <summary>A max-level grant, from this screen or elsewhere; other mounts' ids are ignored.</summary>
    public void UpgradeToMax(string id)
    {
        var ride = RideManager.sharedInstance?.GetTheUpgradeRide(id);
        if (ride == null) return;
        // Both sides come from the registry's list, so comparing references is enough. The
        // comparison comes first, so this handler never raises a mount other than the shown one.
        if (ride == Ride && ride.UpgradeToMax())
        {
            AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.cashRegister, 1f, 1f);
            Quilix.OnPexoCustomEvent("Level", "BK2_TrackEvent_RideLevel", LevelValue(ride));
        }
        Refresh(ride);
    }

    /// <summary>
    /// Mount 3 at level 12 gives "ID:3Level:12", in the same digits under every system language.
    /// </summary>
    private static string LevelValue(GameRide ride) =>
        "ID:" + ride.rideID.ToString(CultureInfo.InvariantCulture) + "Level:" + ride.level.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The order matters: setUpgradeBtn may set a preset height and decides which buttons show, so
    /// FitToContents has to measure last. Skills are not redrawn, as their texts do not depend on
    /// the level.
    /// </summary>
    private void Refresh(GameRide ride)
    {
        setUpgradeBtn(ride);
        ShowLevel(ride);
        ShowAttribute(ride);
        SetCostLabel(ride);
        FitToContents();
    }

    public void OnBackButtonClick() { }

    /// <summary>The screen's close button.</summary>
    public void OnCloseClicked()
    {
        // Closes first, which brings the arrows back and updates the cards, then shows the mount
        // page again with its sound and offer.
        disappear();
        RideCardPanel.sharedInstance?.ShowPanel(UICharacterSelectViewController.SharedInstance?.paperViewController);
    }

    /// <summary>
    /// Two impacts share the seventh text. An impact without a text gives null, which ShowSkill
    /// turns into an empty label.
    /// </summary>
    public static string? GetSkillDescription(GamePetImpact skill) => skill switch
    {
        GamePetImpact.SuperJump => StringZh.Txt("UIRideSkillDescription_1"),
        GamePetImpact.FreeMegaHeadStart => StringZh.Txt("UIRideSkillDescription_2"),
        GamePetImpact.SuperMagnetOnBoost => StringZh.Txt("UIRideSkillDescription_3"),
        GamePetImpact.InvincibleInWater => StringZh.Txt("UIRideSkillDescription_4"),
        GamePetImpact.DoubleChestsForSanta => StringZh.Txt("UIRideSkillDescription_5"),
        GamePetImpact.HigherChanceCatchPet => StringZh.Txt("UIRideSkillDescription_6"),
        GamePetImpact.DoubleCoinsTreasureMode or GamePetImpact.Invincible5Sec => StringZh.Txt("UIRideSkillDescription_7"),
        _ => null,
    };
}
