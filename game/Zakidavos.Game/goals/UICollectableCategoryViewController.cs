/*
 * Fills the page of one collectable category each time it appears. The page is driven by
 * CategoryId, which has to be set before appear runs, because appear looks the category up once
 * and keeps it in CurrCategory. The cells are then built from that category, and OnBackButton
 * later reads the same field to release the atlas that appear loaded.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Goals;

/// <summary>The collectables of one category: found ones with picture and text, unfound ones as a placeholder.</summary>
public partial class UICollectableCategoryViewController : UIViewController
{
    public SceneObject? CollectablePrefab;
    public Panel? CollectablePanel;
    public Grid? CollectableGrid;
    public int CategoryId = -1;
    public CollectableCategory? CurrCategory;
    public Label? ProgressBarLabel;
    public Slider? ProgressBarSlider;

    public override void appear()
    {
        base.appear();
        var ui = UIManager.SharedInstance;
        if (ui?.ObjectivesVC != null && !ui.ObjectivesVC.Object.ActiveSelf) ui.ObjectivesVC.Object.SetActive(true);
        CurrCategory = CollectablesManager.SharedInstance?.GetCollectableCategory(CategoryId);
        if (CurrCategory != null)
        {
            ui?.LoadCollectableAtlas(CurrCategory.AtlasType, true);
            if (ProgressBarLabel != null) ProgressBarLabel.Text = CurrCategory.Title + StringZh.Txt("UICollectableCategoryViewController_Progress");
            paperViewController?.SetTitle(CurrCategory.Title);
            if (ProgressBarSlider != null) ProgressBarSlider.Value = CollectableCategoryCell.FoundShare(CurrCategory);
            // The hint shows only for the category with the police shield id, and only while the
            // profile has the character's data with its display flag off; a missing profile or
            // definition counts as not hidden, so no dialog opens.
            if (CurrCategory.Id == CollectablesManager.PoliceShieldCategoriesID && TreskalCardHidden())
                ui?.confirmDialog?.ShowInfoDialog("", StringZh.Txt("CollectableTips_01"), StringZh.Txt("UIConfirmDialog_PurchaBtnTxt"), false);
        }
        InitializeCollectables();
        SizeForScreen();
        CollectablePanel?.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    private static bool TreskalCardHidden()
    {
        var profile = GameProfile.SharedInstance;
        var definition = profile?.GetCharacterDataByCharacterId(CharacterIDDefine.kHACK_TRESKAL_CHARACTER_ID);
        return definition != null && !definition.bDisplayCard;
    }

    public void InitializeCollectables()
    {
        if (CollectableGrid == null) return;
        // The children are copied to an array first, since destroying them changes the collection
        // being walked. Clearing comes before the category check, so a failed lookup leaves an
        // empty grid rather than the cells of the category shown before.
        foreach (var child in CollectableGrid.Transform.Children.ToArray()) SceneObject.Destroy(child.Object, true);
        if (CurrCategory == null || CollectablePrefab == null) return;
        var first = true;
        foreach (var c in CurrCategory.CollectableList)
        {
            var o = World.Instantiate(CollectablePrefab, CollectableGrid.Transform);
            o.SetActive(true);
            o.Transform.LocalPosition = Vector3.Zero;
            o.Transform.LocalScale = Vector3.One;
            o.Transform.LocalRotation = Quaternion.Identity;
            o.Name = "Collectable_" + c.Title;
            // The second argument is false for the first cell and true for those after it.
            o.GetComponent<CollectableCell>()?.Initialize(c.Id, !first, this);
            first = false;
        }
        CollectableGrid.Reposition();
    }

    public void SizeForScreen()
    {
        if (CollectablePanel == null) return;
        // Offsets are laid out for a root height of 1136 and scaled from there: a height of 1420
        // gives 1.25, so the panel sits at -337.5 with a clip height of 875.
        var h = UIManager.GetRootHeight() / 1136f;
        var p = CollectablePanel.Transform.LocalPosition;
        CollectablePanel.Transform.LocalPosition = new Vector3(p.X, -270 * h, p.Z);
        var clip = CollectablePanel.ClipRange;
        CollectablePanel.ClipRange = new Vector4(clip.X, -410 * h, clip.Z, 700 * h);
    }

    public override void OnBackButton()
    {
        if (CurrCategory != null) UIManager.SharedInstance?.LoadCollectableAtlas(CurrCategory.AtlasType, false);
        base.OnBackButton();
    }
}
