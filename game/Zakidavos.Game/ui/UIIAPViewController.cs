using Zakidavos.Engine.Json;

namespace Zakidavos.Game;

/// <summary>The currency store screen.</summary>
public partial class UIIAPViewController : UIViewController
{
    public static UIIAPViewController? Instance;

    /// <summary>While set, a grant goes on with the save-me screen's respin.</summary>
    public bool isInRespinMode;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The ids of the products the store shows, in shipped order; read once per run of the application.</summary>
    public static List<string>? ProductIdentifiers;

    /// <summary>Builds the list of products the store shows from the shipped product list.</summary>
    public static void populateProducts()
    {
        if (ProductIdentifiers != null) return;
        ProductIdentifiers = new List<string>();
        object? root = null;
        try
        {
            root = JsonCodec.Parse(Quilix.GetFileText("ShowProducts"));
        }
        catch (JsonParseException e)
        {
            Log.Exception(e, "Reading the store's product list");
        }
        if (root is not IDictionary<string, object?> doc || !doc.TryGetValue("ShowProduct", out var list)
            || list is not IDictionary<string, object?> products) return;
        foreach (var pair in products) ProductIdentifiers.Add(pair.Value?.ToString() ?? "");
    }

    /// <summary>Lays the store out for the interface-root height.</summary>
    public void SizeForScreen() { }
}
