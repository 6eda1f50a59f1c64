using System.Globalization;
using Zakidavos.Engine.Services;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Web;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Profile;

// Identifier and checksum of the forms posted to the game web service and the match service.
public partial class GameProfile
{
    /// <summary>The device's identifier followed by a fresh random number from 0 to 2147483646.</summary>
    // Request identifiers draw from their own stream, so a request never shifts the run's seeded one.
    private static readonly RandomStream IdentifierStream = new((int)(DateClock.UtcTicks & int.MaxValue));

    public static string GetRandomIdentifier()
    {
        var device = Device.IsEditor ? new string('0', 40) : Device.UniqueIdentifier;
        return device + IdentifierStream.Range(0, int.MaxValue).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>MD5 of the signed text followed by the suffix the servers share (a setting, never logged).</summary>
    public static string getCheckSum(string data)
    {
        KitSettings.Register();
        return GetMD5Hash(data + Settings.GetText(KitSettings.ChecksumSuffix));
    }

    /// <summary>
    /// A form that opens with the user id, a fresh identifier and the checksum of both followed by
    /// <paramref name="signedExtra"/>, as most game web requests do.
    /// </summary>
    public static WebForm SignedUserForm(string userId, string signedExtra = "") =>
        RequestEnvelope.Signed(userId, signedExtra).Form;

    /// <summary>The signed user form followed by the client's channel, platform segment and version.</summary>
    public static WebForm SignedClientForm(string userId, string signedExtra = "") =>
        RequestEnvelope.Signed(userId, signedExtra).Client().Form;

    /// <summary>MD5 of the UTF-8 bytes as 32 lower-case hexadecimal digits.</summary>
    public static string GetMD5Hash(string unhashed) => Md5.Hex(unhashed);
}
