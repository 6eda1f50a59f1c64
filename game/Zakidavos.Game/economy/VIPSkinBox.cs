using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Economy;

/// <summary>A name-frame box of the VIP panel; its time line always reads as permanent.</summary>
public class VIPSkinBox : BaseSkinBox
{
    public override void UpdateUI()
    {
        base.UpdateUI();
        if (etLabel != null) etLabel.Text = StringZh.Txt("UIVip_label_1") + StringZh.Txt("UIVip_label_2");
    }
}
