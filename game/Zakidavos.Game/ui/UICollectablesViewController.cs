namespace Zakidavos.Game;

/// <summary>The collectables overview: one cell per active category; choosing one opens its collectables.</summary>
public partial class UICollectablesViewController : UIViewController
{
    public Zakidavos.Engine.Widgets.Grid? CategoryGrid;
    public Zakidavos.Engine.Widgets.DraggablePanel? CategoryPanel;
    public SceneObject? CategoryCellTemplate;

    protected override void OnEnabled() => InitializeCategories();

    public override void appear()
    {
        base.appear();
        InitializeCategories();
    }

    /// <summary>Rebuilds the category cells from the collectable table.</summary>
    public void InitializeCategories()
    {
        var manager = CollectablesManager.SharedInstance;
        if (CategoryGrid == null || CategoryCellTemplate == null || manager == null) return;
        UIManager.SharedInstance?.LoadCollectableAtlas(CollectableAtlasType.CollectAtlas_Categories, true);
        foreach (var child in CategoryGrid.Transform.Children.ToArray()) SceneObject.Destroy(child.Object, true);
        foreach (var category in manager.CollectableCategories)
        {
            if (!category.IsActiveCategory || category.CollectableIdList.Count == 0) continue;
            var o = World.Instantiate(CategoryCellTemplate, CategoryGrid.Transform);
            o.SetActive(true);
            o.Name = "Category_" + category.Id.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            o.GetComponent<CollectableCategoryCell>()?.Initialize(category);
        }
        CategoryGrid.Reposition();
    }

    /// <summary>A category cell was chosen: its collectables are shown over the overview.</summary>
    public void OnCategoryClicked(SceneObject? button)
    {
        var cell = button?.GetComponent<CollectableCategoryCell>() ?? button?.GetComponentInParent<CollectableCategoryCell>();
        var screen = UIManager.SharedInstance?.collectCatVC;
        if (cell == null || screen == null) return;
        screen.CategoryId = cell.CategoryId;
        Object.SetActive(false);
        screen.previousViewController = UIManager.SharedInstance?.ObjectivesVC;
        screen.appear();
    }
}
