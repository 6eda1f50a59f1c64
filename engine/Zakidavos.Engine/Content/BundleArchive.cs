using System.IO.Compression;

namespace Zakidavos.Engine.Content;

/// <summary>
/// The downloadable form of a bundle: a ZIP archive holding the files of a bundle folder, flat, with the optional
/// "bundle.json" manifest. Bundles are data, so an archive is unpacked only when every entry is a plain file
/// name with a data extension (pictures, models, texts) within the size limits; anything else refuses the
/// whole archive and nothing of it is kept.
/// </summary>
public static class BundleArchive
{
    /// <summary>Largest archive accepted, and largest unpacked size of all entries together.</summary>
    public const int MaxArchiveBytes = 16 << 20;

    public const long MaxUnpackedBytes = 32L << 20;

    public const int MaxEntries = 64;

    /// <summary>The file types a bundle may carry: pictures, models, and texts.</summary>
    public static readonly IReadOnlyCollection<string> DataExtensions = new HashSet<string>(StringComparer.OrdinalIgnoreCase)
    {
        ".png", ".jpg", ".jpeg", BundleAssetLoaders.ModelExtension, ".json", ".txt",
    };

    /// <summary>
    /// Checks an archive and unpacks it into <paramref name="folder"/> (made fresh; an older copy is replaced only
    /// once the new one is whole). Returns the error text, empty on success.
    /// </summary>
    public static string Unpack(byte[] archive, string folder)
    {
        if (archive.Length == 0) return "empty archive";
        if (archive.Length > MaxArchiveBytes) return $"archive larger than {MaxArchiveBytes} bytes";
        var staging = folder.TrimEnd(Path.DirectorySeparatorChar) + ".part";
        try
        {
            using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
            var error = Check(zip);
            if (error.Length > 0) return error;
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
            Directory.CreateDirectory(staging);
            foreach (var entry in zip.Entries)
            {
                var target = Path.Combine(staging, entry.Name);
                using var input = entry.Open();
                using var output = File.Create(target);
                // Copies at most the declared length, so an entry that lies about its size cannot fill the disk.
                var copied = CopyAtMost(input, output, entry.Length);
                if (copied != entry.Length) return $"entry '{entry.Name}' is not the size it declares";
            }
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(folder))!);
            Directory.Move(staging, folder);
            return "";
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return "unreadable archive: " + e.Message;
        }
        finally
        {
            try
            {
                if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private static string Check(ZipArchive zip)
    {
        if (zip.Entries.Count == 0) return "archive holds no file";
        if (zip.Entries.Count > MaxEntries) return $"more than {MaxEntries} entries";
        long total = 0;
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in zip.Entries)
        {
            var name = entry.FullName;
            if (name.Length == 0 || name != entry.Name || name.Contains('\\') || name.Contains(':') || name.StartsWith('.'))
                return $"entry '{name}' is not a plain file name";
            if (!DataExtensions.Contains(Path.GetExtension(name))) return $"entry '{name}' is not a data file";
            if (!names.Add(name)) return $"entry '{name}' appears twice";
            if (entry.Length < 0 || (total += entry.Length) > MaxUnpackedBytes) return $"unpacked size over {MaxUnpackedBytes} bytes";
        }
        return "";
    }

    private static long CopyAtMost(Stream input, Stream output, long limit)
    {
        var buffer = new byte[81920];
        long copied = 0;
        while (true)
        {
            var read = input.Read(buffer, 0, (int)Math.Min(buffer.Length, limit + 1 - copied));
            if (read <= 0) return copied;
            copied += read;
            if (copied > limit) return copied;
            output.Write(buffer, 0, read);
        }
    }
}
