namespace Zakidavos.Game.Core;

/// <summary>The scene marker of the kit's advert slots; it carries their names.</summary>
public sealed class ADBinding : Component
{
    /// <summary>The advert slots, in the kit's order.</summary>
    public enum ADTypeEnum { QZLV2_PAUSE_F = 0, QZLV2_GO_F = 1, QZLV2_GO_H = 2 }
}
