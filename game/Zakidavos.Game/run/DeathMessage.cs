using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Services;

namespace Zakidavos.Game.Run;

/// <summary>The death messages shipped with the game ("BKGameData/DeathMessages"), chosen by death type.</summary>
public static class DeathMessage
{
    public const string ResourcePath = "BKGameData/DeathMessages";

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public List<ProtoDeathMessage>? Messages;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The loaded records; null until the file is read.</summary>
    public static List<ProtoDeathMessage>? Messages { get => S.Messages; set => S.Messages = value; }

    public static bool LoadFile()
    {
        var asset = Resources.Load<TextAsset>(ResourcePath);
        if (asset == null)
        {
            Log.Warning("*** Death messages asset is missing: " + ResourcePath);
            return false;
        }
        return LoadFromTextAsset(asset);
    }

    public static bool LoadFromTextAsset(TextAsset asset)
    {
        Messages ??= new List<ProtoDeathMessage>();
        Messages.Clear();
        var root = JsonCodec.ParseObject(asset.Text);
        return root.TryGetValue("data", out var data) && data is List<object?> list ? DeseralizeVersion1(list) : true;
    }

    public static bool DeseralizeVersion1(List<object?> list)
    {
        Messages ??= new List<ProtoDeathMessage>();
        foreach (var item in list)
            if (item is OrderedDict d) Messages.Add(new ProtoDeathMessage(d));
        return true;
    }

    public static void SaveFile() { }

    /// <summary>A record of the death type, each record equally likely; null when there is none.</summary>
    public static ProtoDeathMessage? GetRandomMessageForDeathType(DeathTypes type)
    {
        var messages = Messages;
        if (messages == null) return null;
        var count = 0;
        foreach (var m in messages)
            if (m.deathType == type) count++;
        if (count == 0) return null;
        var pick = GameRandom.Range(0, count);
        foreach (var m in messages)
            if (m.deathType == type && pick-- == 0) return m;
        return null;
    }
}
