using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Economy;

/// <summary>
/// A gift-package dialog of the title menu for one of the platform kit's gift activities: it learns from the kit's
/// activity record which game items each kit prize stands for, shows the won prize, reports the claim to the kit
/// and grants the items once the kit confirms.
/// </summary>
public partial class UITxPackageDialog : Component
{
    public enum PrizeTypeEnum { Coins = 0, Gems = 1, Props = 2, FireCracker = 3 }

    /// <summary>One game item of a kit prize.</summary>
    public record struct PrizeStruct(PrizeTypeEnum PrizeType, string pp_identity, string IcoName, int Numbers, int Id);

    public Label? CoinLable, GemLable;
    public SceneObject? GiftParent, NoGiftParent;

    /// <summary>The kit prize id of the won prize, as text; sent back with the claim.</summary>
    public string _awardList = "";

    /// <summary>The kit activity kind this dialog serves.</summary>
    public string _GiftType = "";

    /// <summary>Kit prize id to its two game items.</summary>
    public Dictionary<int, PrizeStruct[]?>? _TotalPrizeList;

    /// <summary>The items of the won prize.</summary>
    public PrizeStruct[]? _PrizeList;

    public Atlas? MoneyAtals, PropAtals;

    /// <summary>Two sprites per item: 0 and 1 for the first, 2 and 3 for the second.</summary>
    public Sprite?[] PrizeSprite = new Sprite?[4];

    /// <summary>The kit activity id; 0 until a record arrives.</summary>
    public int ActivityID { get; set; }

    /// <summary>The remote switch that allows the package button.</summary>
    public bool ShowTxPackageGift { get; set; }

    public void SetShowTxPackageGift(string cdnStr) => ShowTxPackageGift = cdnStr == "1";

    public void SetGiftType(string kind) => _GiftType = kind;

    /// <summary>The game item a kit prize word stands for; an unknown word counts as coins.</summary>
    public static PrizeStruct Prize(string word, int amount) => word switch
    {
        "coins" => new(PrizeTypeEnum.Coins, word, "powerup_coin_bonus", amount, 0),
        "diamonds" => new(PrizeTypeEnum.Gems, word, "store_gems_small", amount, 0),
        "fires" => new(PrizeTypeEnum.FireCracker, word, "fire", amount, 0),
        "Zakidavos2_Prop_1" => new(PrizeTypeEnum.Props, word, "spinage", amount, 4),
        "Zakidavos2_Prop_2" => new(PrizeTypeEnum.Props, word, "radar", amount, 3),
        "Zakidavos2_Prop_3" => new(PrizeTypeEnum.Props, word, "medecine", amount, 2),
        "Zakidavos2_Prop_4" => new(PrizeTypeEnum.Props, word, "mooncake", amount, 1),
        "Zakidavos2_Prop_5" => new(PrizeTypeEnum.Props, word, "stone", amount, 5),
        "Zakidavos2_Prop_6" => new(PrizeTypeEnum.Props, word, "pokeball", amount, 6),
        "Zakidavos2_Prop_7" => new(PrizeTypeEnum.Props, word, "masterball", amount, 7),
        _ => new(PrizeTypeEnum.Coins, word, "", amount, 0),
    };

    public void OpenDialog(bool giftPage)
    {
        GiftParent?.SetActive(giftPage);
        NoGiftParent?.SetActive(!giftPage);
        Object.SetActive(true);
    }

    public void CloseDialog() => Object.SetActive(false);

    public void OnOKButton() => CloseDialog();

    /// <summary>The claim button: reports the won prize to the kit, which confirms or refuses later.</summary>
    public void OnGetGift() => Quilix.reportuserGameData(_GiftType, _awardList);

    public void UpdateUserProps()
    {
        if (_PrizeList == null) return;
        var text = StringZh.Txt("UITxPackageDialog_1");
        if (CoinLable != null) CoinLable.Text = text.Replace("{0}", _PrizeList[0].Numbers.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (GemLable != null) GemLable.Text = text.Replace("{0}", _PrizeList[1].Numbers.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void UpDatePrizeIco()
    {
        if (_PrizeList == null) return;
        for (var item = 0; item < 2; item++)
        {
            var prize = _PrizeList[item];
            var atlas = prize.PrizeType is PrizeTypeEnum.Props or PrizeTypeEnum.FireCracker ? PropAtals : MoneyAtals;
            for (var k = 0; k < 2; k++)
            {
                if (PrizeSprite[item * 2 + k] is not { } sprite) continue;
                if (atlas != null) sprite.Atlas = atlas;
                sprite.SpriteName = prize.IcoName;
            }
        }
    }

    /// <summary>Test values: an empty two-item prize when none is set, and activity 173.</summary>
    public void OnInItTestDate()
    {
        _PrizeList ??= new PrizeStruct[2];
        ActivityID = 173;
    }
}
