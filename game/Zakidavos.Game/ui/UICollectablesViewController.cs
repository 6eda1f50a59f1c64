using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Ui;

/// <summary>A category cell of the collectables overview and the category it opens.</summary>
public readonly record struct CollectCategoryBinding(SceneObject ButtonObject, CollectableCategory CollectCategory);

/// <summary>
/// The collectables overview: a cell per category the player has started or that is active, in four sections by the
/// category's kind, a meter over the common collectables, and the category screen of the tapped cell.
/// </summary>
public partial class UICollectablesViewController : UIViewController
{
    private const int PerRow = 3;
    private const float SectionGap = 100, RowHeight = 200, DesignHeight = 1136;
    private const float AtlasReleaseDelay = 0.5f;

    public SceneObject? CollectCatPrefab, EmptyCatPrefab;
    public DraggablePanel? CategoryPanel;
    public Grid? CategoryGrid, SpecialCategoryGrid, ClothesGrid, PetGrid;

    /// <summary>The section roots: common, seasonal, clothes and pet.</summary>
    public Transform? Category, Speciall, Clothes, Pet;

    public readonly List<CollectCategoryBinding> CategoryList = new(), SpecialCategoryList = new(), ClothesCategoryList = new(), PetCategoryList = new();
    public UICollectableCategoryViewController? collectCatVC;
    public Slider? CollectableProgressMeter;

    private bool _showing;

    // The objectives screen's collect tab switches this screen on without showing it.
    protected override void OnEnabled()
    {
        if (!_showing) Refresh();
    }

    public override void appear()
    {
        _showing = true;
        try
        {
            base.appear();
            var objectives = UIManager.SharedInstance?.ObjectivesVC;
            if (objectives != null)
            {
                if (!objectives.Object.ActiveInHierarchy)
                {
                    // Opened from elsewhere: the missions layout comes up on its collection tab and goes back where
                    // this screen came from.
                    objectives.previousViewController = previousViewController;
                    objectives.Object.SetActive(true);
                    objectives.ShowCollectTab();
                }
                // The missions screen owns the back button while this one shows inside it, so Back leaves both.
                paperViewController?.SetBackButtonCallback(objectives.Object, nameof(UIObjectivesViewController.OnBackButton));
            }
        }
        finally
        {
            _showing = false;
        }
        Refresh();
    }

    private void Refresh()
    {
        UIManager.SharedInstance?.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories, true);
        InitializeCategories();
        if (CollectableProgressMeter != null) CollectableProgressMeter.Value = CommonShareFound();
        CategoryPanel?.ResetPosition();
        SizeForScreen();
    }

    /// <summary>Distinct common collectables found over all of them; 1 when there are none.</summary>
    public static float CommonShareFound()
    {
        var total = CollectablesManager.SharedInstance?.GetTotalNumCollectables(false) ?? 0;
        if (total < 1) return 1f;
        var found = 0;
        GameProfile.SharedInstance?.Player.GetNumNormalCollectablesFound(out _, out found);
        return (float)found / total;
    }

    private IEnumerable<(Grid? Grid, Transform? Root, List<CollectCategoryBinding> List)> Sections()
    {
        yield return (CategoryGrid, Category, CategoryList);
        yield return (SpecialCategoryGrid, Speciall, SpecialCategoryList);
        yield return (ClothesGrid, Clothes, ClothesCategoryList);
        yield return (PetGrid, Pet, PetCategoryList);
    }

    private (Grid? Grid, List<CollectCategoryBinding> List)? SectionOf(CollectableKindType kind) => kind switch
    {
        CollectableKindType.CollectKind_Common => (CategoryGrid, CategoryList),
        CollectableKindType.CollectKind_Seasonal => (SpecialCategoryGrid, SpecialCategoryList),
        CollectableKindType.CollectKind_Clothes => (ClothesGrid, ClothesCategoryList),
        CollectableKindType.CollectKind_Pet => (PetGrid, PetCategoryList),
        _ => null,
    };

    /// <summary>Rebuilds the four sections: their cells, visibility, stacking and the empty cells that fill their rows.</summary>
    public void InitializeCategories()
    {
        foreach (var (grid, _, list) in Sections())
        {
            list.Clear();
            if (grid == null) continue;
            foreach (var child in grid.Transform.Children.ToArray())
            {
                child.SetParent(null, false);
                SceneObject.Destroy(child.Object, true);
            }
        }
        var manager = CollectablesManager.SharedInstance;
        var player = GameProfile.SharedInstance?.Player;
        if (CollectCatPrefab != null && manager != null)
            foreach (var category in manager.CollectableCategories)
            {
                var started = (player?.GetNumUniqueCollectablesFoundInCategory(category.Id) ?? 0) > 0;
                if (!started && !category.IsActiveCategory) continue;
                if (SectionOf(category.KindType) is not ({ } grid, var list)) continue;
                var cell = Place(CollectCatPrefab, grid, "CategoryButton_" + category.Title);
                var component = cell.GetComponent<CollectableCategoryCell>();
                component?.Initialize(category);
                list.Add(new CollectCategoryBinding(component?.ButtonMsg?.Object ?? cell, category));
            }
        foreach (var (_, root, list) in Sections()) root?.Object.SetActive(list.Count > 0);
        Stack();
        if (EmptyCatPrefab != null)
            foreach (var (grid, _, list) in Sections())
            {
                if (grid == null) continue;
                // Fillers complete the last row; a full last row gets none, since the stacking above counted real
                // cells only and a whole row of fillers would run into the next section.
                var empties = list.Count > 0 && list.Count % PerRow == 0 ? 0 : PerRow - list.Count % PerRow;
                for (var i = 0; i < empties; i++)
                    Place(EmptyCatPrefab, grid, "EmptyCatButton_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        foreach (var (grid, _, _) in Sections()) grid?.Reposition();
    }

    private static SceneObject Place(SceneObject template, Grid grid, string name)
    {
        var o = grid.World.Instantiate(template, grid.Transform);
        o.SetActive(true);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalScale = Vector3.One;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Name = name;
        return o;
    }

    private static int Rows(Grid? grid) => grid == null ? 0 : (grid.Transform.ChildCount + PerRow - 1) / PerRow;

    // Top to bottom: pet, clothes, common, seasonal; a hidden section takes the place of the one above it.
    private void Stack()
    {
        if (Pet == null || Clothes == null || Category == null || Speciall == null) return;
        var carried = Rows(PetGrid);
        Clothes.LocalPosition = Below(Pet, carried, Clothes.Object.ActiveSelf);
        if (Clothes.Object.ActiveSelf) carried = Rows(ClothesGrid);
        Category.LocalPosition = Below(Clothes, carried, Category.Object.ActiveSelf);
        if (Category.Object.ActiveSelf) carried = Rows(CategoryGrid);
        Speciall.LocalPosition = Below(Category, carried, Speciall.Object.ActiveSelf);
    }

    private static Vector3 Below(Transform above, int rows, bool shown) =>
        shown ? new Vector3(0, above.LocalPosition.Y - SectionGap - RowHeight * rows, 0) : above.LocalPosition;

    /// <summary>A category cell was tapped: its category screen replaces the overview.</summary>
    public void OnCategoryClicked(SceneObject? clickedObj)
    {
        if (clickedObj == null) return;
        foreach (var list in new[] { CategoryList, SpecialCategoryList, ClothesCategoryList, PetCategoryList })
            foreach (var binding in list)
            {
                if (binding.ButtonObject != clickedObj) continue;
                var screen = collectCatVC ?? UIManager.SharedInstance?.collectCatVC;
                if (screen == null) return;
                disappear(false);
                screen.previousViewController = this;
                screen.CategoryId = binding.CollectCategory.Id;
                screen.appear();
                return;
            }
    }

    /// <summary>Scales the list's place and clip with the interface-root height.</summary>
    public void SizeForScreen()
    {
        var panel = CategoryPanel?.GetComponent<Panel>();
        if (panel == null) return;
        var s = UIManager.GetRootHeight() / DesignHeight;
        var t = panel.Transform;
        t.LocalPosition = new Vector3(0, -215 * s, t.LocalPosition.Z);
        panel.ClipRange = new Vector4(0, -422 * s, panel.ClipRange.Z, 840 * s);
    }

    public override void OnBackButton()
    {
        Invoke(nameof(DelayLoadCollectableAtlas), AtlasReleaseDelay);
        base.OnBackButton();
    }

    public void DelayLoadCollectableAtlas() => UIManager.SharedInstance?.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories, false);
}
