using System.Collections.Concurrent;
using Zakidavos.Engine.Content;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Content;

/// <summary>
/// The interface fonts, baked from a TrueType family found on the system (bold for 46 and 82 pt, regular
/// for 28 pt, a 2-pixel dark outline) with a CJK face for the few Chinese literals when one is installed.
/// Without any font file the backend draws with its built-in font and says so in the log.
/// </summary>
internal static class InterfaceFonts
{
    // Read without a lock on every lookup; filled, and the coverage changed, under BuildGate.
    private static readonly ConcurrentDictionary<string, BitmapFont> Built = new(StringComparer.Ordinal);
    private static readonly HashSet<int> Extra = new();
    private static int[]? _codepoints;
    private static readonly Lock BuildGate = new();
    private static readonly Lock Gate = new();
    private static Dictionary<(string Path, int Size), Queue<Task<TrueTypeMetrics?>>>? _reading;

    /// <summary>The pixel size of the screen kit's one font (ScreenKit).</summary>
    public const int KitFontSize = 48;

    /// <summary>The file the screen kit's font is baked from; null when no DejaVu Sans is installed.</summary>
    public static string? KitFontPath => SystemFonts.Find("DejaVuSans-Bold.ttf", "DejaVuSans.ttf");

    /// <summary>Font name → (pixel size, bold).</summary>
    public static readonly Dictionary<string, (int Size, bool Bold)> Catalogue = new(StringComparer.Ordinal)
    {
        ["TruCrimes46Pt"] = (46, true),
        ["TruCrimes82Pt"] = (82, true),
        ["font46"] = (46, true),
        ["font28"] = (28, false),
    };

    /// <summary>The characters beyond printable ASCII that texts and formats use.</summary>
    public const string Specials = "\u00A0…￥，：天小时已过期月日修复间金幣個鑽折";

    public static string? RegularPath => SystemFonts.Find("DejaVuSans.ttf");
    public static string? BoldPath => SystemFonts.Find("DejaVuSans-Bold.ttf", "DejaVuSans.ttf");

    public static string? CjkPath => SystemFonts.Find("wqy-microhei.ttc", "wqy-zenhei.ttc", "NotoSansCJK-Regular.ttc", "NotoSansCJK-Bold.ttc",
        "NotoSansCJKsc-Regular.otf", "NotoSansSC-Regular.otf", "DroidSansFallbackFull.ttf", "DroidSansFallback.ttf");

    /// <summary>Adds the characters of a text (a text table's values) to the set fonts are baked with; fonts already baked keep theirs.</summary>
    public static void Cover(string text)
    {
        lock (BuildGate) CoverLocked(text);
    }

    private static void CoverLocked(string text)
    {
        var added = false;
        for (var i = 0; i < text.Length; i++)
        {
            int c = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length) c = char.ConvertToUtf32(text[i], text[++i]);
            if (c >= 32 && c != 127) added |= Extra.Add(c);
        }
        if (!added) return;
        _codepoints = null;
        foreach (var f in Built.Values)
            if (f.BackendFont == null) f.Codepoints = CodepointsLocked();
    }

    /// <summary>Every codepoint the fonts are baked with, sorted.</summary>
    public static int[] Codepoints()
    {
        lock (BuildGate) return CodepointsLocked();
    }

    private static int[] CodepointsLocked()
    {
        // Worked out once per change of the coverage rather than once per font.
        if (_codepoints == null)
        {
            var set = new HashSet<int>(Extra);
            for (var c = 32; c < 127; c++) set.Add(c);
            foreach (var ch in Specials) set.Add(ch);
            var a = new int[set.Count];
            set.CopyTo(a);
            Array.Sort(a);
            _codepoints = a;
        }
        return (int[])_codepoints.Clone();
    }

    /// <summary>The font of that name, made on first use; null for a name not in the catalogue.</summary>
    public static BitmapFont? Get(string name)
    {
        if (Built.TryGetValue(name, out var f)) return f;
        if (!Catalogue.TryGetValue(name, out var plan)) return null;
        lock (BuildGate)
        {
            if (Built.TryGetValue(name, out f)) return f;
            f = Make(name, plan);
            Built[name] = f;
            return f;
        }
    }

    private static BitmapFont Make(string name, (int Size, bool Bold) plan)
    {
        var f = new SceneObject(name, (World?)null).AddComponent<BitmapFont>();
        f.Size = plan.Size;
        f.OutlineWidth = plan.Size >= 40 ? 2f : 0f;
        f.Codepoints = CodepointsLocked();
        f.FontPath = (plan.Bold ? BoldPath : RegularPath) ?? "";
        f.FallbackPath = CjkPath ?? "";
        if (f.FontPath.Length == 0) Log.Warning($"Font {name}: no DejaVu Sans file found; the built-in font is used");
        else
        {
            var metrics = Metrics(f.FontPath, plan.Size);
            if (metrics != null && f.FallbackPath.Length > 0) metrics.Fallback = Metrics(f.FallbackPath, plan.Size);
            if (metrics != null) f.Metrics = metrics;
        }
        return f;
    }

    /// <summary>
    /// Starts reading the metrics of every catalogue font (and its CJK fallback) and of the run screens'
    /// 48-pixel font on worker threads, so the main scene's build finds them read. Once per process.
    /// </summary>
    public static void Prepare(TaskScheduler scheduler)
    {
        lock (Gate)
        {
            if (_reading != null) return;
            _reading = new();
            var cjk = CjkPath;
            foreach (var (size, bold) in Catalogue.Values)
            {
                var path = bold ? BoldPath : RegularPath;
                if (path == null) continue;
                Read(path, size, scheduler);
                if (cjk != null) Read(cjk, size, scheduler);
            }
            // The platform and pickup screens' kits.
            if (KitFontPath is { } kit)
            {
                Read(kit, KitFontSize, scheduler);
                Read(kit, KitFontSize, scheduler);
            }
        }
    }

    private static void Read(string path, int size, TaskScheduler scheduler)
    {
        if (!_reading!.TryGetValue((path, size), out var queue)) _reading[(path, size)] = queue = new();
        queue.Enqueue(Task.Factory.StartNew(() => TrueTypeMetrics.Load(path, size), CancellationToken.None, TaskCreationOptions.None, scheduler));
    }

    /// <summary>The metrics of a font file at a size: read ahead by <see cref="Prepare"/> when it was, else read now.</summary>
    public static TrueTypeMetrics? Metrics(string path, int size)
    {
        Task<TrueTypeMetrics?>? task = null;
        lock (Gate)
        {
            if (_reading != null && _reading.TryGetValue((path, size), out var queue)) queue.TryDequeue(out task);
        }
        // Each read is handed over once: the metrics are the caller's to change.
        return task != null ? task.GetAwaiter().GetResult() : TrueTypeMetrics.Load(path, size);
    }

    /// <summary>Makes every font loadable as "interface/Fonts/{name}".</summary>
    public static void RegisterResources()
    {
        foreach (var name in Catalogue.Keys)
        {
            var n = name;
            Resources.Register("interface/Fonts/" + n, () => Get(n)?.Object);
        }
    }
}
