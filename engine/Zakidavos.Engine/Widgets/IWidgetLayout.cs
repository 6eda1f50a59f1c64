namespace Zakidavos.Engine.Widgets;

/// <summary>A component stepped by the layout pass at the end of the frame (anchors, grids, tables).</summary>
internal interface IWidgetLayout
{
    int LayoutSlot { get; set; }
    void Layout();
}
