using Zakidavos.Game.Characters;

namespace Zakidavos.Game.Modes;

/// <summary>One line of a reward dialog: an icon kind (a <see cref="FaceType"/> name), the icon id in it, and a count.</summary>
public sealed class awardItemInfo
{
    public string type;
    public int numberID;
    public int count;

    public awardItemInfo(string type, int numberID, int count)
    {
        this.type = type;
        this.numberID = numberID;
        this.count = count;
    }
}
