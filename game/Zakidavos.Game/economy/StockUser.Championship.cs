namespace Zakidavos.Game.Economy;

public sealed partial class StockUser
{
    /// <summary>A championship's coin and gem prize was just granted; closing its dialog may prompt to spend it.</summary>
    public static bool HAS_CHAMPIONSHIP_REWARD { get => S.HAS_CHAMPIONSHIP_REWARD; set => S.HAS_CHAMPIONSHIP_REWARD = value; }
}
