using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>Try-outs. Until they are built, the saved try-out blocks are carried through unchanged.</summary>
public sealed partial class TryPlayManager
{
    private static readonly string[] Keys = { "characterTryPlayList", "petTryPlayList", "rideTryPlayList", "TryPlayData" };

    public static TryPlayManager sharedInstance { get; set; } = new();

    public int characterID = -1;
    public bool IsTryCharacterDown;
    public bool IsRandomUse;

    private readonly Dictionary<string, object?> _blocks = new();

    public static void AddDataToJson(OrderedDict dict)
    {
        foreach (var key in Keys)
            dict[key] = sharedInstance._blocks.TryGetValue(key, out var v) ? v : new OrderedDict();
    }

    public static void ReadDataFromDict(IDictionary<string, object?> dict)
    {
        foreach (var key in Keys)
            if (dict.TryGetValue(key, out var v)) sharedInstance._blocks[key] = v;
    }

    public static void DownLoadData() { }
}
