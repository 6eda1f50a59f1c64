using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The shared reward dialog: a title, a line of text and one to three icons with their counts, or the exchange
/// layout of up to four pictures. It closes itself on the first frame after more than four seconds, or on a tap.
/// </summary>
public partial class UIGetGiftDialog : UIConfirmDialog
{
    /// <summary>Seconds a showing lasts before it closes itself.</summary>
    public const float ShowSeconds = 4f;

    public Label? titleLabel, infoLabel, countLabel;
    public Sprite? iconSprite;
    public TextureWidget? BgTexture;
    public SceneObject? OneRoot, TwoRoot, ThreeRoot, FourRoot, ExchangeRoot;
    public iconInfo[] iconInfoList = { new(), new(), new() };
    public iconInfo[] twoIconInfoList = { new(), new() };
    public ExchangeIconInfo[] exchangeInfoList = { new(), new(), new(), new() };

    /// <summary>Time shown so far; 0 while closed.</summary>
    public float mTime;

    /// <summary>The rewards of the last list showing.</summary>
    public List<awardItemInfo> items = new();

    // Slot x positions of the exchange layout by the number of goods; with three the second sits at the right end.
    private static readonly float[][] ExchangeSlotX =
    {
        Array.Empty<float>(),
        new[] { -66f },
        new[] { -127.8f, 20.2f },
        new[] { -182f, 119.6f, -27.5f },
        new[] { -260.4f, -114.5f, 26.8f, 171.5f },
    };

    /// <summary>One item with a given icon.</summary>
    public void ShowDialog(string title, string info, Atlas? atlas, string spriteName, int Count)
    {
        OneRoot?.SetActive(true);
        TwoRoot?.SetActive(false);
        ThreeRoot?.SetActive(false);
        ExchangeRoot?.SetActive(false);
        Object.SetActive(true);
        if (iconSprite != null)
        {
            iconSprite.Atlas = atlas;
            iconSprite.SpriteName = spriteName;
        }
        if (countLabel != null) countLabel.Text = "X" + Count;
        SetTitleAndInfo(title, info);
    }

    /// <summary>One, two or three rewards from their face records; more than three show the first three.</summary>
    public void ShowDialog(string title, string info, List<awardItemInfo> list)
    {
        items = list;
        OneRoot?.SetActive(false);
        TwoRoot?.SetActive(false);
        ThreeRoot?.SetActive(false);
        ExchangeRoot?.SetActive(false);
        if (list.Count == 1)
        {
            OneRoot?.SetActive(true);
            var face = Face(list[0].type, list[0].numberID);
            ShowDialog(title, info, Atlas(face), face?.spriteName ?? "", list[0].count);
            return;
        }
        iconInfo[] slots = list.Count == 2 ? twoIconInfoList : iconInfoList;
        if (list.Count == 2) TwoRoot?.SetActive(true);
        else if (list.Count >= 3) ThreeRoot?.SetActive(true);
        Object.SetActive(true);
        SetTitleAndInfo(title, info);
        if (list.Count < 2) return;
        for (var i = 0; i < list.Count && i < slots.Length; i++) Fill(slots[i], list[i].type, list[i].numberID, list[i].count);
    }

    /// <summary>Two or three items from their face records; a single item uses the two-item layout's first slot.</summary>
    public void ShowDialog(string title, string info, List<GiftItemInfo> list)
    {
        OneRoot?.SetActive(false);
        iconInfo[] slots;
        if (list.Count >= 3)
        {
            slots = iconInfoList;
            TwoRoot?.SetActive(false);
            ThreeRoot?.SetActive(true);
        }
        else
        {
            slots = twoIconInfoList;
            ThreeRoot?.SetActive(false);
            TwoRoot?.SetActive(true);
        }
        Object.SetActive(true);
        ExchangeRoot?.SetActive(false);
        SetTitleAndInfo(title, info);
        for (var i = 0; i < list.Count && i < slots.Length; i++) Fill(slots[i], list[i].type, list[i].numberID, list[i].count);
    }

    /// <summary>The exchange layout: the goods' pictures with "x" counts; more than four show the first four.</summary>
    public void ShowExchangeDialog(string title, string info, List<ExchangeAwardInfo> list)
    {
        Object.SetActive(true);
        OneRoot?.SetActive(false);
        TwoRoot?.SetActive(false);
        ThreeRoot?.SetActive(false);
        FourRoot?.SetActive(false);
        ExchangeRoot?.SetActive(true);
        SetTitleAndInfo(title, info);
        var n = Math.Min(list.Count, exchangeInfoList.Length);
        for (var i = 0; i < n; i++)
        {
            var slot = exchangeInfoList[i];
            if (slot.texture != null)
            {
                slot.texture.Texture = list[i].texture?.Texture;
                slot.texture.Image = list[i].texture?.Image;
            }
            if (slot.label != null) slot.label.Text = "x" + list[i].count;
        }
        SetObjectState(n);
        if (n == 0)
        {
            ExchangeRoot?.SetActive(false);
            return;
        }
        var xs = ExchangeSlotX[n];
        for (var i = 0; i < n; i++)
            if (exchangeInfoList[i].root is { } root) root.LocalPosition = new Vector3(xs[i], 0, 0);
    }

    public void SetTitleAndInfo(string title, string info)
    {
        if (titleLabel != null) titleLabel.Text = title;
        if (infoLabel != null) infoLabel.Text = info;
    }

    /// <summary>Shows the first <paramref name="count"/> exchange slots and hides the rest; a count above the slots changes nothing.</summary>
    public void SetObjectState(int count)
    {
        if (count > exchangeInfoList.Length) return;
        for (var i = 0; i < exchangeInfoList.Length; i++) exchangeInfoList[i].root?.Object.SetActive(i < count);
    }

    /// <summary>Undoes the fade for the next showing.</summary>
    public void ResetAlpha()
    {
        foreach (var w in Object.GetComponentsInChildren<Widget>(true))
            if (w is Sprite or Label && w.Alpha != 1f) w.Alpha = 1f;
        foreach (var t in Object.GetComponentsInChildren<TweenAlpha>(true))
        {
            t.ResetToBeginning();
            t.Enabled = true;
        }
        if (BgTexture != null) BgTexture.Alpha = 0.5f;
    }

    public void CloseDialog()
    {
        mTime = 0f;
        ResetAlpha();
        Object.SetActive(false);
    }

    public void OnClick() => CloseDialog();

    protected override void OnFrame()
    {
        if (mTime <= ShowSeconds) mTime += Frame.DeltaTime;
        else CloseDialog();
    }

    private static FaceInfo? Face(string type, int id) => FaceManager.SharedInstance?.GetFaceInfo(type, id);

    private static Atlas? Atlas(FaceInfo? face) => face == null ? null : UIManager.SharedInstance?.GetMasterAtlas(face.atlasType);

    private static void Fill(iconInfo slot, string type, int id, int count)
    {
        var face = Face(type, id);
        if (slot.sprite != null)
        {
            slot.sprite.Atlas = Atlas(face);
            slot.sprite.SpriteName = face?.spriteName ?? "";
        }
        if (slot.label != null) slot.label.Text = "X" + count;
    }
}
