namespace Zakidavos.Engine.Raylib;

/// <summary>
/// The bookkeeping of outlined text drawn once into a shared texture and copied from there while it stays the
/// same: which runs have been seen, which are baked and where each sits in the texture. A run is baked once it has
/// been drawn unchanged for <see cref="SteadyFrames"/> frames in a row, so text that changes every few frames (a
/// counter, a fade, a slide) never pays for bakes nor fills the texture with pictures seen once. Nothing here
/// allocates once its pools have grown to the screen's needs.
/// </summary>
internal sealed class OutlinedTextCache
{
    /// <summary>
    /// What a baked picture depends on. The position counts only by its offset from the even pixel below it:
    /// moving a run by whole pixel pairs moves its picture unchanged (even, so that halves still round the same).
    /// </summary>
    public readonly record struct Key(
        object Font, int Hash, int Length, float PixelSize, float Outline, uint Color, uint OutlineColor, float Fx, float Fy);

    public sealed class Entry
    {
        public Key Key;
        public int[] Codepoints = [];
        public int FirstSeen;
        public int LastSeen;
        public bool Baked;

        /// <summary>The picture's place in the texture (top-left, pixels) and its size.</summary>
        public int AtlasX, AtlasY, Width, Height;

        /// <summary>The picture's top-left from the run's even pixel origin.</summary>
        public int OffsetX, OffsetY;

        public ReadOnlySpan<int> Text => Codepoints.AsSpan(0, Key.Length);
    }

    private struct Shelf
    {
        public int Y, Height, Used;
    }

    /// <summary>Frames a reset texture is kept before another reset may clear it, so an overfull screen draws the rest directly.</summary>
    private const int ResetInterval = 120;

    private readonly Dictionary<Key, Entry> _entries = new(256);
    private readonly Stack<Entry> _pool = new();
    private readonly List<Shelf> _shelves = new();
    private int _shelvesBottom;
    private int _lastReset = int.MinValue / 2;

    public OutlinedTextCache(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Counts frames; a run seen in an earlier one and again now is steady.</summary>
    public int Generation { get; private set; }

    public int Count => _entries.Count;

    /// <summary>Baked pictures, for statistics.</summary>
    public int BakedCount { get; private set; }

    /// <summary>How far down the texture the pictures reach.</summary>
    public int UsedHeight => _shelvesBottom;

    public static int HashOf(ReadOnlySpan<int> text)
    {
        var h = new HashCode();
        foreach (var c in text) h.Add(c);
        return h.ToHashCode();
    }

    /// <summary>
    /// The entry of a run, noted as seen this frame; a new run gets one. Null when another text shares the key
    /// (a hash collision): that run is drawn directly.
    /// </summary>
    public Entry? See(in Key key, ReadOnlySpan<int> text)
    {
        if (_entries.TryGetValue(key, out var e))
        {
            if (!e.Text.SequenceEqual(text)) return null;
            e.LastSeen = Generation;
            return e;
        }
        e = _pool.Count > 0 ? _pool.Pop() : new Entry();
        e.Key = key;
        if (e.Codepoints.Length < text.Length) e.Codepoints = new int[Math.Max(text.Length, 16)];
        text.CopyTo(e.Codepoints);
        e.FirstSeen = e.LastSeen = Generation;
        e.Baked = false;
        _entries.Add(key, e);
        return e;
    }

    /// <summary>Frames a run is drawn unchanged, glyph by glyph, before it is baked.</summary>
    public const int SteadyFrames = 8;

    /// <summary>Whether an entry not yet baked has stayed the same long enough to bake.</summary>
    public bool IsSteady(Entry e) => !e.Baked && Generation - e.FirstSeen >= SteadyFrames - 1;

    /// <summary>
    /// Finds room for a picture of the size given; a full texture is cleared (every baked entry dropped) unless it
    /// was cleared a short while ago. False when there is no room: the run is drawn directly.
    /// </summary>
    public bool Place(Entry e, int width, int height)
    {
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        if (!TryPack(width, height, out var x, out var y))
        {
            if (Generation - _lastReset < ResetInterval) return false;
            Reset();
            if (!TryPack(width, height, out x, out y)) return false;
        }
        e.AtlasX = x;
        e.AtlasY = y;
        e.Width = width;
        e.Height = height;
        e.Baked = true;
        BakedCount++;
        return true;
    }

    /// <summary>Shelves of rows: a picture goes on the first shelf of its height class with room, else on a new one.</summary>
    private bool TryPack(int width, int height, out int x, out int y)
    {
        // Sizes round up to even pixels so every place keeps the pictures' even alignment.
        width = (width + 1) & ~1;
        height = (height + 1) & ~1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (height > s.Height || height * 4 < s.Height * 3 || s.Used + width > Width) continue;
            x = s.Used;
            y = s.Y;
            s.Used += width;
            _shelves[i] = s;
            return true;
        }
        if (_shelvesBottom + height > Height)
        {
            x = y = 0;
            return false;
        }
        _shelves.Add(new Shelf { Y = _shelvesBottom, Height = height, Used = width });
        x = 0;
        y = _shelvesBottom;
        _shelvesBottom += height;
        return true;
    }

    private void Reset()
    {
        _lastReset = Generation;
        _shelves.Clear();
        _shelvesBottom = 0;
        BakedCount = 0;
        foreach (var (key, e) in _entries)
        {
            if (!e.Baked) continue;
            e.Baked = false;
            _entries.Remove(key);
            _pool.Push(e);
        }
    }

    /// <summary>Ends a frame: runs not seen in it and not baked are forgotten.</summary>
    public void EndFrame()
    {
        foreach (var (key, e) in _entries)
        {
            if (e.Baked || e.LastSeen >= Generation) continue;
            _entries.Remove(key);
            _pool.Push(e);
        }
        Generation++;
    }

    /// <summary>Forgets everything (the texture was lost).</summary>
    public void Clear()
    {
        foreach (var e in _entries.Values) _pool.Push(e);
        _entries.Clear();
        _shelves.Clear();
        _shelvesBottom = 0;
        BakedCount = 0;
    }
}
