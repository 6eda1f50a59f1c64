using System.Numerics;

namespace Zakidavos.Engine.Widgets;

/// <summary>A widget drawing one sprite of an atlas: simple, nine-sliced, tiled, or filled by an amount.</summary>
public partial class Sprite : Widget
{
    private Atlas? _atlas;
    private string _spriteName = "";
    private float _fillAmount = 1f;

    public Atlas? Atlas
    {
        get => _atlas;
        set
        {
            _atlas = value;
            MarkChanged();
        }
    }

    /// <summary>Name of the sprite in the atlas; empty draws nothing.</summary>
    public string SpriteName
    {
        get => _spriteName;
        set
        {
            if (_spriteName == value) return;
            _spriteName = value ?? "";
            MarkChanged();
        }
    }

    public SpriteKind Kind { get; set; } = SpriteKind.Simple;
    public FillDirection FillDirection { get; set; } = FillDirection.Horizontal;

    /// <summary>Visible part of a filled sprite, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Fills from the right, the top, or counter-clockwise instead.</summary>
    public bool InvertFill { get; set; }

    /// <summary>Draws the centre of a sliced sprite (off for frames that show what lies behind).</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>The sprite drawn, from the resolved atlas; null when there is none.</summary>
    public SpriteData? CurrentSprite => _atlas == null || _spriteName.Length == 0 ? null : _atlas.GetSprite(_spriteName);

    /// <summary>Sizes a simple or filled sprite to its pixel size; sliced and tiled keep their size.</summary>
    public override void MakePixelPerfect()
    {
        var s = CurrentSprite;
        if (s != null && (Kind == SpriteKind.Simple || Kind == SpriteKind.Filled))
            Size = new Vector2(s.Width, s.Height);
        base.MakePixelPerfect();
    }

    internal override object? DrawTexture => _atlas?.Resolved.Texture;

    internal override void Fill(DrawBuilder b)
    {
        var atlas = _atlas?.Resolved;
        var s = CurrentSprite;
        var image = atlas?.Texture;
        if (s == null || image == null || s.Width <= 0 || s.Height <= 0) return;
        var r = LocalRect;
        b.BeginQuads(image, null, null, Color, atlas!.AlphaTexture, null, Rendering.BlendMode.Alpha);
        var iw = 1f / image.Width;
        var ih = 1f / image.Height;
        var u0 = s.X * iw;
        var v0 = s.Y * ih;
        var u1 = (s.X + s.Width) * iw;
        var v1 = (s.Y + s.Height) * ih;
        switch (Kind)
        {
            case SpriteKind.Sliced when s.HasBorder:
                FillSliced(b, s, r, iw, ih);
                break;
            case SpriteKind.Tiled:
                FillTiled(b, s, r, u0, v0, iw, ih);
                break;
            case SpriteKind.Filled:
                FillAmountOf(b, r, u0, v0, u1, v1);
                break;
            default:
                b.Quad(r.X, r.Y, r.Z, r.W, u0, v0, u1, v1);
                break;
        }
        b.EndQuads();
    }
}
