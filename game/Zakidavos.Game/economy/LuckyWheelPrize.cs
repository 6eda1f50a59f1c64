using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Economy;

/// <summary>
/// One won prize of a ten-prize spin: icon, plate and amount or name. A position tween on the view floats it in and
/// an alpha tween on its icon fades it; plate and label follow the icon's alpha every frame.
/// </summary>
public class LuckyWheelPrize : Component
{
    public Sprite? icon, background;
    public Label? label;

    private static readonly Vector3 Low = new(0, -40, -1), Side = new(22, -22, -1), Deep = new(0, -60, -1);

    /// <summary>Lays the view out for the prize kind; the caller has set the icon and made icon and plate pixel-perfect.</summary>
    public void ApplyQuantity(int value, BonusItemType type, string name)
    {
        var text = name;
        var at = new Vector3(0, -40, 0);
        Vector2? iconSize = null;
        string? plate = null;
        switch (type)
        {
            case BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple or BonusItemType.coin500 or BonusItemType.coin1000:
                (text, at, plate) = (Amount(value), Low, "SaveMe_18");
                break;
            case BonusItemType.Gem or BonusItemType.GemDouble or BonusItemType.gem1:
                (text, at, iconSize, plate) = (Amount(value), Side, new Vector2(79, 74), "SaveMe_17");
                break;
            case BonusItemType.GemTriple:
                (text, at, plate) = (Amount(value), Side, "SaveMe_17");
                break;
            case BonusItemType.WomenPoliceUnlock:
                (at, iconSize) = (Deep, new Vector2(110, 112));
                break;
            case BonusItemType.Mooncake or BonusItemType.Spinach or BonusItemType.Radar or BonusItemType.Medicine:
                (at, iconSize) = (Low, new Vector2(91, 93));
                break;
            case BonusItemType.BraskUnlock:
                (at, iconSize) = (Deep, new Vector2(91, 93));
                break;
        }
        // Widgets are sized by their Size, which stands for the layout's icon scale.
        if (iconSize is { } size && icon != null) icon.Size = size;
        if (plate != null && background != null) background.SpriteName = StringZh.Txt(plate);
        if (label == null) return;
        label.Text = text;
        label.Transform.LocalPosition = at;
        label.Enabled = true;
    }

    private static string Amount(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shows the view and starts its float-in and fade.</summary>
    public void Animate()
    {
        Object.SetActive(true);
        foreach (var t in Object.GetComponentsInChildren<Tweener>(true))
            if (t is TweenPosition or TweenAlpha) t.Enabled = true;
    }

    /// <summary>Rewinds the tweens, makes every widget transparent and hides the view at the world origin.</summary>
    public void Reset()
    {
        foreach (var t in Object.GetComponentsInChildren<Tweener>(true))
            if (t is TweenPosition or TweenAlpha)
            {
                t.Enabled = false;
                t.ResetToBeginning();
            }
        if (background != null) background.Color = WithAlpha(background.Color, 0);
        if (label != null) label.Color = WithAlpha(label.Color, 0);
        if (icon != null) icon.Color = WithAlpha(icon.Color, 0);
        Transform.Position = Vector3.Zero;
        Object.SetActive(false);
    }

    public static Color WithAlpha(Color c, float alpha) => new(c.R, c.G, c.B, alpha);

    protected override void OnFrame()
    {
        if (icon == null) return;
        var a = icon.Color.A;
        if (background != null && background.Color.A != a) background.Color = WithAlpha(background.Color, a);
        if (label != null && label.Color.A != a) label.Color = WithAlpha(label.Color, a);
    }
}
