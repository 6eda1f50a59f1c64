/*
 * Builds the scene object that holds the character services and fills each service with its fixed
 * data. Build runs once per world inside a build scope, creates the managers under one holder and
 * hands them to FillFaces, FillUpgrades and FillCombinations. The character id ties the tables
 * together: ids 0 to HighestCharacterId index UpgradeKinds, look up CharacterProducts and form the
 * display-name keys. Display names are read twice, once while the faces are listed and again from
 * a hook that runs when the scene is created. A new character therefore needs a higher
 * HighestCharacterId and a matching UpgradeKinds entry.
 */
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Scenes;

/// <summary>
/// The character services of "TheGame": the data-file managers, the faces, the upgrade level tables, the
/// combinations and the skin store, each with its authored table.
/// </summary>
public static class CharacterScene
{
    /// <summary>Character ids that have a face, an upgrade table and a look.</summary>
    public const int HighestCharacterId = 29;

    // Each character's two upgrade properties, chosen to suit its power.
    private static readonly (PropertyType First, PropertyType Second)[] UpgradeKinds =
    {
        (PropertyType.CoinMultiplier, PropertyType.ScoreMultplier), (PropertyType.BoostMultplier, PropertyType.CoinMultiplier),
        (PropertyType.CoinMultiplier, PropertyType.MagnetMultplier), (PropertyType.ScoreMultplier, PropertyType.ShieldMultplier),
        (PropertyType.KestrelMultplier, PropertyType.CoinMultiplier), (PropertyType.ShieldMultplier, PropertyType.ScoreMultplier),
        (PropertyType.MagnetMultplier, PropertyType.BoostMultplier), (PropertyType.CoinMultiplier, PropertyType.ShieldTime),
        (PropertyType.ScoreMultplier, PropertyType.CoinMultiplier), (PropertyType.CoinMultiplier, PropertyType.ScoreMultplier),
        (PropertyType.ShieldTime, PropertyType.Policeshield), (PropertyType.BoostMultplier, PropertyType.MagnetMultplier),
        (PropertyType.ShieldMultplier, PropertyType.ShieldTime), (PropertyType.MagnetMultplier, PropertyType.CoinMultiplier),
        (PropertyType.FlyMultplier, PropertyType.Policeshield), (PropertyType.BoostMultplier, PropertyType.ScoreMultplier),
        (PropertyType.ScoreMultplier, PropertyType.BoostMultplier), (PropertyType.FlyMultplier, PropertyType.CoinMultiplier),
        (PropertyType.ScoreMultplier, PropertyType.ShieldTime), (PropertyType.BoostMultplier, PropertyType.CoinMultiplier),
        (PropertyType.CoinMultiplier, PropertyType.BoostMultplier), (PropertyType.MagnetMultplier, PropertyType.ScoreMultplier),
        (PropertyType.ShieldTime, PropertyType.MagnetMultplier), (PropertyType.CoinMultiplier, PropertyType.ShieldMultplier),
        (PropertyType.MagnetMultplier, PropertyType.CoinMultiplier), (PropertyType.CoinMultiplier, PropertyType.ScoreMultplier),
        (PropertyType.ShieldMultplier, PropertyType.ShieldTime), (PropertyType.MagnetMultplier, PropertyType.BoostMultplier),
        (PropertyType.FlyMultplier, PropertyType.ScoreMultplier), (PropertyType.ScoreMultplier, PropertyType.CoinMultiplier),
    };

    // The store products of the characters sold by product id.
    private static readonly Dictionary<int, string> CharacterProducts = new()
    {
        [4] = "kestrel", [8] = "Santa", [9] = "oressa", [10] = "tolvo", [12] = "brannoch", [13] = "pelsu", [14] = "yselle", [15] = "vazo",
        [16] = "nimbrey", [17] = "Succubus", [18] = "Halvesk", [19] = "orrivane", [20] = "dravik1", [21] = "dravik2", [24] = "sevrin",
        [25] = "marvoth", [26] = "treskal", [27] = "Quenlor", [28] = "Zerafine",
    };

    /// <summary>
    /// Levels run from 0 to 9, so the top level is worth nine steps, not ten.
    /// </summary>
    public const int UpgradeLevels = 10;

    /// <summary>
    /// Each manager gets a child object of its own under the holder, and its table is filled
    /// straight after the component is added.
    /// </summary>
    public static void Build(World world)
    {
        // Everything created here belongs to one build scope, which closes when the block ends;
        // the hook below is only registered inside it and runs later.
        using (world.BeginBuild())
        {
            var holder = new SceneObject("CharacterServices");
            new SceneObject("CharacterManager", holder.Transform).AddComponent<CharacterManager>();
            new SceneObject("CharacterAttachmentManager", holder.Transform).AddComponent<CharacterAttachmentManager>();
            var faces = new SceneObject("FaceManager", holder.Transform).AddComponent<FaceManager>();
            FillFaces(faces);
            // the text table loads as the scene is created, after the faces were listed
            new SceneObject("FaceNames", holder.Transform).AddComponent<SceneCreatedHook>().Action = () =>
            {
                // Looks each name up again by the face's own id, so the order of the list does not
                // matter. Only character faces are renamed; mounts, pets and props keep the fixed
                // names given in FillFaces.
                foreach (var face in faces.faces) face.name = StringZh.Txt("Character_DisplayName_" + Id(face.characterID));
            };
            FillUpgrades(new SceneObject("CharacterUpgradeManager", holder.Transform).AddComponent<CharacterUpgradeManager>());
            FillCombinations(new SceneObject("CombeSkillManager", holder.Transform).AddComponent<CombeSkillManager>());
            // The skin store starts with the bare card; CharactersBuilder.BuildCharacterCards
            // replaces it with the full skin card once the interface kit exists.
            new SceneObject("CharacterSkinCardPanelManager", holder.Transform).AddComponent<CharacterSkinCardPanelManager>().OressaCardPrefab =
                CharacterCardLayouts.BareSkinCard;
        }
    }

    private static void FillFaces(FaceManager faces)
    {
        // Faces go in by ascending id, so on an empty list index and id agree. A character with a
        // product gets a prefixed store id, so id 4 becomes "Zakidavos2_kestrel"; one without,
        // such as id 0, gets "None".
        for (var id = 0; id <= HighestCharacterId; id++)
            faces.faces.Add(new FaceInfo(id, MasterAtlasType.CharactersIcons, CharacterFaceSprites.For(id), StringZh.Txt("Character_DisplayName_" + Id(id)),
                CharacterProducts.TryGetValue(id, out var product) ? "Zakidavos2_" + product : "None"));
        // Mount ids start at 1, so the leopard is 1 and the nian 3. The order matches RideSprites
        // in CompanionScene, and both lists must change together.
        string[] rides = { "leopard", "deer", "nian" };
        string[] rideNames = { "Leopard", "Deer", "Nian" };
        for (var i = 0; i < rides.Length; i++) faces.RideFaces.Add(new FaceInfo(i + 1, MasterAtlasType.CharactersIcons, rides[i], rideNames[i]));
        // Pet ids also start at 1 and follow the order of PetSprites in CompanionScene: "owl_pet"
        // is fourth in this array and has id 4. Pictures and names are paired by position, so both
        // arrays need the same length.
        string[] pets = { "pet_1", "pet_2", "pet_3", "owl_pet", "petatlas_3", "petatlas_2", "petatlas_1", "petatlas_4" };
        string[] petNames = { "Pup", "Kit", "Cub", "Owl", "Eagle", "Rabbit", "Crane", "Sparrow" };
        for (var i = 0; i < pets.Length; i++) faces.PetsFaces.Add(new FaceInfo(i + 1, MasterAtlasType.PetAtlas, pets[i], petNames[i]));
        // Props are numbered from 1 by position too; inserting one in the middle would shift the
        // ids of those after it.
        string[] props = { "mooncake", "medecine", "radar", "spinage", "stone", "pokeball", "masterball" };
        string[] propNames = { "Mooncake", "Medicine", "Radar", "Spinach", "Lucky Stone", "Catch Ball", "Master Ball" };
        for (var i = 0; i < props.Length; i++) faces.PropFaces.Add(new FaceInfo(i + 1, MasterAtlasType.PropUI, props[i], propNames[i]));
        faces.CoinsFaces.Add(new FaceInfo(0, MasterAtlasType.MasterAtlas_Second, "coin", "Coins"));
        faces.GemsFaces.Add(new FaceInfo(0, MasterAtlasType.MasterAtlas_Second, "gem", "Gems"));
        faces.OtherFaces.Add(new FaceInfo(1, MasterAtlasType.PropModeAtlas, "debris", "Debris"));
        faces.OtherFaces.Add(new FaceInfo(2, MasterAtlasType.PropModeAtlas, "ticket", "Race ticket"));
    }

    /// <summary>Ten levels per character; level 0 grants nothing, each level adds 2% to a percentage or 1 to a count.</summary>
    public static void FillUpgrades(CharacterUpgradeManager manager)
    {
        // UpgradeKinds has 30 entries for ids 0 to 29; raising HighestCharacterId without adding a
        // pair makes the lookup below throw. Records are appended, so a second call on the same
        // manager would duplicate them.
        for (var id = 0; id <= HighestCharacterId; id++)
        {
            var record = new CharacterUpgrade { characterID = id };
            var (first, second) = UpgradeKinds[id];
            for (var level = 0; level < UpgradeLevels; level++)
            {
                var row = new CharacterUpgradeData { level = level };
                // Values are totals for the level, not increases over the one before. Character 0
                // at level 9 holds 0.02 * 9 = 0.18 for coins and 1 * 9 = 9 for score.
                row.propertiesList.Add(new PropertyData(first, Step(first) * level));
                row.propertiesList.Add(new PropertyData(second, Step(second) * level));
                record.upgradeDatas.Add(row);
            }
            manager.mUpgradesList.Add(record);
        }
    }

    /// <summary>
    /// Score and shield time count in whole units; every other type falls through to the 0.02 step,
    /// so a new counted type has to be named here.
    /// </summary>
    private static float Step(PropertyType type) => type is PropertyType.ScoreMultplier or PropertyType.ShieldTime ? 1f : 0.02f;

    private static void FillCombinations(CombeSkillManager manager)
    {
        // Combination ids come from position, starting at 1: characters 1 and 2 form combination
        // 1, and 8, 9 and 12 form combination 4. Each adds the same ScoreMultiply of 1.
        int[][] members = { new[] { 1, 2 }, new[] { 3, 5, 6 }, new[] { 4, 10 }, new[] { 8, 9, 12 } };
        for (var i = 0; i < members.Length; i++)
            manager.skills.Add(new CombeSkill { ID = i + 1, combeCharacterID = new List<int>(members[i]), ScoreMultiply = 1 });
    }

    /// <summary>
    /// Culture-independent digits keep the text keys the same whatever the player's locale.
    /// </summary>
    private static string Id(int id) => id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
