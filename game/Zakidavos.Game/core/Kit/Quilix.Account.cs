namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>Whether the platform account is already signed in.</summary>
    public static bool IsNoxAuthorized()
    {
        Ignored(nameof(IsNoxAuthorized));
        return Answer(nameof(IsNoxAuthorized), false);
    }

    /// <summary>Opens the kit's sign-in view; answered by LoginNoxSuccess or LoginNoxFailed.</summary>
    public static void LoginNoxView() => Ask(nameof(LoginNoxView));

    /// <summary>−1 when the player has no competition nickname.</summary>
    public static int GetUserStatus()
    {
        Ignored(nameof(GetUserStatus));
        return StandIn?.GetUserStatus() ?? 1;
    }

    public static void Register(string nickname) => Ask(nameof(Register), nickname);

    public static void GetUserInfo(string activityId) => Ask(nameof(GetUserInfo), activityId);
}
