using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Modes;

/// <summary>A rival's race-item holder: the race's ordinary holder; its bonus step is the holder's own.</summary>
public class AIPlayerPropBonusController : PropBonusController
{
}
