namespace Zakidavos.Game.Economy;

public sealed partial class ActivityController
{
    /// <summary>Entries of the activity list.</summary>
    public enum ActiveKind { collection, pay, luck, gift }
}
