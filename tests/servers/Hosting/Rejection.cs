namespace Zakidavos.Servers.Hosting;

/// <summary>A request a stand-in refused with 403: which path, and why (a bad checksum, a missing field, no user id).</summary>
public sealed record Rejection(string Service, string Path, string Reason, string RawBody)
{
    public override string ToString() => $"{Service} {Path}: {Reason}";
}
