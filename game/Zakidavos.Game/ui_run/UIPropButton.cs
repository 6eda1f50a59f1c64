/*
 * Uses one of the assigned prop on a click and then blocks further clicks until a cooldown has run
 * out. OnClicked starts the block through ActiveCD, OnFrame counts the time left down on the
 * real-time clock, and UpdateCD turns that time into the fill of the cooldown sprite and lifts the
 * block.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.UiRun;

/// <summary>An in-run button that uses one of an owned prop, then cools down on real time.</summary>
public class UIPropButton : Component
{
    public SceneObject? button;
    public Label? countLabel;
    public Sprite? sprite;

    /// <summary>The cooldown fill, shown while the button is blocked.</summary>
    public Sprite? cdSprite;

    /// <summary>
    /// True means blocked. It starts true, and UpdateCD clears it once there is stock and no time
    /// left.
    /// </summary>
    public bool m_cdFlag = true;
    public float m_cdFillAmountForTime, m_CDTimeLeft, m_preFrameTimeForCD;

    public BaseGameProp? prop { get; set; }
    public float CD { get; set; }

    public float CoolDownLeft => m_CDTimeLeft;
    public int ShownCount { get; private set; }

    public void OnClicked()
    {
        if (m_cdFlag || prop == null || prop.nCount == 0) return;
        prop.OnClicked();
        ActiveCD(true);
        UpdateUI();
    }

    public void ActiveCD(bool activeFlag)
    {
        m_cdFlag = activeFlag;
        if (activeFlag)
        {
            if (cdSprite != null) cdSprite.FillAmount = 1f;
            m_CDTimeLeft = CD;
            cdSprite?.Object.SetActive(true);
        }
        else
        {
            if (cdSprite != null) cdSprite.FillAmount = 0f;
            cdSprite?.Object.SetActive(false);
        }
        m_cdFillAmountForTime = 0;
    }

    public void UpdateUI()
    {
        if (prop == null) return;
        ShownCount = prop.nCount;
        var cell = prop.GetComponent<GamePropCell>();
        if (cell == null) return;
        if (sprite != null && cell.Icon != null)
        {
            sprite.Atlas = cell.Icon.Atlas;
            sprite.SpriteName = cell.Icon.SpriteName;
        }
        if (countLabel != null) countLabel.Text = prop.nCount.ToString();
    }

    /// <summary>
    /// Seeds the clock, so the first frame does not subtract all the time since start-up from the
    /// cooldown.
    /// </summary>
    protected override void OnStarted() => m_preFrameTimeForCD = Frame.RealTime;

    protected override void OnFrame()
    {
        var now = Frame.RealTime;
        m_CDTimeLeft = MathF.Max(0, m_CDTimeLeft - (now - m_preFrameTimeForCD));
        m_preFrameTimeForCD = now;
        UpdateCD();
    }

    public void UpdateCD()
    {
        if (!m_cdFlag) return;
        // Out of stock keeps the block and a full fill, whatever time is left.
        if (prop == null || prop.nCount == 0)
        {
            if (cdSprite != null) cdSprite.FillAmount = 1f;
            cdSprite?.Object.SetActive(true);
            return;
        }
        var fill = cdSprite?.FillAmount ?? 0f;
        // The fill at the start of the cooldown is kept as the scale: from 1, with CD 10 and 4
        // seconds left, it shows 0.4. At 0.01 or less the block ends, here with 0.1 seconds left.
        if (m_cdFillAmountForTime == 0) m_cdFillAmountForTime = fill;
        fill = m_cdFillAmountForTime * (CD > 0 ? m_CDTimeLeft / CD : m_CDTimeLeft);
        if (cdSprite != null) cdSprite.FillAmount = fill;
        if (fill <= 0.01f) ActiveCD(false);
    }
}
