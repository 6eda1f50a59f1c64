using System.Globalization;

namespace Zakidavos.Game.Profile;

// The one rule for the user id the services are sent.
public partial class GameProfile
{
    /// <summary>
    /// The logged-in user id as the services take it: digits only, from 1 to 2147483647. Null before the login,
    /// and for any other text (a sign, 0, a fraction, a number past 32 bits), so no request carries it.
    /// </summary>
    public static int? NumericUserId() => ParseUserId(SharedInstance?.sdkUserId);

    /// <summary><see cref="NumericUserId"/> as decimal text, or null.</summary>
    public static string? NumericUserIdText() => NumericUserId()?.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rule of <see cref="NumericUserId"/> applied to a text.</summary>
    public static int? ParseUserId(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) && id >= 1 ? id : null;
}
