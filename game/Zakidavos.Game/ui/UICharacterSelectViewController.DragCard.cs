using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

public partial class UICharacterSelectViewController
{
    /// <summary>Moves a vertical scrolling list so that the target sits at the centre of its clip.</summary>
    public void DragCard(DraggablePanel panel, Transform target)
    {
        var local = panel.Transform.InverseTransformPoint(target.Position);
        var centre = panel.Object.GetComponent<Panel>()?.ClipCenter.Y ?? 0f;
        panel.MoveRelative(new Vector3(0, centre - local.Y, 0));
    }
}
