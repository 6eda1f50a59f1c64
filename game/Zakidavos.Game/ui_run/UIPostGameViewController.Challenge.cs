namespace Zakidavos.Game;

public partial class UIPostGameViewController
{
    /// <summary>The coming run was started from a challenge.</summary>
    public static bool IsChangllenge;
}
