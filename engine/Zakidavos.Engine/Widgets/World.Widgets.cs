using Zakidavos.Engine.Widgets;

namespace Zakidavos.Engine;

public sealed partial class World
{
    private WidgetSystem? _widgets;

    /// <summary>The interface roots, widget input, animation and layout of this world.</summary>
    public WidgetSystem Widgets => _widgets ??= new WidgetSystem(this);

    partial void StepWidgetInput() => _widgets?.StepInput();
    partial void StepWidgetAnimation() => _widgets?.StepAnimation();
    partial void StepWidgetLayout() => _widgets?.StepLayout();
}
