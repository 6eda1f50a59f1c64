using Zakidavos.Engine.Json;

namespace Zakidavos.Game.Profile;

public sealed partial class GameProfileData
{
    /// <summary>The profile dictionary, keys in the save format's fixed order (<see cref="SaveKeys"/>); other owners add their own blocks.</summary>
    public OrderedDict ToDict()
    {
        var d = new OrderedDict(96);
        SaveKeys.Put(this, d);
        return d;
    }
}
