using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Content;

/// <summary>
/// The interface's generated content: call <see cref="Register"/> once at start-up so the atlases load by
/// their resource paths ("interface/InterfaceMaster_FirstHalf_1024", the collectable and death atlases,
/// "interface/Atlases/{name}") and the fonts by "interface/Fonts/{name}". Texts given to
/// <see cref="CoverText"/> before the first font is made are baked into the fonts.
/// </summary>
public static class InterfaceContent
{
    private static readonly Lock RegisterGate = new();
    private static volatile bool _registered;

    public static void Register()
    {
        if (_registered) return;
        // A second caller waits until the first has registered everything.
        lock (RegisterGate)
        {
            if (_registered) return;
            InterfaceAtlases.RegisterResources();
            InterfaceFonts.RegisterResources();
            _registered = true;
        }
    }

    /// <summary>A generated atlas by name ("InterfaceFirstHalf", "CharactersIconAtlas", …); null for unknown names.</summary>
    public static Atlas? Atlas(string name) => InterfaceAtlases.Get(name);

    /// <summary>A font by name ("TruCrimes46Pt", "TruCrimes82Pt", "font46", "font28"); null for unknown names.</summary>
    public static BitmapFont? Font(string name) => InterfaceFonts.Get(name);

    /// <summary>Adds every character of a text (a text table) to the fonts' coverage.</summary>
    public static void CoverText(string text) => InterfaceFonts.Cover(text);
}
