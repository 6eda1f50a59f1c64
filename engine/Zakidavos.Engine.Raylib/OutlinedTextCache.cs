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

        /// <summary>Whether the picture is in its place yet: a bake is moved there at the next frame's start.</summary>
        public bool Ready;

        /// <summary>Counts the entry's places, so a bake still waiting to be moved knows whether its place is still its own.</summary>
        public int Version;

        /// <summary>The picture's place in the texture (top-left, pixels) and its size.</summary>
        public int AtlasX, AtlasY, Width, Height;

        /// <summary>The room it was given (at least its size): freed whole when the picture is dropped.</summary>
        public int SlotWidth, SlotHeight;

        /// <summary>The picture's top-left from the run's even pixel origin.</summary>
        public int OffsetX, OffsetY;

        public ReadOnlySpan<int> Text => Codepoints.AsSpan(0, Key.Length);
    }

    private struct Shelf
    {
        public int Y, Height, Used;
    }

    private readonly record struct Slot(int X, int Y, int Width, int Height);

    /// <summary>Frames a reset texture is kept before another reset may clear it, so an overfull screen draws the rest directly.</summary>
    private const int ResetInterval = 120;

    /// <summary>Frames a baked picture is kept unseen; then its room goes to the next picture that fits it (a counter's next value).</summary>
    public const int KeepUnseen = 30;

    private const int Prepared = 64, PreparedLength = 32;

    private readonly Dictionary<Key, Entry> _entries = new(256);
    private readonly Stack<Entry> _pool = new(256);
    private readonly List<Shelf> _shelves = new(64);
    private readonly List<Slot> _free = new(64);
    private int _shelvesBottom;
    private int _lastReset = int.MinValue / 2;

    /// <param name="height">The texture's first height; it doubles when full, up to <paramref name="maxHeight"/>.</param>
    public OutlinedTextCache(int width, int height, int maxHeight)
    {
        Width = width;
        Height = height;
        MaxHeight = Math.Max(height, maxHeight);
        // Entries made up front, so a screen's first frames and a counter's new values find them ready.
        for (var i = 0; i < Prepared; i++) _pool.Push(new Entry { Codepoints = new int[PreparedLength] });
    }

    public int Width { get; }
    /// <summary>The texture's height now: a texture of another height is made anew, with nothing in it.</summary>
    public int Height { get; private set; }

    public int MaxHeight { get; }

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
        if (e.Codepoints.Length < text.Length) e.Codepoints = new int[Math.Max(text.Length, PreparedLength)];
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
    /// Finds room for a picture of the size given; a full texture grows or is cleared (every baked entry dropped)
    /// unless it was cleared a short while ago. False when there is no room: the run is drawn directly.
    /// </summary>
    public bool Place(Entry e, int width, int height)
    {
        if (width <= 0 || height <= 0 || width > Width || height > MaxHeight) return false;
        // Sizes round up to even pixels so every place keeps the pictures' even alignment.
        var slotWidth = (width + 1) & ~1;
        var slotHeight = (height + 1) & ~1;
        if (!TryReuse(slotWidth, slotHeight, out var slot) && !TryPack(slotWidth, slotHeight, out slot))
        {
            // Full: a taller texture while it may grow (the pictures so far are dropped with the old one), else
            // cleared, unless it was cleared a short while ago.
            if (Height < MaxHeight) Height = Math.Min(MaxHeight, Height * 2);
            else if (Generation - _lastReset < ResetInterval) return false;
            Reset();
            if (!TryPack(slotWidth, slotHeight, out slot)) return false;
        }
        e.AtlasX = slot.X;
        e.AtlasY = slot.Y;
        e.SlotWidth = slot.Width;
        e.SlotHeight = slot.Height;
        e.Width = width;
        e.Height = height;
        e.Baked = true;
        e.Ready = false;
        e.Version++;
        BakedCount++;
        return true;
    }

    /// <summary>The room of a dropped picture that fits, not much taller than needed.</summary>
    private bool TryReuse(int width, int height, out Slot slot)
    {
        for (var i = 0; i < _free.Count; i++)
        {
            var s = _free[i];
            if (width > s.Width || height > s.Height || height * 4 < s.Height * 3) continue;
            _free[i] = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            slot = s;
            return true;
        }
        slot = default;
        return false;
    }

    /// <summary>Shelves of rows: a picture goes on the first shelf of its height class with room, else on a new one.</summary>
    private bool TryPack(int width, int height, out Slot slot)
    {
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            if (height > s.Height || height * 4 < s.Height * 3 || s.Used + width > Width) continue;
            slot = new Slot(s.Used, s.Y, width, s.Height);
            s.Used += width;
            _shelves[i] = s;
            return true;
        }
        if (_shelvesBottom + height > Height)
        {
            slot = default;
            return false;
        }
        _shelves.Add(new Shelf { Y = _shelvesBottom, Height = height, Used = width });
        slot = new Slot(0, _shelvesBottom, width, height);
        _shelvesBottom += height;
        return true;
    }

    private void Reset()
    {
        _lastReset = Generation;
        _shelves.Clear();
        _free.Clear();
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

    /// <summary>
    /// Ends a frame: runs not seen in it and not baked are forgotten, and so are baked ones unseen for
    /// <see cref="KeepUnseen"/> frames, their room freed.
    /// </summary>
    public void EndFrame()
    {
        foreach (var (key, e) in _entries)
        {
            if (e.LastSeen >= Generation || (e.Baked && Generation - e.LastSeen < KeepUnseen)) continue;
            if (e.Baked)
            {
                _free.Add(new Slot(e.AtlasX, e.AtlasY, e.SlotWidth, e.SlotHeight));
                e.Baked = false;
                BakedCount--;
            }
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
        _free.Clear();
        _shelvesBottom = 0;
        BakedCount = 0;
    }
}
