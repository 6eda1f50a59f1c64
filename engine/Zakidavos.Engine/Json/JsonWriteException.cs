namespace Zakidavos.Engine.Json;

/// <summary>
/// Raised for a value that JSON cannot hold as it is (NaN or an infinity): writing a stand-in such as 0 would
/// store a wrong value without a word, so the writer refuses the whole text instead.
/// </summary>
public sealed class JsonWriteException : ArgumentException
{
    public JsonWriteException(string problem, string where = "")
        : base(where.Length == 0 ? problem : $"{problem} at {where}")
    {
        Problem = problem;
        Where = where;
    }

    /// <summary>What is wrong with the value.</summary>
    public string Problem { get; }

    /// <summary>Where in the tree the value sits, as keys and indices from the root ("data.Players[0].x").</summary>
    public string Where { get; }

    /// <summary>The same failure one level further out.</summary>
    internal JsonWriteException Under(string key) => new(Problem, Where.Length == 0 ? key : Where[0] == '[' ? key + Where : key + "." + Where);
}
