/*
 * Shows one frame skin as a cell, with the id selecting a row of the Frames table. SetSkinID and
 * SetStartTime supply the data, and UpdateUI must follow them to bring the icon and time text up
 * to date. Which frame is worn is a single id on the shared VIPManager: OnSkin toggles it and
 * OnFrame rereads it, so the button also follows a change made through another cell.
 */
using System.Globalization;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Characters;

/// <summary>One frame skin as a cell: its icon, name, time left (timed frames last 7 days) and the wear button.</summary>
public class BaseSkinBox : Component
{
    public int ID;
    public new string Name = "";
    public DateTime startTime;
    public int mMaxDay;
    public Atlas?[] atla = new Atlas?[3];
    public string spriteName = "";
    public BitmapFont? font46, font28;
    public Label? etLabel, SkinNameLabel;
    public Sprite? spriteIcon;
    public Label? buttonLabel;
    public Sprite? buttonSprite;
    public bool IsPerpetual = true;

    /// <summary>
    /// The row number is the skin id, so reordering rows changes what an existing id shows.
    /// </summary>
    private static readonly (string Sprite, string Label, bool Perpetual)[] Frames =
    {
        ("icon_vipkuang", "VIP_Skin_label_0", true),
        ("icon_wangzhekuang", "PVP_Skin_label_1", false),
        ("icon_zuanshikuang", "PVP_Skin_label_2", false),
        ("icon_huangjinkuang", "PVP_Skin_label_3", false),
        ("icon_qingtongkuang", "PVP_Skin_label_4", false),
    };

    public void SetSkinID(int id)
    {
        ID = id;
        // An id outside the table is still stored, but the sprite, name and time kind stay as they
        // were.
        if (id < 0 || id >= Frames.Length) return;
        spriteName = Frames[id].Sprite;
        if (SkinNameLabel != null) SkinNameLabel.Text = StringZh.Txt(Frames[id].Label);
        IsPerpetual = Frames[id].Perpetual;
    }

    public void SetStartTime(long ticks, int days)
    {
        startTime = new DateTime(ticks);
        mMaxDay = days;
    }

    /// <summary>The time left of a timed frame at a moment: whole days and hours, or the expired text.</summary>
    public string TimeLeftText(DateTime now)
    {
        var head = StringZh.Txt("UIVip_label_1");
        if (IsPerpetual) return head + StringZh.Txt("UIVip_label_2");
        var end = startTime.AddDays(7);
        // The end moment itself already counts as expired, so the time left below is above zero.
        if (now >= end) return head + "已过期";
        var left = end - now;
        // Both parts round down: 53.5 hours left gives 2 days and 5 hours.
        return head + ((int)left.TotalDays).ToString(CultureInfo.InvariantCulture) + "天" + left.Hours.ToString(CultureInfo.InvariantCulture) + "小时";
    }

    public virtual void UpdateUI()
    {
        if (spriteIcon != null)
        {
            if (atla.Length > 0 && atla[0] != null) spriteIcon.Atlas = atla[0];
            spriteIcon.SpriteName = spriteName;
        }
        if (etLabel != null) etLabel.Text = TimeLeftText(Timetools.LocalNow);
        UpdateButton();
    }

    protected override void OnFrame() => UpdateButton();

    private void UpdateButton()
    {
        // Without a manager the comparison is with null and gives false, so the cell shows as not
        // worn.
        var worn = VIPManager.ShareInstance?.currentSkinBoxID == ID;
        if (buttonLabel != null)
        {
            buttonLabel.Text = StringZh.Txt(worn ? "UIVip_label_4" : "UIVip_label_3");
            var font = worn ? font28 : font46;
            if (font != null) buttonLabel.Font = font;
            buttonLabel.Transform.LocalScale = new Vector3(worn ? 24 : 28);
        }
        if (buttonSprite != null)
        {
            // Slot 1 holds the atlas of the wear button and slot 2 that of the worn one; slot 0 is
            // for the icon.
            var atlas = atla.Length > 2 ? atla[worn ? 2 : 1] : null;
            if (atlas != null) buttonSprite.Atlas = atlas;
            buttonSprite.SpriteName = worn ? "button_small_gold" : "button_medium";
        }
    }

    /// <summary>The wear button: takes the worn frame off, or wears this one, and saves.</summary>
    public virtual void OnSkin()
    {
        var vip = VIPManager.ShareInstance;
        // -1 stands for no frame worn; wearing this frame replaces any other, as there is only one
        // id.
        if (vip != null) vip.currentSkinBoxID = vip.currentSkinBoxID == ID ? -1 : ID;
        GameProfile.SharedInstance?.Serialize();
    }
}
