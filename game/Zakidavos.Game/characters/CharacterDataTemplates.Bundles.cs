using Zakidavos.Engine.Content;
using Zakidavos.Game.Content;

namespace Zakidavos.Game.Characters;

public static partial class CharacterDataTemplates
{
    /// <summary>
    /// Serves every character bundle of the records locally: each holds, as its main asset, the full definition
    /// of its character (the same one the templates give); the shared bundle holds the runner materials.
    /// </summary>
    public static void RegisterBundles(IReadOnlyList<CharacterDataBundleInfo> records, string sharedBundleName)
    {
        AssetBundles.Register(sharedBundleName, version => new AssetBundle(sharedBundleName, version, new KeyValuePair<string, object>[]
        {
            new(RunnerFigure.DefaultMaterial.Name, RunnerFigure.DefaultMaterial),
            new(RunnerFigure.SimpleMaterial.Name, RunnerFigure.SimpleMaterial),
            new(RunnerFigure.TransMaterial.Name, RunnerFigure.TransMaterial),
        }));
        foreach (var record in records)
        {
            if (record.CharacterID < 0 || record.BundleName.Length == 0) continue;
            var name = record.BundleName;
            var definition = BundleDefinition(record);
            AssetBundles.Register(name, version =>
                new AssetBundle(name, version, new[] { new KeyValuePair<string, object>(definition.Name, definition) }, definition.Name));
        }
    }

    /// <summary>The main asset of a character's bundle: a template of its full definition, named like the record's source.</summary>
    public static Template BundleDefinition(CharacterDataBundleInfo record)
    {
        var id = record.CharacterID;
        var name = record.SourceCharacterDataName.Length > 0 ? record.SourceCharacterDataName : "CharacterData " + id;
        return new Template(name, () =>
        {
            var holder = new SceneObject(name);
            Define(holder, id, record);
            return holder;
        });
    }
}
