namespace Zakidavos.Servers.GameWeb;

/// <summary>Which values a game web service checksum covers, after the identifier.</summary>
public enum SignKind
{
    /// <summary>Identifier + user id.</summary>
    A,

    /// <summary>Identifier + user id + the path's extra values.</summary>
    B,

    /// <summary>Identifier + user id + version + the extra values.</summary>
    C,

    /// <summary>Identifier + user id + channel + version + the extra value.</summary>
    D,

    /// <summary>Identifier alone.</summary>
    E,
}
