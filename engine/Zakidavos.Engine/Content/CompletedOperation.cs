namespace Zakidavos.Engine.Content;

/// <summary>An operation that is already finished (unloads, local work done at once).</summary>
public sealed class CompletedOperation : IAsyncOperation
{
    public static readonly CompletedOperation Instance = new();

    private CompletedOperation() { }

    public bool IsDone => true;
    public float Progress => 1f;
}
