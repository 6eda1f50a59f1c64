namespace Zakidavos.Game.Core;

/// <summary>The platform kit's activity kinds; a member's name is the kind text the kit speaks.</summary>
public enum SdkActivityListEnum
{
    tencent_awards_bag = 0,
    sim_type_bag = 1,
    baibao_box_draw = 2,
    baozhu_draw = 3,
    group_buying = 4,
    discount_buying = 5,
    updatewelfare = 6,
    yyb_lucky_draw_awards = 7,
    report_aq = 8,
}
