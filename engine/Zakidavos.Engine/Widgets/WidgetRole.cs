namespace Zakidavos.Engine.Widgets;

/// <summary>What a component is to the widget walk; one kind each (the walk combines them per object).</summary>
[Flags]
internal enum WidgetRole : byte
{
    Unknown = 0,
    None = 1,
    Panel = 2,
    GroupAlpha = 4,
    Widget = 8,
    TapArea = 16,
}
