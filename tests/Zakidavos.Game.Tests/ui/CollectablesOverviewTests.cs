/*
 * Builds the collectables overview by hand, without the game scene, and checks what appear() makes
 * of the manager's categories. The constructor wires four sections, the cell templates, the meter
 * and the category screen, and publishes the profile and the manager as shared instances. Tests
 * register categories with Add(), call appear(), and then read the cells' names, the sections'
 * positions and the meter. Because appear() rebuilds from the manager's current data, a test can
 * add more categories or finds and show the screen again.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Tests.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The collectables overview: its four sections, their stacking and filler cells, the meter and opening a category.</summary>
public class CollectablesOverviewTests : IDisposable
{
    private readonly ScreenFixture _f = new();
    private readonly TempDataFolder _data = new();
    private readonly GameProfile _profile;
    /// <summary>
    /// Starts empty for each test, so the categories on screen are just those the test has added.
    /// </summary>
    private readonly CollectablesManager _manager = new();
    private readonly UICollectablesViewController _screen;
    private readonly UICollectableCategoryViewController _category;
    private int _nextId;

    public CollectablesOverviewTests()
    {
        _profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        // Set before the screens are created and shown, because they reach the profile and the
        // manager through these static references.
        GameProfile.SharedInstance = _profile;
        CollectablesManager.SharedInstance = _manager;
        _screen = _f.Screen<UICollectablesViewController>("Collectables");
        _f.Ui.collectVC = _screen;
        _category = _f.Screen<UICollectableCategoryViewController>("Category");
        // The detail screen starts hidden so that the tap test can tell that the click opened it.
        _category.Object.SetActive(false);
        _screen.collectCatVC = _category;
        var panel = new SceneObject("List", _screen.Transform);
        panel.AddComponent<Panel>().ClipRange = new Vector4(0, 0, 520, 100);
        _screen.CategoryPanel = panel.AddComponent<DraggablePanel>();
        (_screen.Pet, _screen.PetGrid) = Section(panel, "Pet");
        (_screen.Clothes, _screen.ClothesGrid) = Section(panel, "Clothes");
        (_screen.Category, _screen.CategoryGrid) = Section(panel, "Category");
        (_screen.Speciall, _screen.SpecialCategoryGrid) = Section(panel, "Speciall");
        var templates = new SceneObject("Templates", _screen.Transform);
        // The parent of both templates is inactive, which keeps the templates themselves out of
        // sight while cells are made from them.
        templates.SetActive(false);
        _screen.CollectCatPrefab = new SceneObject("Cell", templates.Transform);
        _screen.CollectCatPrefab.AddComponent<CollectableCategoryCell>().ButtonMsg = _screen.CollectCatPrefab.AddComponent<ButtonMessage>();
        _screen.EmptyCatPrefab = new SceneObject("Empty", templates.Transform);
        _screen.CollectableProgressMeter = new SceneObject("Meter", _screen.Transform).AddComponent<Slider>();
        // Starts hidden, as a screen not yet opened, and one frame is run so that the new
        // components have been stepped before the first appear().
        _screen.Object.SetActive(false);
        _f.World.StepFrame();
    }

    public void Dispose()
    {
        _data.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// Returns the section's root along with its grid: the root is what gets hidden and stacked,
    /// while the grid below it receives the cells.
    /// </summary>
    private static (Transform, Grid) Section(SceneObject panel, string name)
    {
        var root = new SceneObject(name, panel.Transform);
        return (root.Transform, new SceneObject("Grid", root.Transform).AddComponent<Grid>());
    }

    /// <summary>
    /// Registers a category whose id equals its position in the manager's list. Collectable ids
    /// come from one running counter, so they stay unique across categories and a find in one is
    /// not counted for another.
    /// </summary>
    private CollectableCategory Add(CollectableKindType kind, bool active = true, int collectables = 2)
    {
        var c = new CollectableCategory { Id = _manager.CollectableCategories.Count, Title = "C" + _manager.CollectableCategories.Count, KindType = kind, IsActiveCategory = active };
        for (var i = 0; i < collectables; i++)
        {
            var id = _nextId++;
            _manager.Collectables.Add(new CollectableData { Id = id, CategoryId = c.Id });
            c.CollectableIdList.Add(id);
        }
        _manager.CollectableCategories.Add(c);
        return c;
    }

    /// <summary>
    /// Cells are told apart by name prefix, since real and filler cells are children of the same
    /// grid.
    /// </summary>
    private static int Real(Grid g) => g.Transform.Children.Count(c => c.Object.Name.StartsWith("CategoryButton_", StringComparison.Ordinal));
    private static int Empty(Grid g) => g.Transform.Children.Count(c => c.Object.Name.StartsWith("EmptyCatButton_", StringComparison.Ordinal));

    [Fact]
    public void Nothing_started_or_active_hides_every_section_each_with_a_row_of_fillers()
    {
        Add(CollectableKindType.CollectKind_Common, active: false);
        _screen.appear();
        Assert.All(new[] { _screen.Pet!, _screen.Clothes!, _screen.Category!, _screen.Speciall! }, r => Assert.False(r.Object.ActiveSelf));
        // An empty section is still given a full row of 3 fillers, even though its root is hidden.
        Assert.All(new[] { _screen.PetGrid!, _screen.ClothesGrid!, _screen.CategoryGrid!, _screen.SpecialCategoryGrid! }, g => Assert.Equal(3, Empty(g)));
        // The inactive category has two common collectables and neither has been found, so the
        // meter reads 0. With no common collectables it would read 1, as the next test shows.
        Assert.Equal(0f, _screen.CollectableProgressMeter!.Value);
    }

    [Fact]
    public void The_meter_is_full_without_common_collectables_and_counts_distinct_finds()
    {
        Add(CollectableKindType.CollectKind_Seasonal);
        _screen.appear();
        Assert.Equal(1f, _screen.CollectableProgressMeter!.Value);
        // Four common collectables, one of them found twice, give 1 / 4 = 0.25. Counting the
        // repeat would give 0.5, and counting the two seasonal ones would lower the result.
        var common = Add(CollectableKindType.CollectKind_Common, collectables: 4);
        _profile.Player.FoundCollectable(common.CollectableIdList[0]);
        _profile.Player.FoundCollectable(common.CollectableIdList[0]);
        _screen.appear();
        Assert.Equal(0.25f, _screen.CollectableProgressMeter.Value);
    }

    /// <summary>
    /// Fillers bring the last row up to three: 4 cells need 2, 5 need 1, and 6 already fill two
    /// rows. They are numbered from 0 independently of the real cells.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 1)]
    [InlineData(6, 0)]
    public void Rows_of_three_are_completed_with_fillers_and_a_full_row_gets_none(int categories, int fillers)
    {
        for (var i = 0; i < categories; i++) Add(CollectableKindType.CollectKind_Common);
        _screen.appear();
        Assert.Equal((categories, fillers), (Real(_screen.CategoryGrid!), Empty(_screen.CategoryGrid!)));
        var names = _screen.CategoryGrid!.Transform.Children.Select(c => c.Object.Name).Where(n => n.StartsWith("Empty", StringComparison.Ordinal));
        Assert.Equal(Enumerable.Range(0, fillers).Select(i => "EmptyCatButton_" + i), names);
    }

    [Fact]
    public void Sections_stack_under_the_pet_section_and_a_hidden_one_takes_the_place_above()
    {
        // One pet, four common and one seasonal category are given sections, while clothes have
        // none. This yields sections of one row, two rows and one row, with a gap to close.
        Add(CollectableKindType.CollectKind_Pet);
        for (var i = 0; i < 4; i++) Add(CollectableKindType.CollectKind_Common);
        Add(CollectableKindType.CollectKind_Seasonal);
        // The police-shield kind has no section.
        Add(CollectableKindType.CollectKind_PoliceShield);
        _screen.appear();
        Assert.False(_screen.Clothes!.Object.ActiveSelf);
        // The hidden clothes section takes no height. The category section therefore follows the
        // pet row directly at -300, and its two rows push the special section a further 500 down,
        // to -800.
        Assert.Equal(0f, _screen.Clothes.LocalPosition.Y);
        Assert.Equal(-300f, _screen.Category!.LocalPosition.Y);
        Assert.Equal(-800f, _screen.Speciall!.LocalPosition.Y);
        // The three lists hold 1 + 4 + 1 = 6 entries, so the police-shield category, although
        // active, has been added to none of them.
        Assert.Equal(6, _screen.CategoryList.Count + _screen.PetCategoryList.Count + _screen.SpecialCategoryList.Count);
        Assert.Empty(_screen.ClothesCategoryList);
    }

    [Fact]
    public void Showing_twice_gives_the_same_cells()
    {
        for (var i = 0; i < 4; i++) Add(CollectableKindType.CollectKind_Common);
        _screen.appear();
        // A frame is run after each showing, before the names are read, so that changes to the
        // grid's children have taken effect. Leftover cells from the first showing would make the
        // second list longer.
        _f.World.StepFrame();
        var first = _screen.CategoryGrid!.Transform.Children.Select(c => c.Object.Name).ToList();
        _screen.appear();
        _f.World.StepFrame();
        Assert.Equal(first, _screen.CategoryGrid.Transform.Children.Select(c => c.Object.Name));
        Assert.Equal(4, _screen.CategoryList.Count);
    }

    [Fact]
    public void A_tapped_cell_opens_its_category_with_the_overview_behind_it()
    {
        Add(CollectableKindType.CollectKind_Common);
        var second = Add(CollectableKindType.CollectKind_Common);
        _screen.appear();
        var binding = _screen.CategoryList[1];
        Assert.Same(second, binding.CollectCategory);
        // The click passes the button object alone, so the screen has to find the category from it
        // through its list. Using the second cell shows that it does not simply open the first.
        _screen.OnCategoryClicked(binding.ButtonObject);
        Assert.Equal(second.Id, _category.CategoryId);
        Assert.Same(_screen, _category.previousViewController);
        Assert.False(_screen.Object.ActiveSelf);
        Assert.True(_category.Object.ActiveSelf);
    }

    /// <summary>
    /// Position and clip height grow in proportion to the height: 709.86 / 960 and 739.44 / 1000
    /// are both about 0.739, and the Y offsets are both about -0.189 of it.
    /// </summary>
    [Theory]
    [InlineData(960, -181.69f, 709.86f)]
    [InlineData(1000, -189.26f, 739.44f)]
    public void The_list_scales_with_the_root_height(int height, float y, float clip)
    {
        _f.World.Input.ScreenWidth = 640;
        _f.World.Input.ScreenHeight = height;
        // Confirms that at these window sizes the root height equals the screen height, which the
        // expected values rely on.
        Assert.Equal(height, UIManager.GetRootHeight());
        _screen.SizeForScreen();
        var panel = _screen.CategoryPanel!.GetComponent<Panel>()!;
        Assert.Equal(y, panel.Transform.LocalPosition.Y, 1);
        Assert.Equal(clip, panel.ClipRange.W, 1);
    }
}
