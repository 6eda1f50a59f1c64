namespace Zakidavos.Engine.Content;

/// <summary>A bundle load: done with the bundle, or with an error text when it could not be found.</summary>
public sealed class BundleRequest : IAsyncOperation
{
    internal BundleRequest(string address, AssetBundle? bundle, string error)
    {
        Address = address;
        Bundle = bundle;
        Error = error;
    }

    public string Address { get; }

    public AssetBundle? Bundle { get; }

    /// <summary>Empty on success.</summary>
    public string Error { get; }

    public bool IsDone => true;

    public float Progress => 1f;
}
