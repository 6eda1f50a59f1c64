using System.Reflection;

namespace Zakidavos.Game.Core;

/// <summary>
/// Puts the game's class-wide state back as a fresh start of the game has it. The game itself starts once per
/// process and never needs this; every test base calls <see cref="ResetAll"/> before and after its test, so no
/// value set by one test reaches the next.
/// </summary>
/// <remarks>
/// Registration point: a new static field that holds state (a shared instance, a flag, a cache of the player's
/// data) gets one line in <see cref="ResetAll"/>, in its subsystem's group; a class with private statics gets an
/// <c>internal static void ResetClassState()</c> next to them, called from here. Statics that are the same in
/// every test (content built from code alone, constant tables, scratch buffers) are named in
/// <see cref="KeptAcrossTests"/> with the reason. A test walks every static field of the game and fails on one
/// that is in neither place.
/// </remarks>
public static class ClassState
{
    /// <summary>Types or "Type.field" names whose statics are kept on purpose, with why.</summary>
    public static readonly IReadOnlyDictionary<string, string> KeptAcrossTests = new Dictionary<string, string>
    {
        // Content built from code alone: the same in every world, and costly to rebuild for every test.
        ["PickupMeshes"] = "procedural meshes", ["PickupModels"] = "procedural models and their materials",
        ["AttachmentModels"] = "procedural models", ["BlobShadowModel"] = "procedural texture",
        ["RivalObstacleModels"] = "procedural meshes",
        ["RaceItemModels"] = "procedural meshes", ["RaceItemEffectModels"] = "procedural meshes and their materials",
        ["RunnerClips"] = "procedural clips", ["RunnerDressModel"] = "procedural models",
        ["RunnerEffects"] = "procedural templates", ["RunnerFigure"] = "procedural models",
        ["LoadingArt"] = "procedural pictures", ["MonkeyModel"] = "constant tables",
        ["PieceModelCatalog"] = "procedural track models", ["PieceModelFactory"] = "procedural track meshes",
        ["TrackMaterials"] = "materials of the procedural track", ["InterfaceAtlases"] = "procedural atlases", ["AtlasCache._stamp"] = "derived from constants",
        ["InterfaceContent"] = "registers the procedural interface content once per process",
        ["InterfaceFonts"] = "fonts loaded once", ["InterfaceSpriteNames"] = "constant tables",
        ["CodeWarmup"] = "compiles the code once per process", ["StartupMemory"] = "gives start-up's memory back once per process", ["StartupPreload"] = "starts its workers once per process", ["SaveLoad._body"] = "a scratch buffer, emptied by each use", ["SaveLoad._md5"] = "a hasher, reset by each use",
        ["SpriteRecipes"] = "constant tables", ["StrokeFont"] = "constant glyph tables", ["UiPalette"] = "constant tables",
        ["MusicSynth"] = "constant tables", ["SoundContent"] = "registers the synthesised sounds once per process",
        ["PlayerDress.DressClips"] = "constant table", ["GamePlayer.RunnerClips"] = "constant table",
        ["FreeSevenDayManager.Prizes"] = "constant table", ["GameProfile.IdentifierStream"] = "request identifiers only need to differ", ["GamePlayer.AttachmentClips"] = "constant table", ["GamePlayer.AttachLocations"] = "constant table",
        ["GamePlayer.LoweredEffects"] = "constant table", ["LetterController.LetterTexts"] = "constant table",
        ["TrackPiece.ThreeLanes"] = "constant table", ["TrackPiece.TwoLanes"] = "constant table",
        ["TrackPiece.NoTutorials"] = "constant table", ["UIInGameViewController.FaceSprites"] = "constant table",
        ["UIInGameViewController.CountdownSprites"] = "constant table", ["UIManager.CollectableAtlasPaths"] = "constant table",
        ["UISaveMeMenuViewController.DistanceBands"] = "constant table",
        ["UIGameOverPushDialog.Layouts"] = "constant table", ["GameController.PacingBands"] = "constant table",
        ["GameProfile.BundleRows"] = "constant table", ["GameProfile.CoinThresholds"] = "constant table",
        ["GameProfile.GemThresholds"] = "constant table", ["GameProfile.DefaultTuning"] = "constant table",
        ["PlayerStats.AllTimeTypes"] = "constant table", ["PlayerStats.UpgradeAchievements"] = "constant table",
        ["UITryPlayingMenu.ModelPlaces"] = "constant table", ["PropModeWallTrap"] = "constant tables",
        ["BKAnalytics"] = "constant bucket tables", ["PropBuff.SwapCharacters"] = "constant table",
        ["UISwitcher.MaximumHeight"] = "a constant",
        ["CharacterScene.CharacterProducts"] = "constant table", ["CharacterDataTemplates.SkinPanels"] = "constant table",
        ["MenuModels"] = "procedural templates and a constant table", ["PlinthModel"] = "procedural model",
        ["PetModels"] = "constant tables", ["RideModels"] = "constant tables", ["CompanionScene"] = "constant tables",
        ["UIGiftCell.Icons"] = "constant table", ["UIGiftMain.EventKeys"] = "constant table",
        ["UIGiftMain.SoldForMoney"] = "constant table", ["GiftsBuilder.GiftPets"] = "constant table",
        ["GiftsBuilder.GiftRides"] = "constant table", ["GiftsBuilder.GiftPacks"] = "constant table",
        ["RabbitAnimator._animations"] = "constant table",
        ["AchieveManager.Names"] = "member names of a constant enumeration", ["GoalsScene"] = "constant tables",
        ["UIIAPViewController.ProductIdentifiers"] = "read once per process from the shipped product list",
        ["UIIAPViewController.DisplayTable"] = "constant table", ["UIIAPViewController.Catalogue"] = "constant table",
        ["BonusItem.defaultLayerMask"] = "layer masks from the layer table", ["BonusItem.uiLayerMask"] = "layer masks",
        ["BonusItem.skyboxLayerMask"] = "layer masks",
        // Scratch buffers and text builders, overwritten before every use.
        ["BK.Builder"] = "scratch, one per thread", ["CorvilLog.Builder"] = "scratch, one per thread", ["TextTable.Blanks"] = "constant table",
        ["DesktopKit.Utf8NoBom"] = "an encoding",
        ["TrackSegment.mSegmentTable"] = "built from the constant segment table",
        ["TrackSegment.mDifficultyBySegmentType"] = "built from the constant segment table",
        ["TrackSegment._building"] = "the segment table while it is built",
        // Owned by the test bases themselves, which set them around each test.
        ["ClassState._eventFields"] = "reflection data", ["ClassState.SceneResources"] = "constant table",
        ["Quilix.StandIn"] = "the test base installs its kit stand-in",
    };

    /// <summary>Resources the scene builders register that hold objects of the world being built.</summary>
    private static readonly string[] SceneResources =
    [
        UIChallengesViewController.ChallengeCellResource, UIChampionshipRule.RewardCellResource, UIRuleViewController.PrizeLabelResource,
        ActivityIcoManager.MatchGiftDialogResource, UIIAPViewController.CellTemplatePath, UIIAPViewController.BigPackageTemplatePath,
        UIDebugMenuViewController.CurrencyCellPath, UIDebugMenuViewController.TestButtonsCellPath,
    ];

    // The fields behind the game's class-wide events, found once.
    private static FieldInfo[]? _eventFields;

    /// <summary>Resets every class-wide field of the game (see the remarks for adding one).</summary>
    public static void ResetAll()
    {
        // State held by the world: everything read through World.State starts fresh.
        World.ResetState();

        // Every class-wide event loses its handlers: one left from an earlier world would call into dead objects.
        foreach (var field in _eventFields ??= FindEventFields()) field.SetValue(null, null);

        // ui and ui_run
        ExceptionHandler.ResetClassState();
        // Templates the interface builder registers hold objects of the world it built (rows, the kit's fonts).
        foreach (var path in SceneResources) Zakidavos.Engine.Content.Resources.Unregister(path);
    }

    private static FieldInfo[] FindEventFields()
    {
        const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        foreach (var type in typeof(ClassState).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var e in type.GetEvents(Static))
            {
                var field = type.GetField(e.Name, Static);
                if (field != null && typeof(Delegate).IsAssignableFrom(field.FieldType)) fields.Add(field);
            }
        }
        return fields.ToArray();
    }
}
