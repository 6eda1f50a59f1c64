using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The powers and upgrades of the active character. The powers view buys and equips powers and buys charges of the
/// equipped power with gems; the upgrades view shows each upgrade chain at its next step, with the breakthrough button
/// that must be pressed after the fifth step of a long chain before buying on.
/// </summary>
public partial class UIInventoryViewController : UIViewController
{
    private const int BreakThroughStep = 5;

    /// <summary>The upgrades list runs from under the top bar to above the screen's back button.</summary>
    public const float ArtifactClipCentre = -45, ArtifactClipMargin = 230;
    public const float PowerupClipCentre = -114, PowerupClipMargin = 368;

    public UICharacterSelectViewController? characterSelectVC;
    public ArtifactSlotType equipInSlot = ArtifactSlotType.Total;
    public DraggablePanel? artifactPanel, powerupPanel;
    public Grid? artifactGrid, powerupGrid;

    /// <summary>The equipped-power panel, shown only in the powers view.</summary>
    public SceneObject? equioeedCellRoot;

    public Label? equippedCellGroupTitle, equippedCellTitle, equippedCellDesc, equippedCellBuff, equippedCellBuffCost;
    public Sprite? equippedCellIcon;
    public SceneObject? equippedCellEquipButton, panelForequippedCellBuffCost;

    /// <summary>The charge stars of the equipped power.</summary>
    public Sprite[] m_starsSprite = [];

    public bool currentFilterIsPowerups = true;
    public int equippedPower = -1;

    /// <summary>The character to centre the character screen on after the unlock question; −1 for none.</summary>
    public int selectcharacterID = -1;

    private static PlayerStats? Player => GameProfile.SharedInstance?.Player;
    private static UIConfirmDialog? Dialog => UIManager.SharedInstance?.confirmDialog;
    private static string Txt(string key) => StringZh.Txt(key);
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text keys of the top bar's titles of the two views; none keeps the screen's title.</summary>
    public string? powerupsTitleKey, artifactsTitleKey;

    public void ShowPowerups() => currentFilterIsPowerups = true;
    public void ShowArtifacts() => currentFilterIsPowerups = false;

    public void SetEquippedPower(int powerID)
    {
        equippedPower = powerID;
        updateEquippedCell(Txt("UIInventoryViewController_1"));
    }

    public override void appear()
    {
        if ((currentFilterIsPowerups ? powerupsTitleKey : artifactsTitleKey) is { } key) titleText = Txt(key);
        base.appear();
        updateEquippedCell(null);
        paperViewController?.ShowBackButton(false);
        powerupPanel?.Object.SetActive(currentFilterIsPowerups);
        equioeedCellRoot?.SetActive(currentFilterIsPowerups);
        panelForequippedCellBuffCost?.SetActive(currentFilterIsPowerups);
        artifactPanel?.Object.SetActive(!currentFilterIsPowerups);
        var profile = GameProfile.SharedInstance;
        if (currentFilterIsPowerups)
        {
            updatePowerups();
            if (profile != null) profile.ProfileData.HasSeenPowerupStore = true;
        }
        else
        {
            updateArtifacts();
            if (profile != null) profile.ProfileData.HasSeenArtifactStore = true;
        }
        profile?.Serialize();
        SizeForScreen();
    }

    /// <summary>Both list panels fill the height below the top bar; the powers panel leaves room for the equipped power.</summary>
    public void SizeForScreen()
    {
        var h = UIManager.GetRootHeight();
        Fit(artifactPanel, ArtifactClipCentre, h - ArtifactClipMargin);
        Fit(powerupPanel, PowerupClipCentre, h - PowerupClipMargin);
    }

    private static void Fit(DraggablePanel? drag, float centreY, float height)
    {
        if (drag == null) return;
        var t = drag.Transform;
        t.LocalPosition = new Vector3(t.LocalPosition.X, 0, t.LocalPosition.Z);
        var panel = drag.GetComponent<Panel>();
        if (panel != null) panel.ClipRange = new Vector4(panel.ClipRange.X, centreY, panel.ClipRange.Z, height);
        drag.ResetPosition();
    }

    /// <summary>Fills the equipped-power panel; an optional title stands in for the name when no power is equipped.</summary>
    public void updateEquippedCell(string? optionalTitle)
    {
        if (!currentFilterIsPowerups) return;
        var player = Player;
        if (equippedPower == -1)
        {
            if (optionalTitle != null && equippedCellTitle != null) equippedCellTitle.Text = optionalTitle;
            if (equippedCellDesc != null) equippedCellDesc.Text = "";
            equippedCellBuff?.Object.SetActive(false);
            if (equippedCellIcon != null)
            {
                equippedCellIcon.SpriteName = "unknown";
                equippedCellIcon.MakePixelPerfect();
            }
            ShowPowerProgress(0);
            return;
        }
        if (equippedPower >= PowerStore.Powers.Count || PowerStore.PowerFromID(equippedPower) is not { } power || player == null) return;
        if (equippedCellTitle != null) equippedCellTitle.Text = power.mTitle ?? "";
        if (equippedCellDesc != null) equippedCellDesc.Text = power.mDescription ?? "";
        if (equippedCellBuff != null)
        {
            equippedCellBuff.Object.SetActive(true);
            equippedCellBuff.Text = power.mBuffDescription ?? "";
        }
        if (equippedCellBuffCost != null) equippedCellBuffCost.Text = Decimal(player.GetBuffCost(BuffType.Powerup, equippedPower, power.mProtoBuff));
        ShowPowerProgress(player.GetBuffProgress(BuffType.Powerup, equippedPower, power.mProtoBuff));
        if (equippedCellIcon != null)
        {
            var fourth = power.mIconName is "FlySkillIcon" or "EvilFlySkillIcon";
            var atlas = UIManager.SharedInstance?.GetMasterAtlas((int)(fourth ? MasterAtlasType.MasterAtlas_Fourth : MasterAtlasType.MasterAtlas_Second));
            if (atlas != null) equippedCellIcon.Atlas = atlas;
            equippedCellIcon.SpriteName = power.mIconName ?? "";
            equippedCellIcon.MakePixelPerfect();
        }
        equippedCellEquipButton?.SetActive(true);
    }

    /// <summary>Fills the charge stars in order: whole stars while the progress lasts, the last one in part.</summary>
    public void ShowPowerProgress(float powerProgress)
    {
        var stars = m_starsSprite;
        foreach (var star in stars) star.FillAmount = 0;
        var step = stars.Length == 0 ? 1f : 1f / stars.Length;
        foreach (var star in stars)
        {
            star.FillAmount = powerProgress > step ? 1 : powerProgress / step;
            powerProgress -= step;
            if (powerProgress <= 0) break;
        }
    }

    /// <summary>A character's name as the cards show it.</summary>
    private static string CharacterName(CharacterData character)
    {
        var old = GameProfile.SharedInstance?.UseOldCharacterLoader ?? true;
        return old && character.Skins.Count > 0 && character.Skins[0] != null ? character.Skins[0].DisplayName : character.DisplayName;
    }

    private IEnumerable<CellData> Cells(Grid? grid) =>
        grid == null ? [] : grid.Transform.Children.Select(c => c.Object.GetComponent<CellData>()).OfType<CellData>().ToList();

    public void OnGemSliderChange(float value) { }
}
