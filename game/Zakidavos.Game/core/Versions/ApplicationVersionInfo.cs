using System.Globalization;
using System.Text;

namespace Zakidavos.Game.Core;

/// <summary>An application version of up to three numbers; −1 marks a missing part.</summary>
public sealed class ApplicationVersionInfo
{
    public int Major, Minor, Patch;

    public ApplicationVersionInfo() { }

    public ApplicationVersionInfo(string? inAppVersion) => SetFromString(inAppVersion);

    /// <summary>
    /// Reads "major.minor.patch", ignoring an "_" suffix and empty pieces. Null stays 0.0.0 with a warning,
    /// empty text gives −1.−1.−1, a piece that is not an integer throws after the earlier pieces were kept.
    /// </summary>
    public void SetFromString(string? inAppVersion)
    {
        Major = Minor = Patch = 0;
        if (inAppVersion == null)
        {
            Log.Warning("Invalid application version: ");
            return;
        }
        if (inAppVersion.Length == 0)
        {
            Major = Minor = Patch = -1;
            return;
        }
        var text = inAppVersion;
        var underscore = text.IndexOf('_');
        if (underscore >= 0) text = text[..underscore];
        var pieces = text.Split('.', StringSplitOptions.RemoveEmptyEntries);
        if (pieces.Length is 0 or > 3)
        {
            Log.Warning("Failed to parse applicaiton version: " + inAppVersion);
            return;
        }
        Major = ParsePiece(pieces[0]);
        if (pieces.Length > 1) Minor = ParsePiece(pieces[1]);
        if (pieces.Length > 2) Patch = ParsePiece(pieces[2]);
    }

    private static int ParsePiece(string piece) => int.Parse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public bool IsValid() => Major > 0 && Minor >= 0 && Patch >= 0;

    /// <summary>True when either version is invalid, else when this one is the same or later.</summary>
    public bool GreaterThanOrEqualTo(ApplicationVersionInfo inAppVerInfo) =>
        !IsValid() || !inAppVerInfo.IsValid() || Compare(this, inAppVerInfo) >= 0;

    /// <summary>True when either version is invalid, else when this one is the same or earlier.</summary>
    public bool LessThanOrEqualTo(ApplicationVersionInfo inAppVerInfo) =>
        !IsValid() || !inAppVerInfo.IsValid() || Compare(this, inAppVerInfo) <= 0;

    private static int Compare(ApplicationVersionInfo a, ApplicationVersionInfo b)
    {
        if (a.Major != b.Major) return a.Major.CompareTo(b.Major);
        if (a.Minor != b.Minor) return a.Minor.CompareTo(b.Minor);
        return a.Patch.CompareTo(b.Patch);
    }

    public override string ToString()
    {
        if (Major < 0) return "";
        var sb = new StringBuilder().Append(Major.ToString(CultureInfo.InvariantCulture));
        if (Minor >= 0)
        {
            sb.Append('.').Append(Minor.ToString(CultureInfo.InvariantCulture));
            if (Patch >= 0) sb.Append('.').Append(Patch.ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }
}
