namespace Zakidavos.Servers.Hosting;

/// <summary>One request as a stand-in received it: the path under the service, the raw body and its decoded form.</summary>
public sealed record StandInRequest(
    string Service,
    string Method,
    string Path,
    string RawBody,
    IReadOnlyList<KeyValuePair<string, string>> Fields,
    DateTime ReceivedUtc)
{
    /// <summary>The first decoded value of the field, or null when the form lacks it.</summary>
    public string? Field(string name)
    {
        foreach (var kv in Fields)
            if (kv.Key == name) return kv.Value;
        return null;
    }

    public bool Has(string name) => Field(name) != null;

    public override string ToString() => $"{Service} {Method} {Path} {RawBody}";
}
