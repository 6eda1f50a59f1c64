using Zakidavos.Engine.Content;

namespace Zakidavos.Game.Core;

/// <summary>The display-text table and the price table, loaded once when the component is created.</summary>
public sealed class StringZh : Component
{
    /// <summary>Resource paths of the shipped tables.</summary>
    public const string StringsResource = "Texts/StringZh", PayResource = "Texts/PayNum";

    /// <summary>The display-text asset, set in the scene; null when missing.</summary>
    public TextAsset? StringsFile;

    /// <summary>The price asset, set in the scene; null when missing.</summary>
    public TextAsset? PayFile;

    public Dictionary<string, string> Store = new();
    public Dictionary<string, string> PayDic = new();

    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public StringZh? Instance;
    }

    private static Shared S => World.State<Shared>();

    public static StringZh? sharedInstance { get => S.Instance; set => S.Instance = value; }

    protected override void OnCreated()
    {
        sharedInstance = this;
        try
        {
            TextTable.Parse(ref Store, StringsFile?.Text);
            TextTable.Parse(ref PayDic, PayFile?.Text);
        }
        catch (ArgumentException e)
        {
            // A repeated key ends the load at that line; the price table stays unread when the texts fail.
            Log.Exception(e, "StringZh.Parse");
        }
    }

    protected override void OnDestroyed()
    {
        if (sharedInstance == this) sharedInstance = null;
    }

    /// <summary>The display text of a key; empty text (and an error line) when missing.</summary>
    public static string Txt(string key) =>
        IsLive(sharedInstance) ? TextTable.Lookup(sharedInstance!.Store, key) : "STRINGS NOT INITILIZED";

    /// <summary>The price text of a product id, from the price table only.</summary>
    public static string PayNum(string key) =>
        IsLive(sharedInstance) ? TextTable.Lookup(sharedInstance!.PayDic, key) : "STRINGS NOT INITILIZED";

    // An instance from a world that is gone (a finished test, a previous run) counts as never created.
    private static bool IsLive(StringZh? s) => s != null && World.HasCurrent && s.World == World.Current;
}
