namespace Zakidavos.Engine.Widgets;

/// <summary>Axis along which a slider's value grows.</summary>
public enum SliderDirection { Horizontal, Vertical }
