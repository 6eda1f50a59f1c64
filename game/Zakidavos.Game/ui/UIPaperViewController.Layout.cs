/*
 * Packs the coin and gem counters against the bar's right edge, at local x 0, with positions
 * growing more negative to the left. SetCurrencyLabel calls it after each change, since a label's
 * width follows its text.
 */
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Ui;

public partial class UIPaperViewController
{
    /// <summary>
    /// Lays the counters out from the bar's right edge leftwards: gem icon, gem label, coin icon, coin label,
    /// each "+" mark 10 units left of its icon, and the store button's tap area over both counters.
    /// </summary>
    public void respositionCurrencyWidgets()
    {
        // The x where the coin icon goes. It stays 0 when the gem icon is missing or disabled, so
        // the coins move to the right edge.
        var cursor = 0f;
        if (SpecialCurrencyIcon != null && SpecialCurrencyIcon.Enabled)
        {
            var g = SpecialCurrencyIcon.Width;
            SpecialCurrencyIcon.Transform.LocalPosition = Vector3.Zero;
            var gemLabelWidth = 0f;
            if (SpecialCurrencyLabel != null)
            {
                SetX(SpecialCurrencyLabel.Transform, -g);
                gemLabelWidth = SpecialCurrencyLabel.RelativeSize.X * SpecialCurrencyLabel.Transform.LocalScale.X;
            }
            // The gap is a quarter of the icon width: an icon of 40 and a label of 60 give -40 -
            // 60 - 10 = -110.
            cursor = -g - gemLabelWidth - 0.25f * g;
        }
        if (CurrencyIcon != null && CurrencyIcon.Enabled)
        {
            CurrencyIcon.Transform.LocalPosition = new Vector3(cursor, 0, 0);
            if (CurrencyLabel != null) SetX(CurrencyLabel.Transform, cursor - CurrencyIcon.Width);
        }
        if (m_gemPlusLabel != null && SpecialCurrencyIcon != null) SetX(m_gemPlusLabel.Transform, SpecialCurrencyIcon.Transform.LocalPosition.X - 10f);
        if (m_coinPlusLabel != null && CurrencyIcon != null) SetX(m_coinPlusLabel.Transform, CurrencyIcon.Transform.LocalPosition.X - 10f);
        if (m_storeButton != null && CurrencyLabel != null && CurrencyIcon != null)
        {
            var coinLabelX = CurrencyLabel.Transform.LocalPosition.X;
            // Reaches from x 0 to the coin label's far end plus 20. A label at -150 that is 50
            // wide gives 220, and the centre at -110 makes the area span -220 to 0.
            var w = MathF.Abs(coinLabelX) + CurrencyLabel.RelativeSize.X * CurrencyLabel.Transform.LocalScale.X + 20f;
            var h = CurrencyIcon.Width + 20f;
            m_storeButton.UseWidgetBounds = false;
            m_storeButton.Center = new Vector3(-w / 2f, -h / 2f, -10f);
            m_storeButton.Size = new Vector3(w, h, 0f);
        }
    }

    private static void SetX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
