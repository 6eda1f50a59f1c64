using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game;

/// <summary>One prize tile of the ten-prize spin: icon, background and quantity or name.</summary>
public class LuckyWheelPrize : Component
{
    public Sprite? icon, background;
    public Label? label;

    /// <summary>Where the tile rests once it has flown in.</summary>
    public Vector3 RestPosition;

    public void ApplyQuantity(int quantity, BonusItemType bonusType, string displayName)
    {
        if (label == null) return;
        var currency = bonusType is BonusItemType.Coin or BonusItemType.CoinDouble or BonusItemType.CoinTriple or BonusItemType.coin500
            or BonusItemType.coin1000 or BonusItemType.Gem or BonusItemType.GemDouble or BonusItemType.GemTriple or BonusItemType.gem1;
        label.Text = currency ? "x" + quantity : displayName;
    }

    /// <summary>Shows the tile and flies it from the wheel to its place, one tile after the other.</summary>
    public void Animate(int order = 0)
    {
        Object.SetActive(true);
        Transform.LocalPosition = Vector3.Zero;
        var move = TweenPosition.Begin(Object, 0.35f, RestPosition);
        move.Delay = 0.08f * order;
        move.Method = EaseType.EaseOut;
        var fade = TweenAlpha.Begin(Object, 0.35f, 1f);
        fade.From = 0;
        fade.Delay = move.Delay;
    }

    public void Reset()
    {
        foreach (var t in Object.GetComponents<Tweener>())
        {
            t.ResetToBeginning();
            t.Enabled = false;
        }
        foreach (var w in GetComponentsInChildren<Widget>(true)) w.Color = Color.White;
        Transform.LocalPosition = Vector3.Zero;
        Object.SetActive(false);
    }
}
