using Zakidavos.Game.Characters;

namespace Zakidavos.Game.Matches;

public sealed partial class PVPController
{
    /// <summary>The last face lookup found no face of its own: the match screens keep their placeholder then.</summary>
    public bool m_notFoundInFaceMgr => FaceManager.SharedInstance is { LastLookupFoundNone: true };
}
