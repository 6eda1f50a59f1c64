/*
 * Keeps the trigger callbacks its component receives in arrival order, so tests can compare whole
 * sequences or act from inside an enter callback.
 */
using Zakidavos.Engine.Physics;

namespace Zakidavos.Engine.Tests.Physics;

/// <summary>Records trigger callbacks as "Enter:other" lines.</summary>
internal sealed class ContactRecorder : Component
{
    public readonly List<string> Lines = new();
    public Action<Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Lines.Add("Enter:" + other.Name);
        OnEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => Lines.Add("Stay:" + other.Name);
    protected internal override void OnTriggerExit(Collider other) => Lines.Add("Exit:" + other.Name);

    /// <summary>
    /// Matches the whole line, so "Enter:T10_1" does not count "Enter:T10_10".
    /// </summary>
    public int Count(string line) => Lines.FindAll(l => l == line).Count;
}
