/*
 * Checks the components that place objects: Grid by fixed cells, Table by the bounds of its
 * children, and Anchor by the sides of the view. Grid and Table are laid out by calling
 * Reposition, or for Grid by setting RepositionNow and stepping a frame, while anchors are placed
 * by world.StepFrame. Y points up, so later rows get more negative positions.
 */
using System.Numerics;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine.Tests.Widgets;

public class LayoutTests
{
    [Fact]
    public void Grid_places_active_children_in_cells_sorted_by_name()
    {
        var (world, root) = WidgetFixture.NewScreen();
        var gridObj = WidgetFixture.Child(root.Transform, "Grid");
        var grid = gridObj.AddComponent<Grid>();
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        grid.MaxPerLine = 2;
        grid.Sorted = true;
        // Created out of name order, with the inactive "b" in between, so neither creation order
        // nor a cell kept free for "b" would pass: a and c fill the first row and d starts the
        // second.
        var c = WidgetFixture.Child(gridObj.Transform, "c");
        var a = WidgetFixture.Child(gridObj.Transform, "a");
        var hidden = WidgetFixture.Child(gridObj.Transform, "b");
        hidden.SetActive(false);
        var d = WidgetFixture.Child(gridObj.Transform, "d");
        grid.Reposition();
        Assert.Equal(new Vector3(0, 0, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), c.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), d.Transform.LocalPosition);

        // marked for re-layout: done at the end of the next frame
        hidden.SetActive(true);
        grid.RepositionNow = true;
        world.StepFrame();
        // With "b" active the order is a, b, c, d, so b takes the cell c had and c moves to the
        // second row.
        Assert.Equal(new Vector3(100, 0, 0), hidden.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -50, 0), c.Transform.LocalPosition);
        Assert.False(grid.RepositionNow);
    }

    [Fact]
    public void Vertical_grid_fills_columns()
    {
        var (_, root) = WidgetFixture.NewScreen();
        var gridObj = WidgetFixture.Child(root.Transform, "Grid");
        var grid = gridObj.AddComponent<Grid>();
        grid.Arrangement = Arrangement.Vertical;
        grid.CellWidth = 10;
        grid.CellHeight = 20;
        // In a vertical grid this limits the rows of a column, so the third item starts a new
        // column at x 10.
        grid.MaxPerLine = 2;
        var items = Enumerable.Range(0, 3).Select(i => WidgetFixture.Child(gridObj.Transform, "i" + i)).ToArray();
        grid.Reposition();
        Assert.Equal(new Vector3(0, -20, 0), items[1].Transform.LocalPosition);
        Assert.Equal(new Vector3(10, 0, 0), items[2].Transform.LocalPosition);
    }

    [Fact]
    public void Table_stacks_children_by_their_bounds_in_name_order()
    {
        var (_, root) = WidgetFixture.NewScreen();
        var tableObj = WidgetFixture.Child(root.Transform, "Table");
        var table = tableObj.AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 5);
        // The row object has no widget itself. Its bounds come from the "bg" child, so the table
        // has to measure descendants.
        SceneObject Row(string name, float height)
        {
            var o = WidgetFixture.Child(tableObj.Transform, name);
            var s = WidgetFixture.Child(o.Transform, "bg").AddComponent<Sprite>();
            s.Size = new Vector2(200, height);
            return o;
        }
        // The second row is created first, so only sorting by name puts "row1" on top.
        var second = Row("row2", 40);
        var first = Row("row1", 100);
        table.Reposition();
        // row1: top edge at -5, centre 50 lower; row2 below it after 2 × 5 padding
        Assert.Equal(-55f, first.Transform.LocalPosition.Y, 3);
        Assert.Equal(-(5 + 100 + 10 + 20), second.Transform.LocalPosition.Y, 3);
        // Horizontal padding is zero and the left edge sits at 0, so the centre of a 200 wide row
        // lands at 100.
        Assert.Equal(100f, first.Transform.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    public void Anchors_follow_the_sides_of_the_view(int w, int h)
    {
        var (world, root) = WidgetFixture.NewScreen(w, h);
        root.ManualHeight = 1113;
        // Half the view in root units. Both screens are 9:16, so both give about 313.03 by 556.5
        // and the anchors must not depend on the pixel count.
        var half = new Vector2(1113f / 2 * w / h, 1113f / 2);
        var bl = WidgetFixture.Child(root.Transform, "BottomLeft").AddComponent<Anchor>();
        bl.Side = AnchorSide.BottomLeft;
        bl.Offset = new Vector2(10, 20);
        var top = WidgetFixture.Child(root.Transform, "Top").AddComponent<Anchor>();
        top.Side = AnchorSide.Top;
        top.Transform.LocalPosition = new Vector3(0, 0, -1);
        world.StepFrame();
        // The offset is added in root units with positive values going right and up: about -303.03
        // across and -536.5 down.
        Assert.Equal(-half.X + 10, bl.Transform.LocalPosition.X, 2);
        Assert.Equal(-half.Y + 20, bl.Transform.LocalPosition.Y, 2);
        // The anchor sets x and y but leaves the z of -1 as it was.
        Assert.Equal(new Vector3(0, half.Y, -1), top.Transform.LocalPosition);

        top.Side = AnchorSide.Right; // changes at run time
        world.StepFrame();
        Assert.Equal(half.X, top.Transform.LocalPosition.X, 2);
    }
}
