using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Core;

/// <summary>A background load of one resource path that routines can wait on.</summary>
public sealed class AssetResRequest : IAsyncOperation
{
    public readonly AssetRes assetRes;
    public readonly string assetPath;
    public readonly ResourceRequest resourceRequest;
    private bool isdone;

    public AssetResRequest(string path)
    {
        assetPath = path;
        resourceRequest = Resources.LoadAsync<object>(path);
        isdone = false;
        assetRes = AssetRes.LoadFromFile(path);
    }

    public bool isDone
    {
        get
        {
            Refresh();
            return isdone;
        }
    }

    public float progress => resourceRequest.Progress;

    /// <summary>The loaded asset once done; before that null and an error line.</summary>
    public object? asset
    {
        get
        {
            if (isDone) return resourceRequest.Asset;
            Log.Error("AssetResRequest not yet complete. Call isDone to check if it's finished.");
            return null;
        }
    }

    public void Refresh()
    {
        if (resourceRequest.IsDone) isdone = true;
    }

    bool IAsyncOperation.IsDone => isDone;

    float IAsyncOperation.Progress => progress;
}
