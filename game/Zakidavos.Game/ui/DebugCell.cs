using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>Base of the developer menu's cells.</summary>
public class DebugCell : Component
{
    /// <summary>Points the cell's drag contents at the menu's draggable panel; false without them.</summary>
    public virtual bool Initialize(SceneObject cell, DraggablePanel? panel)
    {
        var drag = cell.GetComponent<DragContents>();
        if (drag == null) return false;
        drag.Panel = panel;
        return true;
    }

    /// <summary>The integer in a button's child label, 0 when it is missing or not a number.</summary>
    protected static int ChildNumber(SceneObject button, string child)
    {
        var label = button.Transform.Find(child)?.Object.GetComponent<Label>();
        return label != null && int.TryParse(label.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : 0;
    }
}
