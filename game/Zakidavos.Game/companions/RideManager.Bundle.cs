using System.Collections;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Storage;

namespace Zakidavos.Game.Companions;

public partial class RideManager
{
    private const string ShippedRideBundle = "nien", LocalRideBundle = "nien1";

    private static string RideBundlePath(string name) => Path.Combine(DataFolders.StreamingAssetsPath, name + AssetBundles.Extension);

    private static string RideBundleAddress(string name) => "file://" + DataFolders.StreamingAssetsPath + "/" + name + AssetBundles.Extension;

    /// <summary>Copies the shipped mount bundle to its local copy and puts the copy's main asset under the registry (the id is not used).</summary>
    public void StartDownloadRide(string id) => StartRoutine(Download());

    private IEnumerator Download()
    {
        var request = AssetBundles.LoadFromFile(RideBundleAddress(ShippedRideBundle));
        yield return request;
        var bundle = request.Bundle;
        if (bundle == null)
        {
            Log.Warning("Mount bundle '" + ShippedRideBundle + "' not loaded: " + request.Error);
            yield break;
        }
        CreatLocalFile(RideBundlePath(LocalRideBundle), BundleFiles(bundle));
        bundle.Unload(false);
    }

    /// <summary>The files a bundle was read from, by file name; none for a bundle made in code.</summary>
    private static List<KeyValuePair<string, byte[]>> BundleFiles(AssetBundle bundle)
    {
        var files = new List<KeyValuePair<string, byte[]>>();
        if (bundle.SourceFolder.Length == 0) return files;
        var paths = Directory.GetFiles(bundle.SourceFolder);
        Array.Sort(paths, StringComparer.Ordinal);
        foreach (var p in paths) files.Add(new(Path.GetFileName(p), Files.ReadAllBytes(p)));
        return files;
    }

    /// <summary>
    /// Writes the bundle's files as the bundle at <paramref name="path"/> unless it exists, then loads it. The
    /// copy is built beside the target and moved into place whole, so a failed write never leaves a half bundle
    /// that would be kept from then on.
    /// </summary>
    private void CreatLocalFile(string path, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        if (!Files.Exists(path) && !Files.DirectoryExists(path)) WriteBundleFolder(path, files);
        StartRoutine(InstantiateFromLocalFile());
    }

    private static void WriteBundleFolder(string path, IReadOnlyList<KeyValuePair<string, byte[]>> files)
    {
        var temporary = path + ".tmp";
        try
        {
            if (Files.DirectoryExists(temporary)) Files.DeleteDirectory(temporary);
            Files.CreateDirectory(temporary);
            foreach (var (name, bytes) in files)
                if (!Files.WriteAllBytes(Path.Combine(temporary, name), bytes))
                    throw new IOException("Cannot write " + name);
            Directory.Move(temporary, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Mount bundle '" + LocalRideBundle + "' not written: " + e.Message);
            try { if (Files.DirectoryExists(temporary)) Files.DeleteDirectory(temporary); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Loads the local mount bundle and puts a copy of its main asset under the registry's object.</summary>
    public IEnumerator InstantiateFromLocalFile()
    {
        var request = AssetBundles.LoadFromFile(RideBundleAddress(LocalRideBundle));
        yield return request;
        if (request.Bundle == null)
        {
            Log.Warning("Mount bundle '" + LocalRideBundle + "' not loaded: " + request.Error);
            yield break;
        }
        if (request.Bundle.MainAsset is Template main) World.Instantiate(main, Transform);
        else Log.Warning("Mount bundle '" + LocalRideBundle + "' has no model as its main asset");
    }
}
