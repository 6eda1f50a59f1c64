namespace Zakidavos.Game.Core;

/// <summary>A range of counts.</summary>
public sealed class RandomCount
{
    public int startRange;
    public int EndRange;
}
