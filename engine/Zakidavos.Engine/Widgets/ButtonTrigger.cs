namespace Zakidavos.Engine.Widgets;

/// <summary>The pointer event that makes a button send its message.</summary>
public enum ButtonTrigger { OnClick, OnPress, OnRelease, OnDoubleClick, OnMouseOver, OnMouseOut }
