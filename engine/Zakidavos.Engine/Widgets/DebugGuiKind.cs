namespace Zakidavos.Engine.Widgets;

/// <summary>What an immediate-mode debug element is.</summary>
public enum DebugGuiKind : byte { Box, Label, Button, TextArea }
