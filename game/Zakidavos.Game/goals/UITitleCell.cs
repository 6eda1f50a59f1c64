/*
 * Fills one title cell and binds its button to match the title's state. SetTitleData does the full
 * fill from a TitleBean and keeps the id. UpdateUI later redraws just the state part, and Resize
 * the layout; both fetch the title again from AchieveManager by that id, so SetTitleData has to
 * run first. Button messages are bound to the target object by method name through ButtonMessage,
 * so its handlers must keep those names.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Goals;

/// <summary>One title cell of the achievements screen: name, state tag, bonuses, rewards and its one button.</summary>
public class UITitleCell : Component
{
    public Label? m_titleLabel;
    public Sprite? m_arrowSprite, m_flagSprite;
    public Transform? m_contentRoot;
    public Sprite? m_contentBGSprite;
    public Grid? m_achieveTable;
    public Sprite? m_achieveBGSprite;
    public SceneObject? m_rewardRoot;
    public Label? m_rewardProperty1Label, m_rewardProperty2Label;
    public Sprite? m_coinSprite;
    public Label? m_coinLabel;
    public Sprite? m_gemSprite;
    public Label? m_gemLabel;
    public Label? m_characterLabel;
    public SceneObject? m_rewardButton;
    public Label? m_rewardButtonLabel;
    public SceneObject? m_equipRoot;
    public Label? m_equipProperty1Label, m_equipProperty2Label;
    public SceneObject? m_equipButton;
    public Label? m_equipButtonLabel;

    /// <summary>The title id.</summary>
    public int m_id;

    public bool m_isInitAchieve;

    public void SetTitleData(SceneObject target, TitleBean titleData)
    {
        var name = StringZh.Txt(titleData.name);
        if (m_titleLabel != null && name.Length > 0) m_titleLabel.Text = name;
        GetComponent<ButtonMessage>()?.SetCallback(target, "OnDropDown");
        HideStateParts();
        // Hidden first because only the slots in use are turned on again below; a refilled cell
        // would otherwise keep lines from its last title. There are two slots, so a third
        // attribute is not shown.
        foreach (var l in new[] { m_rewardProperty1Label, m_rewardProperty2Label, m_equipProperty1Label, m_equipProperty2Label }) l?.Object.SetActive(false);
        if (titleData.attributes.Count >= 1) ShowProperty(m_rewardProperty1Label, m_equipProperty1Label, titleData.attributes[0]);
        if (titleData.attributes.Count >= 2) ShowProperty(m_rewardProperty2Label, m_equipProperty2Label, titleData.attributes[1]);
        m_coinSprite?.Object.SetActive(false);
        m_coinLabel?.Object.SetActive(false);
        m_gemSprite?.Object.SetActive(false);
        m_gemLabel?.Object.SetActive(false);
        m_characterLabel?.Object.SetActive(false);
        // Two rewards of one type share a label, and the later amount wins. A type without a case
        // here is skipped.
        foreach (var r in titleData.rewards)
        {
            var amount = "X" + r.giftValue.ToString(CultureInfo.InvariantCulture);
            switch (r.giftType)
            {
                case TitleBean.TitleRewardsType.Coin:
                    m_coinSprite?.Object.SetActive(true);
                    SetLabel(m_coinLabel, amount);
                    break;
                case TitleBean.TitleRewardsType.Gem:
                    m_gemSprite?.Object.SetActive(true);
                    SetLabel(m_gemLabel, amount);
                    break;
                case TitleBean.TitleRewardsType.Tolvo:
                    m_characterLabel?.Object.SetActive(true);
                    break;
            }
        }
        m_id = titleData.id;
        StatePart(target, titleData);
    }

    private static void ShowProperty(Label? reward, Label? equip, PropertyData data)
    {
        // Both copies get the text, since StatePart shows either the reward root or the equip
        // root, and UpdateUI can switch between them without writing it again.
        var text = UIAchievement2.GetPropertyText(data);
        SetLabel(reward, text);
        SetLabel(equip, text);
    }

    private static void SetLabel(Label? label, string text)
    {
        if (label == null) return;
        label.Object.SetActive(true);
        label.Text = text;
    }

    private void HideStateParts()
    {
        m_flagSprite?.Object.SetActive(false);
        m_rewardRoot?.SetActive(false);
        m_equipRoot?.SetActive(false);
    }

    public void UpdateUI(SceneObject target)
    {
        // StatePart only turns parts on, so without this the old root or tag would stay visible
        // after a state change. If the id is unknown, the cell is left with neither root.
        HideStateParts();
        var title = AchieveManager.instance?.getTitleBean(m_id);
        if (title == null) return;
        StatePart(target, title);
    }

    private void StatePart(SceneObject target, TitleBean title)
    {
        // The enum's number is part of the text key, so renumbering State changes which text is
        // found.
        var stateText = StringZh.Txt("UITitle_state_" + ((int)title.state).ToString(CultureInfo.InvariantCulture));
        if (title.state is TitleBean.State.done_noUse or TitleBean.State.done_use)
        {
            m_equipRoot?.SetActive(true);
            var equipped = title.state == TitleBean.State.done_use;
            if (m_equipButtonLabel != null) m_equipButtonLabel.Text = stateText;
            // Of the two equip states only done_noUse gets an enabled button; done_use binds
            // OnUnEquip with the tap area off and the plate grey. If the message cannot be bound,
            // no tag is shown.
            if (!Bind(m_equipButton, target, equipped ? "OnUnEquip" : "OnEquip", !equipped)) return;
            ShowTag(equipped ? "tag_equipping" : "tag_can_equip", equipped ? new Vector2(126, 65) : new Vector2(107, 55));
        }
        else
        {
            // All other states land here; only done_noReward enables the button and shows a tag.
            m_rewardRoot?.SetActive(true);
            var waiting = title.state == TitleBean.State.done_noReward;
            if (m_rewardButtonLabel != null) m_rewardButtonLabel.Text = stateText;
            if (!Bind(m_rewardButton, target, waiting ? "OnGetReward" : "OnNoFinish", waiting)) return;
            if (waiting) ShowTag("tag_can_get_reward", new Vector2(107, 55));
        }
    }

    /// <summary>
    /// Returns false when there is no button or it has no ButtonMessage; the tap area and the plate
    /// are optional and do not affect the result.
    /// </summary>
    private static bool Bind(SceneObject? button, SceneObject target, string message, bool enabled)
    {
        var send = button?.GetComponent<ButtonMessage>();
        if (send == null) return false;
        send.SetCallback(target, message);
        if (button!.GetComponent<TapArea>() is { } tap) tap.Enabled = enabled;
        if (button.Transform.Find("Plate")?.Object.GetComponent<Sprite>() is { } plate)
            plate.Color = enabled ? new Color(1f, 1f, 1f, 1f) : new Color(0.5f, 0.5f, 0.5f, 1f);
        return true;
    }

    private void ShowTag(string sprite, Vector2 size)
    {
        if (m_flagSprite == null) return;
        m_flagSprite.Object.SetActive(true);
        m_flagSprite.SpriteName = sprite;
        m_flagSprite.Size = size;
    }

    /// <summary>
    /// Places the parts at fixed heights and sizes both backgrounds by the number of achievements,
    /// 130 for each. With 3, the inner one is 390 high and the outer 180 + 390 = 570; with none,
    /// the outer is 180 and the inner is left alone. An unknown title collapses the outer one to
    /// 10.
    /// </summary>
    public void Resize()
    {
        var title = AchieveManager.instance?.getTitleBean(m_id);
        if (title == null)
        {
            if (m_contentBGSprite != null) m_contentBGSprite.Size = new Vector2(m_contentBGSprite.Size.X, 10);
            return;
        }
        if (m_rewardRoot != null) SetY(m_rewardRoot.Transform, -85);
        // Copied after the reward root has moved, so both roots end up at Y -85.
        if (m_equipRoot != null && m_rewardRoot != null) m_equipRoot.Transform.LocalPosition = m_rewardRoot.Transform.LocalPosition;
        if (m_achieveTable != null) SetY(m_achieveTable.Transform, -240);
        var n = title.achieves.Count;
        if (n >= 1 && m_achieveBGSprite != null)
        {
            SetY(m_achieveBGSprite.Transform, -170);
            m_achieveBGSprite.Size = new Vector2(m_achieveBGSprite.Size.X, n * 130);
        }
        if (m_contentBGSprite != null) m_contentBGSprite.Size = new Vector2(m_contentBGSprite.Size.X, n >= 1 ? 180 + 130 * n : 180);
    }

    private static void SetY(Transform t, float y)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, y, p.Z);
    }
}
