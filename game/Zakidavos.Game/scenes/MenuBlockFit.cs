using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// Fits a menu's block (the main menu's card, tiles and entries row; the character screen's cards and pages)
/// between the top bar and the notice band when the interface is shorter than the height it was laid out for:
/// the block shrinks about its top edge, so nothing overlaps in a 2:3 window. It lives beside the menu, which is
/// hidden most of the time, so a resize meanwhile is caught before the menu shows.
/// </summary>
public sealed class MenuBlockFit : Component
{
    /// <summary>Interface units from the top edge to the block's top, under the top bar.</summary>
    public const float BlockTop = 162f;

    /// <summary>Interface units from the bottom edge the block keeps free: the Play button and the notice band over it.</summary>
    public const float BottomFree = 216.5f;

    private readonly List<(Anchor Anchor, Vector2 Offset, Vector3 Scale)> _parts = new();
    private Transform? _menu;

    /// <summary>Called with the block's scale after each fit.</summary>
    public Action<float>? Fitted;
    private float _fittedHeight = -1f;

    /// <summary>The menu and the anchored parts of its block, with their offsets and scales at the full height.</summary>
    public void Bind(Component menu, params SceneObject[] parts)
    {
        _menu = menu.Transform;
        foreach (var part in parts)
            if (part.GetComponent<Anchor>() is { } anchor) _parts.Add((anchor, anchor.Offset, anchor.Transform.LocalScale));
    }

    /// <summary>The block's scale for an interface of that height: 1 at the full height, less below it.</summary>
    public static float ScaleFor(float height)
    {
        var full = UISwitcher.MaximumHeight;
        return Math.Clamp((height - BlockTop - BottomFree) / (full - BlockTop - BottomFree), 0.5f, 1f);
    }

    protected override void OnFrame()
    {
        var root = _menu == null ? null : WidgetSystem.RootOf(_menu);
        if (root == null) return;
        var height = root.HalfViewSize.Y * 2f;
        if (MathF.Abs(height - _fittedHeight) < 0.5f) return;
        _fittedHeight = height;
        var s = ScaleFor(height);
        var full = UISwitcher.MaximumHeight;
        foreach (var (anchor, offset, scale) in _parts)
        {
            // a point's distance from the top edge at the full height, moved toward the block's top by the scale
            var edge = Anchor.SidePoint(anchor.Side, new Vector2(0, full / 2f)).Y;
            var fromTop = full / 2f - (edge + offset.Y);
            var fitted = BlockTop + (fromTop - BlockTop) * s;
            var y = height / 2f - fitted - Anchor.SidePoint(anchor.Side, new Vector2(0, height / 2f)).Y;
            anchor.Offset = new Vector2(offset.X * s, y);
            anchor.Transform.LocalScale = new Vector3(scale.X * s, scale.Y * s, scale.Z);
            anchor.Place();
        }
        Fitted?.Invoke(s);
    }
}
