namespace Zakidavos.Game.Characters;

/// <summary>The face sprite of each character id in the character icon atlas.</summary>
public static class CharacterFaceSprites
{
    public static readonly string[] ById =
    {
        "dorvy_vorrimel", "iseleth", "tobrin", "velisa", "kestrel", "cadrem", "almerin", "tibbon", "santa", "oressa", "tolvo", "ondrea",
        "brannoch", "pelsu", "yselle", "vazo", "nimbrey", "meimo", "halvesk", "orrivane", "dravik1", "dravik2", "pellam", "korvash",
        "sevrin", "marvoth", "treskal", "Quenlor", "zerafine", "yushe",
    };

    /// <summary>The face of an id, the default runner's for an id past the table.</summary>
    public static string For(int id) => id >= 0 && id < ById.Length ? ById[id] : ById[0];
}
