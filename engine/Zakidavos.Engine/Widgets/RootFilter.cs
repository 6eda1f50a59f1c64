namespace Zakidavos.Engine.Widgets;

/// <summary>Which interface roots a draw list takes.</summary>
public enum RootFilter
{
    All,

    /// <summary>The roots drawn by one interface camera.</summary>
    OfCamera,

    /// <summary>The roots without an interface camera (drawn over everything).</summary>
    WithoutCamera,

    /// <summary>The roots an interface camera captures into its render target (<see cref="InterfaceCamera.CapturedRoots"/>).</summary>
    CapturedBy,
}
