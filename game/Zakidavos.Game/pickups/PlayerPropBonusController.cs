namespace Zakidavos.Game;

/// <summary>The player's race-item holder.</summary>
public class PlayerPropBonusController : PropBonusController
{
}
