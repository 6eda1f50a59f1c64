using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

/// <summary>A texture widget whose texture repeats, so moving its texture coordinates scrolls it.</summary>
public sealed class UIScrollingTexture : TextureWidget
{
    // The texture may be swapped at any time, so the wrap mode is set again before every draw.
    protected override void OnAfterFrame()
    {
        if (Texture != null) Texture.WrapMode = TextureWrapMode.Repeat;
        if (Material?.MainTexture is { } main) main.WrapMode = TextureWrapMode.Repeat;
    }
}
