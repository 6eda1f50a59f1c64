namespace Zakidavos.Engine.Content;

/// <summary>A background resource load: done with its asset (or null when nothing was found).</summary>
public sealed class ResourceRequest : IAsyncOperation
{
    internal ResourceRequest(string path, object? asset)
    {
        Path = path;
        Asset = asset;
    }

    public string Path { get; }

    public object? Asset { get; }

    // Content is local, so the load is finished when asked for; a routine waiting on it resumes next frame.
    public bool IsDone => true;

    public float Progress => 1f;
}
