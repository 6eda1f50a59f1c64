/*
 * Checks the row that StarPainter.ShowNumber builds from a lit count and a total, the blinking of
 * the next star, and the manager's atlas lookup. The row is read straight after the call, while
 * blinking needs frames to be stepped and the sprite names gathered.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

public class StarPainterTests
{
    [Fact]
    public void A_row_grows_left_with_the_first_stars_lit_and_an_empty_row_has_none()
    {
        using var f = new ScreenFixture();
        f.Ui.Interface_ThirdUI = new Atlas();
        StarPainter stars;
        using (f.World.BeginBuild()) stars = new SceneObject("Stars").AddComponent<StarPainter>();
        stars.ShowNumber(2, 5);
        // Star k sits at -32 * k, so the fifth is at -128. Lit stars use star1 and the others
        // star2.
        Assert.Equal(new[] { 0f, -32f, -64f, -96f, -128f }, stars.starList.Select(s => s.Transform.LocalPosition.X));
        Assert.Equal(new[] { "star1", "star1", "star2", "star2", "star2" }, stars.starList.Select(s => s.SpriteName));
        Assert.All(stars.starList, s => Assert.Same(f.Ui.Interface_ThirdUI, s.Atlas));
        Assert.Equal(5, stars.Transform.ChildCount);
        // A new call replaces the old row: the five stars must leave the list and the transform at
        // once, with no frame stepped in between.
        stars.ShowNumber(0, 0);
        Assert.Empty(stars.starList);
        Assert.Equal(0, stars.Transform.ChildCount);
    }

    /// <summary>
    /// With 3 of 5 lit the next star is index 3, which blinks; with 4 lit it is index 4, the end of
    /// the row.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(4, 5, false)] // the last star never blinks
    public void The_star_after_the_lit_ones_blinks_while_it_is_not_the_last(int lit, int total, bool blinks)
    {
        using var f = new ScreenFixture();
        StarPainter stars;
        using (f.World.BeginBuild()) stars = new SceneObject("Stars").AddComponent<StarPainter>();
        stars.isFlashNextStar = true;
        stars.flashCD = 0.1f;
        stars.ShowNumber(lit, total);
        var looks = new HashSet<string>();
        // Thirty frames give a 0.1 interval time to elapse. The set keeps distinct sprite names,
        // so two entries mean the star blinked and one that it held still.
        for (var i = 0; i < 30; i++)
        {
            f.World.StepFrame();
            looks.Add(stars.starList[Math.Min(lit, total - 1)].SpriteName);
        }
        Assert.Equal(blinks ? 2 : 1, looks.Count);
        Assert.Equal(lit - 1 >= 0 ? "star1" : "star2", stars.starList[Math.Max(lit - 1, 0)].SpriteName);
    }

    [Fact]
    public void The_master_atlas_of_an_unknown_type_is_the_first_one()
    {
        using var f = new ScreenFixture();
        (f.Ui.InterfaceFirstHalf, f.Ui.PetAtlas) = (new Atlas(), new Atlas());
        Assert.Same(f.Ui.PetAtlas, f.Ui.GetMasterAtlas(MasterAtlasType.PetAtlas));
        Assert.Same(f.Ui.InterfaceFirstHalf, f.Ui.GetMasterAtlas(9));
        Assert.Same(f.Ui.InterfaceFirstHalf, f.Ui.GetMasterAtlas(MasterAtlasType.MasterAtlas_First));
    }
}
