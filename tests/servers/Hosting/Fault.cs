namespace Zakidavos.Servers.Hosting;

/// <summary>How a stand-in misbehaves on a path, to exercise the game's transport-error paths.</summary>
public enum Fault
{
    /// <summary>Answers normally.</summary>
    None,

    /// <summary>Answers 500 with an empty body.</summary>
    ServerError,

    /// <summary>Reads the request and never answers, until the client gives up or the stand-in is reset or stops.</summary>
    NeverAnswer,

    /// <summary>Drops the connection without an answer.</summary>
    CloseConnection,

    /// <summary>Acts on the request as usual, then drops the connection halfway through the reply's body.</summary>
    CutReply,
}
