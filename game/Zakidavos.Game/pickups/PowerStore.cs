using Zakidavos.Engine.Content;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Pickups;

/// <summary>The power catalogue, loaded once from "BKGameData/Powers"; its entries are the live power objects.</summary>
public static partial class PowerStore
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public readonly List<BasePower> Powers = new();
    }

    private static Shared S => World.State<Shared>();

    public const string AssetPath = "BKGameData/Powers";

    public static List<BasePower> Powers => S.Powers;

    /// <summary>Loads the catalogue; false, leaving it empty, when the asset is missing, damaged or not in its wrapper.</summary>
    public static bool LoadFile()
    {
        var asset = Resources.Load<TextAsset>(AssetPath);
        if (asset == null) return false;
        Powers.Clear();
        IDictionary<string, object?> record;
        bool canonical;
        try
        {
            if (JsonCodec.Parse(asset.Text, out canonical) is not IDictionary<string, object?> parsed) return false;
            record = parsed;
        }
        catch (JsonParseException e)
        {
            Log.Exception(e, "Power catalogue is not JSON");
            return false;
        }
        if (!SaveLoad.Load(record, asset.Text, canonical) || record["data"] is not IList<object?> data) return false;
        foreach (var element in data)
        {
            if (element is not IDictionary<string, object?> entry || !entry.TryGetValue("Type", out var type)) continue;
            var power = PowerFromPowerString(type as string);
            if (power == null) continue;
            try
            {
                power.setDataFromDictionary(entry);
            }
            catch (InvalidCastException e)
            {
                // A text field holding a number or an object: reading stops here, the powers before it stay.
                Log.Exception(e, $"Power catalogue entry {Powers.Count} has a field of the wrong type");
                return false;
            }
            Powers.Add(power);
        }
        return true;
    }

    public static BasePower? PowerFromID(int id)
    {
        foreach (var p in Powers) if (p.mPowerID == id) return p;
        return null;
    }

    public static BasePower? PowerFromPowerString(string? name) => name switch
    {
        nameof(InstaScoreBonus) => new InstaScoreBonus(),
        nameof(InstaCoinBonus) => new InstaCoinBonus(),
        nameof(InstaGemBonus) => new InstaGemBonus(),
        nameof(InstaBoostPower) => new InstaBoostPower(),
        nameof(InstaMagnetPower) => new InstaMagnetPower(),
        nameof(InstaShieldPower) => new InstaShieldPower(),
        nameof(InstaKestrelPower) => new InstaKestrelPower(),
        nameof(InstaWingChunPower) => new InstaWingChunPower(),
        nameof(InstaFlyPower) => new InstaFlyPower(),
        nameof(InstaEvilFlyPower) => new InstaEvilFlyPower(),
        _ => null,
    };

    public static BasePower? PowerFromPowerType(Type type) => PowerFromPowerString(type.Name);

    /// <summary>Authoring: writes the catalogue back under the data folder's "Resources".</summary>
    public static void SaveFile()
    {
        try
        {
            var list = new List<object?>();
            foreach (var p in Powers) list.Add(p.ToDict());
            var path = Path.Combine(DataFolders.ApplicationDataPath, "Resources", "BKGameData", "Powers.txt");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(JsonCodec.Write(SaveLoad.Save(list))));
        }
        catch (Exception e)
        {
            Log.Exception(e, "Writing the power catalogue");
        }
    }
}
