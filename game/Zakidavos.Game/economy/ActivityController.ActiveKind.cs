namespace Zakidavos.Game;

public static partial class ActivityController
{
    /// <summary>Entries of the activity list.</summary>
    public enum ActiveKind { collection, pay, luck, gift }
}
