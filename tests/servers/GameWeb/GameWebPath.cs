namespace Zakidavos.Servers.GameWeb;

/// <summary>One path of the game web service: the fields its form must hold and what its checksum signs.</summary>
public sealed record GameWebPath(string Path, string[] Fields, SignKind Kind, string[] Signed)
{
    /// <summary>The text the checksum covers, rebuilt from the decoded form.</summary>
    public string SignedText(Func<string, string> field)
    {
        var id = field("identifier");
        var uid = field("userid");
        var extras = string.Concat(Signed.Select(field));
        return Kind switch
        {
            SignKind.A => id + uid,
            SignKind.B => id + uid + extras,
            SignKind.C => id + uid + field("version") + extras,
            SignKind.D => id + uid + field("channel") + field("version") + extras,
            _ => id,
        };
    }
}
