/*
 * Looks up functions of a shared library by name, giving their address and their code bytes as
 * stored on disk. TryRead is the only way to get an instance: it loads the whole file, and Parse
 * fills the segment list and the function table from it. Address and Code then answer from those
 * two collections and the kept bytes, without touching the disk again. A name that isn't in the
 * table gives null or an empty span, not an exception.
 */
using System.Buffers.Binary;

namespace Zakidavos.Engine.Raylib;

/// <summary>
/// Addresses of named functions in a 64-bit little-endian ELF shared library, from its full symbol table (which
/// also lists the library's internal functions, not only the exported ones).
/// </summary>
internal sealed class ElfSymbols
{
    private const int SymbolSize = 24;
    private readonly byte[] _file;
    private readonly Dictionary<string, (ulong Address, ulong Size)> _functions = new(StringComparer.Ordinal);
    /// <summary>
    /// Loadable segments: virtual address, file offset and size in the file, not in memory, so an
    /// address in a segment's zero-filled tail matches none.
    /// </summary>
    private readonly List<(ulong Address, ulong Offset, ulong Size)> _loads = new();

    private ElfSymbols(byte[] file) => _file = file;

    /// <summary>Reads the library's symbols; null when it is not such a file or has no symbol table.</summary>
    public static ElfSymbols? TryRead(string path)
    {
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        var symbols = new ElfSymbols(file);
        // Slices past the end and checked casts throw on a damaged file; both end here as null, so
        // no half-filled table gets out.
        try { return symbols.Parse() ? symbols : null; }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException) { return null; }
    }

    /// <summary>The function's address relative to the library's load address, or null when it has none.</summary>
    public ulong? Address(string name) => _functions.TryGetValue(name, out var f) ? f.Address : null;

    /// <summary>The function's first bytes as the file holds them (to check the loaded code against).</summary>
    public ReadOnlySpan<byte> Code(string name, int length)
    {
        if (!_functions.TryGetValue(name, out var f)) return default;
        foreach (var (address, offset, size) in _loads)
        {
            // The first test keeps the unsigned subtraction from wrapping. With a segment at
            // 0x2000, file offset 0x1000 and size 0x500, a function at 0x2100 is read from 0x1100.
            if (f.Address < address || f.Address - address >= size) continue;
            var at = offset + (f.Address - address);
            // Never runs into the next function: the result may be shorter than asked, and is
            // empty for a symbol of size 0.
            var n = (ulong)Math.Min((ulong)length, f.Size);
            return at + n <= (ulong)_file.Length ? _file.AsSpan((int)at, (int)n) : default;
        }
        return default;
    }

    private bool Parse()
    {
        var f = _file.AsSpan();
        // "\x7FELF", 64-bit, little-endian
        if (f.Length < 64 || f[0] != 0x7F || f[1] != (byte)'E' || f[2] != (byte)'L' || f[3] != (byte)'F' || f[4] != 2 || f[5] != 1)
            return false;
        var phoff = BinaryPrimitives.ReadUInt64LittleEndian(f[0x20..]);
        var shoff = BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        var phentsize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x36..]);
        var phnum = BinaryPrimitives.ReadUInt16LittleEndian(f[0x38..]);
        var shentsize = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]);
        var shnum = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        for (var i = 0; i < phnum; i++)
        {
            var ph = f.Slice(checked((int)phoff + i * phentsize), 56);
            if (BinaryPrimitives.ReadUInt32LittleEndian(ph) != 1) continue; // PT_LOAD
            _loads.Add((BinaryPrimitives.ReadUInt64LittleEndian(ph[0x10..]), BinaryPrimitives.ReadUInt64LittleEndian(ph[0x08..]),
                BinaryPrimitives.ReadUInt64LittleEndian(ph[0x20..])));
        }
        for (var i = 0; i < shnum; i++)
        {
            var sh = f.Slice(checked((int)shoff + i * shentsize), 64);
            if (BinaryPrimitives.ReadUInt32LittleEndian(sh[0x04..]) != 2) continue; // SHT_SYMTAB
            var offset = (int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x18..]);
            var size = (int)BinaryPrimitives.ReadUInt64LittleEndian(sh[0x20..]);
            var link = BinaryPrimitives.ReadUInt32LittleEndian(sh[0x28..]);
            // The symbol table's link field is the index of the section holding its names.
            var strings = f.Slice(checked((int)shoff + (int)link * shentsize), 64);
            var stroff = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            var strsize = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]);
            var names = f.Slice(stroff, strsize);
            // A partial last entry is skipped: a size of 50 reads entries at 0 and 24 only.
            for (var s = offset; s + SymbolSize <= offset + size; s += SymbolSize)
            {
                var sym = f.Slice(s, SymbolSize);
                // The low four bits are the type and the high four the binding, so local (0x02)
                // and global (0x12) functions both pass.
                if ((sym[4] & 0xF) != 2) continue; // STT_FUNC
                var value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
                if (value == 0) continue;
                var name = names[(int)BinaryPrimitives.ReadUInt32LittleEndian(sym)..];
                var end = name.IndexOf((byte)0);
                if (end <= 0) continue;
                // Local functions may share a name; the first in the table wins.
                _functions.TryAdd(System.Text.Encoding.ASCII.GetString(name[..end]), (value, BinaryPrimitives.ReadUInt64LittleEndian(sym[16..])));
            }
        }
        return _functions.Count > 0;
    }
}
