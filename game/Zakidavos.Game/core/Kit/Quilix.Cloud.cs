using System.Collections;

namespace Zakidavos.Game.Core;

public static partial class Quilix
{
    /// <summary>Separates the fields of a cloud record (the save, then the kit's version).</summary>
    public const string CloudRecordSeparator = "-*-*-";

    /// <summary>A routine: waits the delay, then hands the record to the kit (without a kit it just ends).</summary>
    public static IEnumerator SubmitGameDataRecord(string record, float delay)
    {
        yield return new WaitForSeconds(delay);
        Ignored(nameof(SubmitGameDataRecord));
        StandIn?.SubmitGameDataRecord(record);
    }

    /// <summary>A routine: waits the delay, then asks the kit for the stored record.</summary>
    public static IEnumerator GetGameDataRecord(float delay)
    {
        yield return new WaitForSeconds(delay);
        Ignored(nameof(GetGameDataRecord));
        StandIn?.GetGameDataRecord();
    }

    /// <summary>Whether the kit has a save cipher; without one both directions hand the text back.</summary>
    public static bool CiphersSaves => StandIn?.CiphersSaves == true;

    /// <summary>Turns the save text into the stored text; the identity without a kit's cipher.</summary>
    public static string SetPlayerSkill(string key, string text)
    {
        if (StandIn is { CiphersSaves: true } kit) return kit.SetPlayerSkill(key, text);
        Ignored(nameof(SetPlayerSkill));
        return text;
    }

    /// <summary>Turns the stored text back into the save text; the identity without a kit's cipher.</summary>
    public static string GetPlayerSkill(string key, string text)
    {
        if (StandIn is { CiphersSaves: true } kit) return kit.GetPlayerSkill(key, text);
        Ignored(nameof(GetPlayerSkill));
        return text;
    }
}
