/*
 * Puts the live profile through the game's own save and load code and leaves the outcome in the
 * report. A step that fails sets SaveFailure and returns, so SaveRoundTrip is set only once both
 * texts have been compared. Exceptions end up in SaveFailure too, so the caller can still print
 * its report.
 */
using Zakidavos.Engine.Json;
using Zakidavos.Game;
using Zakidavos.Game.Profile;

namespace Zakidavos.Bench;

/// <summary>Saves the profile as the game does, reads the file back into fresh data and compares the two.</summary>
internal static class SaveCheck
{
    public static void Run(SimReport report)
    {
        var profile = GameProfile.SharedInstance;
        if (profile == null)
        {
            report.SaveFailure = "no profile";
            return;
        }
        try
        {
            profile.Serialize();
            // The file is looked for only after this wait, because a save can still be pending
            // when Serialize returns.
            profile.WaitForPendingSaves();
            var path = profile.GetFullSaveFilePath();
            if (!File.Exists(path))
            {
                report.SaveFailure = "no save file at " + path;
                return;
            }
            report.SaveBytes = new FileInfo(path).Length;
            var text = File.ReadAllText(path);
            var data = new GameProfileData();
            var failure = "";
            if (!profile.CreateProfileDataFromJsonString(text, path, data, ref failure))
            {
                report.SaveFailure = "the save file did not load: " + failure;
                return;
            }
            var saved = JsonCodec.Write(profile.ProfileData.ToDict());
            var loaded = JsonCodec.Write(data.ToDict());
            report.SaveRoundTrip = saved == loaded;
            if (!report.SaveRoundTrip) report.SaveFailure = $"first difference at character {FirstDifference(saved, loaded)}";
        }
        catch (Exception e)
        {
            report.SaveFailure = e.ToString();
        }
    }

    /// <summary>
    /// When one text is a prefix of the other the answer is the shorter length: "abc" against
    /// "abcd" gives 3.
    /// </summary>
    private static int FirstDifference(string a, string b)
    {
        var n = Math.Min(a.Length, b.Length);
        for (var i = 0; i < n; i++)
            if (a[i] != b[i]) return i;
        return n;
    }
}
