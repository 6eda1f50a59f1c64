using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Core;

/// <summary>The older one-table text component.</summary>
public sealed class Strings : Component
{
    /// <summary>The text asset, set in the scene; null when missing.</summary>
    public TextAsset? StringsFile;

    public Dictionary<string, string> Store = new();

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Strings? Instance;
    }

    private static Shared S => World.State<Shared>();

    public static Strings? sharedInstance { get => S.Instance; set => S.Instance = value; }

    protected override void OnCreated()
    {
        sharedInstance = this;
        try { TextTable.Parse(ref Store, StringsFile?.Text); }
        catch (ArgumentException e) { Log.Exception(e, "Strings.Parse"); }
    }

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    public static string Txt(string key) =>
        sharedInstance != null && World.HasCurrent && sharedInstance.World == World.Current
            ? TextTable.Lookup(sharedInstance.Store, key)
            : "STRINGS NOT INITILIZED";
}
