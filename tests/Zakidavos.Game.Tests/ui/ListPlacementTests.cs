/*
 * Calls two placement helpers directly on bare scene objects, with no screen around them. One aims
 * a spring that brings a list cell to rest at a given height above the clip centre, and the other
 * sets a list's clip range and position from the root height.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>The shared list placements: a cell sprung above the clip centre, and a competition list fitted to the root.</summary>
public class ListPlacementTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The target is the clip centre minus the cell's position, plus the height: 50 + 200 + 270 =
    /// 520, or 540 with 290. Across, 0 - 10 = -10 applies only when the drag scale allows that
    /// axis; with scale 0 it stays 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 270f, -10f, 520f)]
    [InlineData(0f, 290f, 0f, 540f)]
    public void A_cell_springs_to_rest_above_the_clip_centre(float scaleX, float above, float x, float y)
    {
        var list = new SceneObject("List");
        var drag = list.AddComponent<DraggablePanel>();
        drag.Scale = new Vector3(scaleX, 1, 0);
        drag.CurrentMomentum = new Vector3(4, 4, 0);
        list.AddComponent<Panel>().ClipRange = new Vector4(0, 50, 400, 300);
        var cell = new SceneObject("Cell", list.Transform);
        cell.Transform.LocalPosition = new Vector3(10, -200, 0);

        UICenterOnChild.SpringAboveClipCentre(drag, cell, above);

        var spring = list.GetComponent<SpringPosition>()!;
        Assert.Equal(new Vector3(x, y, 0), spring.Target);
        Assert.Equal(10f, spring.Strength);
        Assert.True(spring.Enabled);
        // Leftover drag speed must be cleared, or it would pull against the spring.
        Assert.Equal(Vector3.Zero, drag.CurrentMomentum);
    }

    [Fact]
    public void A_competition_list_runs_from_its_top_to_the_root_height_less_its_margin()
    {
        var holder = new SceneObject("Holder");
        holder.Transform.LocalPosition = new Vector3(3, 0, 7);
        var clip = holder.AddComponent<Panel>();
        clip.ClipRange = new Vector4(5, 0, 400, 100);

        Competitions.FitList(holder.Transform, -120f, 550f);

        Assert.Equal(new Vector4(5, -120f, 400, UIManager.GetRootHeight() - 550f), clip.ClipRange);
        Assert.Equal(new Vector3(3, -79.23212f, 7), holder.Transform.LocalPosition);

        // A holder without a panel has nothing to fit and must be left where it is, without an
        // error.
        var bare = new SceneObject("Bare");
        Competitions.FitList(bare.Transform, -120f, 550f);
        Assert.Equal(Vector3.Zero, bare.Transform.LocalPosition);
    }
}
