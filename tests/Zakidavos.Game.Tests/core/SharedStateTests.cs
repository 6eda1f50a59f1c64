/*
 * Guards the rule that worlds share no changeable state, once by reflection and once by running.
 * The first test walks the static fields of the game and engine assemblies and reports each one
 * that is neither constant, per-thread, read-only with an accepted type, nor listed in
 * SameForEveryWorld. The second brings two worlds to the title menu with ToTitle, the later one on
 * a thread started by OnThread, and checks that each keeps its own controller, profile and
 * interface manager. IsNamed, Outer, Shown and IsImmutable serve the reflection test only.
 */
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Zakidavos.Engine;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Core;

/// <summary>
/// Worlds share no mutable game state: every class-wide value a world can change lives in the world (or in the
/// host it runs on), and the few statics left are constants, per-thread scratch, or named below with the reason
/// they are the same for every world.
/// </summary>
public class SharedStateTests
{
    /// <summary>Types or "Type.field" names whose statics are the same for every world, with why.</summary>
    private static readonly Dictionary<string, string> SameForEveryWorld = new(StringComparer.Ordinal)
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
        ["TryPlayManager.IsChampionshipRun"] = "reads the current world's championship", ["BonusItem.Dress"] = "builds from code alone", ["CharacterCard.NewPetCount"] = "reads the current world's pet card", ["CharacterCard.NewRideCount"] = "reads the current world's mount card", ["ICharacterTryOut.Current"] = "reads the current world's try-play manager",
        ["UIGamePropViewController.ChampionshipRunStarts"] = "acts on the current world's championship", ["UIGamePropViewController.ChampionshipRunLeft"] = "acts on the current world's championship",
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
        // Constant tables and fixed values, never written after they are made.
        ["DebugCell_Currency.TitleStrings"] = "constant table", ["DebugCell_Currency.DescriptionStrings"] = "constant table", ["DebugCell_Currency.SpriteStrings"] = "constant table",
        ["DebugCell_Currency.ButtonStrings"] = "constant table", ["DebugCell_Currency.MultiplierValues"] = "constant table", ["PathRecorder.CycleColors"] = "constant table",
        ["UIBuyCharacter.CharacterProducts"] = "constant table", ["UICharacterSelectViewController.CelebrityIds"] = "constant table", ["UICharacterSelectViewController.TryPlayCharacterProducts"] = "constant table",
        ["UIRunNoticeViewController.PhonePrefixes"] = "constant table", ["ActivitiesBuilder.ActivityEntryKeys"] = "constant table", ["ActivitiesBuilder.ActivityButtons"] = "constant table",
        ["ChampionshipBuilder.TicketCharacters"] = "constant table", ["CharacterScene.UpgradeKinds"] = "constant table", ["MainMenuBuilder.MenuTiles"] = "constant table",
        ["MainMenuBuilder.MenuEntries"] = "constant table", ["MoreScreensBuilder.CreditLines"] = "constant table", ["PropStoreBuilder.PropSprites"] = "constant table",
        ["RaceBuilder.ExchangeCharacters"] = "constant table", ["SettingsBuilder.StatRows"] = "constant table", ["SettingsBuilder.CustomSwitchKeys"] = "constant table",
        ["SettingsBuilder.NoticeTips"] = "constant table", ["PropMode.TipKeys"] = "constant table", ["UIInGameViewController.FinishCallbacks"] = "constant table",
        ["UIInGameViewController.AllTimes"] = "constant table", ["UIChampionshipRankCell.TopColours"] = "constant table", ["Promotion.SectionKeywords"] = "constant table",
        ["PushManager.OfferKeys"] = "constant table", ["UIActivityViewController.ClothesGiftSkins"] = "constant table", ["UIActivityViewController.ClothesGrantOrder"] = "constant table",
        ["UIGetGiftDialog.ExchangeSlotX"] = "constant table", ["UIKeyGiftViewController.GoodsTable"] = "constant table", ["DesktopKit.TreasurePrizes"] = "constant table",
        ["DesktopKit.Rivals"] = "constant table", ["OtherClipSynth.VoiceShapes"] = "constant table", ["RaceWallModel.Cells"] = "constant table",
        ["RaceWallModel.RowBottom"] = "constant table", ["RaceWallModel.RowHeight"] = "constant table", ["AtlasCache.Magic"] = "constant table",
        ["BaseSkinBox.Frames"] = "constant table", ["CharacterAttachmentData.AttachmentPoints"] = "constant table", ["CharacterAttachmentData2.AttachmentPoints"] = "constant table",
        ["CharacterCard.FirstFivePowerIcons"] = "constant table", ["CharacterDataTemplates.FemaleIds"] = "constant table", ["CharacterFaceSprites.ById"] = "constant table",
        ["HumanoidAnimator.BoneNames"] = "constant table", ["NewCharacterBone.jointsToUse"] = "constant table", ["NewCharacterBone.NoAnimatorJointsToUse"] = "constant table",
        ["EnumName.All"] = "names of an enumeration, made once", ["ChallengeProtoData.Names"] = "names of an enumeration, made once", ["ChallengeProtoData.Values"] = "names of an enumeration, made once",
        ["DictionaryHelper.Names"] = "names of an enumeration, made once", ["DictionaryHelper.Values"] = "names of an enumeration, made once",
        ["GameCamera.SwimToRunFor"] = "a fixed wait", ["GamePlayer.SplashAfter"] = "a fixed wait", ["UIInGameViewController.BoardShownFor"] = "a fixed wait", ["PetCatch.TipDownFor"] = "a fixed wait", ["PetCatch.TipRiseFor"] = "a fixed wait",
        ["CharacterCardLayouts.BareSkinCard"] = "a template of code alone", ["RideAttributeCell.Bonuses"] = "a calculator without state",
        ["WaitForEndOfFrame.Instance"] = "a marker without state", ["Cloner.MemberwiseCloneMethod"] = "reflection data",
        ["GlyphMetrics.Approximate"] = "constant metrics", ["SystemFonts.Folders"] = "the machine's font folders",
        ["WebRequest.Client"] = "the process's one connection pool",
        // The engine: platform backends and switches of the one process, caches derived from code.
        ["Graphics.Backend"] = "the process's one window", ["AudioSystem"] = "the process's one sound device",
        ["Clipboard.Backend"] = "the desktop's clipboard", ["Clipboard.LastText"] = "the desktop's clipboard",
        ["Device.UrlOpener"] = "the desktop's browser", ["WebRequest.TextureFactory"] = "the window's texture upload",
        ["WebRequest._inFlight"] = "transfers of the process, counted for waits",
        ["Log.MinimumLevel"] = "the process's console", ["Log.Sink"] = "the process's console",
        ["SystemFonts._index"] = "the machine's fonts", ["Resources"] = "content registered from code and shipped files, behind a lock",
        ["AssetBundles"] = "content registered from code, the same for every world",
        ["BundleAssetLoaders._registered"] = "registers the file loaders once per process",
        ["Settings.Defaults"] = "registered by the game's code", ["Settings.EnvironmentNames"] = "derived from the keys' names", ["Settings.Secrets"] = "registered by the game's code",
        ["World.SceneTable"] = "scene descriptions registered from code, thread-safe", ["Shader.ByName"] = "shaders compiled once per process",
        ["Collider._nextId"] = "unique ids", ["AudioClip._nextId"] = "unique ids", ["Material._nextId"] = "unique ids",
        ["Texture._nextId"] = "unique ids", ["Mesh._nextId"] = "unique ids", ["Transform._hierarchyVersion"] = "a change counter, bumped atomically",
        ["StateSlots.Count"] = "slot numbers of the world's state types", ["World._lastCurrent"] = "the world the game's workers see",
        ["World.ProcessHost"] = "the host the game's threads share", ["World._threadsApart"] = "a switch of the test hosts",
        ["SpawnPool.ThrowOnDoubleReturn"] = "a switch of the test and bench hosts", ["AtomicFile"] = "hooks of the test host around writes",
        ["Routine.Names"] = "derived from code", ["Messages.Cache"] = "derived from code", ["Cloner.Fields"] = "derived from code",
        ["HookMask.Cache"] = "derived from code", ["JsonCodec.SmallIntegers"] = "boxed constants", ["Layers.Names"] = "the layer table",
        ["QualitySettings.Names"] = "constant table", ["Formats.Invariant"] = "the invariant culture",
        ["SystemDateSource.Instance"] = "the machine's clock", ["CompletedOperation.Instance"] = "a marker without state",
        ["JsonCodec.StringStops"] = "constant search values", ["JsonStreamWriter.ByValue"] = "names of an enumeration, made once", ["JsonCodec.AsciiStringStops"] = "constant search values",
        ["PlayerStats.SaveKeys"] = "the record's saved keys, a table of code", ["GameProfileData.SaveKeys"] = "the profile's saved keys, a table of code",
        ["RideManager.SaveKeys"] = "the rides' saved keys, a table of code", ["PetCard.SaveKeys"] = "the pets' saved keys, a table of code",
        ["ActivityController.SaveKeys"] = "the activities' saved key, a table of code",
        ["UIUpdateGiftViewController.SaveKeys"] = "the update gift's saved key, a table of code",
        ["TryPlayManager.SaveKeys"] = "the try-outs' saved keys, a table of code", ["TryPlayManager.OfferKeys"] = "the try-out offer's saved keys, a table of code",
        ["CharacterSkinCardPanelManager.SaveKeys"] = "the skins' saved key, a table of code",
        ["MissionController.SaveKeys"] = "the missions' saved keys, a table of code", ["MissionController.DailyKeys"] = "the daily missions' saved keys, a table of code",
        ["MissionController.ProgressKeys"] = "a mission's saved progress keys, a table of code", ["MissionController.SpecialKeys"] = "the special missions' saved keys, a table of code",
        ["MissionController.SpecialEntryKeys"] = "a special mission's saved keys, a table of code",
        ["UIGamePropViewController.SaveKeys"] = "the props' saved key, a table of code", ["UIGamePropViewController.PropListKey"] = "a saved key of the props, code",
        ["UIGamePropViewController.AutoBuyKey"] = "a saved key of a prop's cell, code",
        ["PushManager.SaveKeys"] = "the offers' saved keys, a table of code", ["PushManager.OverKeys"] = "the offers' saved keys, a table of code",
        ["Championship.SaveKeys"] = "the championship's saved key, a table of code",
        ["Championship.ChampionshipKeys"] = "the championship's saved key, a table of code",
        ["TreasureModeController.SaveKeys"] = "the treasure run's saved keys, a table of code",
        ["PetCard.OldCountKey"] = "a saved key of the pets, code", ["PetCard.BuyListKey"] = "a saved key of the pets, code",
    };

    /// <summary>
    /// Works from declarations alone: it reads the type and modifiers of a field, not its value, so
    /// none of the scanned types has to be initialised. A new static such as a read-only
    /// List&lt;int&gt; fails here until it moves into a world or its host, or gets an entry with a
    /// reason in SameForEveryWorld.
    /// </summary>
    [Fact]
    public void No_static_of_the_game_or_engine_holds_state_a_world_could_change()
    {
        // Offenders are collected rather than asserted one at a time, so a single run lists them
        // all.
        var shared = new List<string>();
        // One known type from each assembly leads to the whole assembly. The test assembly is not
        // scanned, which is why this class's own static dictionary needs no entry.
        foreach (var assembly in new[] { typeof(GameController).Assembly, typeof(World).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                // Compiler-generated types hold closures and cached lambdas rather than declared
                // fields. A type is also passed over whole when its own name or that of its
                // outermost type is listed, so an entry such as "PickupMeshes" covers its nested
                // types too. Names carry no namespace, so an entry applies to any scanned type of
                // that name.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsNamed(type.Name) || IsNamed(Outer(type))) continue;
                // Private fields count as much as public ones. The hidden fields behind static
                // auto-properties and events are returned here as well, which brings those under
                // the rule, whereas a property that computes its answer has no field and is not
                // seen.
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // The outermost type gives the name used in the report. A field Shared in a
                    // type Holder nested in GameRandom is therefore reported as GameRandom.Shared.
                    var name = Outer(type) + "." + Shown(field);
                    // Constants are literals and cannot change, and thread-static fields have a
                    // separate value on each thread. A field of a nested type may be listed under
                    // its immediate type or its outermost one, so both names are looked up.
                    if (field.IsLiteral || IsNamed(type.Name + "." + Shown(field)) || IsNamed(name) || field.IsDefined(typeof(ThreadStaticAttribute))) continue;
                    // Read-only fixes just the reference, not what it refers to: a read-only
                    // dictionary can still gain entries. Both conditions are therefore needed, and
                    // a field that can be reassigned is reported even when its type is a plain
                    // int.
                    if (field.IsInitOnly && IsImmutable(field.FieldType)) continue;
                    // The suffix tells the reader which condition failed. With "read-only" the
                    // type is the obstacle; without it the field can be assigned again.
                    shared.Add($"{name} ({field.FieldType.Name}{(field.IsInitOnly ? ", read-only" : "")})");
                }
            }
        Assert.True(shared.Count == 0,
            "Class-wide fields that every world shares: keep them in the world (World.State) or its host (World.HostState), "
            + "or name them here with the reason they are the same for every world:\n" + string.Join("\n", shared));
    }

    /// <summary>
    /// Both worlds are alive together but step in turn, because OnThread waits for its thread to
    /// end. What is tested is therefore the separation of their state, not simultaneous access.
    /// </summary>
    [Fact]
    public void Two_worlds_alive_at_once_on_two_threads_keep_their_own_state()
    {
        using var data = new TempDataFolder();
        var first = ToTitle();
        // A recognisable amount, set before the second world is built, so a profile shared between
        // the two would carry it across and fail the check on the second world's coins.
        GameProfile.SharedInstance!.Player.coinCount = 12345;
        // Keeps the instances found now, to be compared with what the same lookups return after
        // the other world has run.
        var mine = (GameController.SharedInstance, GameProfile.SharedInstance, UIManager.SharedInstance);

        // The second world is built and run on a thread of its own, while the first stays alive.
        World? second = null;
        (GameController?, GameProfile?, UIManager?, int) theirs = default;
        // The body assigns the captured variables second and theirs. OnThread joins the thread
        // before it returns, so both are filled in by the time the code below reads them.
        OnThread(() =>
        {
            second = ToTitle();
            // Running the second world for a while gives its frame code the chance to disturb
            // anything the two might share.
            for (var f = 0; f < 60; f++) second.StepFrame();
            // Collected on this thread because SharedInstance answers for the world that is
            // current where it is asked. The same lookups on the test's own thread would return
            // the first world's objects.
            theirs = (GameController.SharedInstance, GameProfile.SharedInstance, UIManager.SharedInstance, GameProfile.SharedInstance!.Player.coinCount);
        });

        // Makes the lookups below resolve to the first world whatever happened in between, and its
        // own frames then run before the comparison.
        first.MakeCurrent();
        for (var f = 0; f < 60; f++) first.StepFrame();
        Assert.Equal(mine, (GameController.SharedInstance, GameProfile.SharedInstance, UIManager.SharedInstance));
        // The amount must survive both the building of the second world and 60 further frames of
        // the first.
        Assert.Equal(12345, GameProfile.SharedInstance!.Player.coinCount);
        // A null would satisfy the NotSame check on the controller, so it is ruled out first. A
        // null profile would already have thrown on the second thread, where its coin count is
        // read.
        Assert.NotNull(theirs.Item1);
        Assert.NotSame(mine.Item1, theirs.Item1);
        Assert.NotSame(mine.Item2, theirs.Item2);
        Assert.NotSame(mine.Item3, theirs.Item3);
        // The second world's own count was read after its 60 frames, so this also covers a late
        // copy of the first world's amount.
        Assert.NotEqual(12345, theirs.Item4);

        // And the second, made current again on its thread, still finds its own.
        OnThread(() =>
        {
            // OnThread starts a new thread on each call, so this is not the thread that built the
            // world. The world has to be made current here before its frames and lookups can work
            // on it.
            second!.MakeCurrent();
            second.StepFrame();
            // The profile must be the very object recorded earlier, which shows that it belongs to
            // the world and not to the thread that created it.
            Assert.Same(theirs.Item2, GameProfile.SharedInstance);
        });
    }

    /// <summary>
    /// Builds a world on the calling thread and returns it once the title menu is active. The new
    /// world is left current there, so callers can use the SharedInstance lookups straight away.
    /// </summary>
    private static World ToTitle()
    {
        var world = new World();
        // The scene is built by name, so its description has to be registered first. The scene
        // table belongs to the process, and this call is repeated for each world.
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        world.StepFrame();
        // The menu may not exist yet or may exist but be inactive; the null-safe lookup treats
        // both as not ready. The limit of 600 keeps a start-up that never arrives from hanging the
        // test run.
        for (var f = 0; f < 600 && !(UIIdolMenuViewController.SharedInstance?.Object.ActiveSelf ?? false); f++) world.StepFrame();
        // The loop also ends when its frames run out, so the result is checked again. A menu that
        // was never created fails here with a null reference instead of a failed assertion.
        Assert.True(UIIdolMenuViewController.SharedInstance!.Object.ActiveSelf);
        return world;
    }

    /// <summary>
    /// Runs the body on a new thread, blocks until it has finished and passes any failure to the
    /// caller. Worlds used inside have to be created or made current by the body itself.
    /// </summary>
    private static void OnThread(Action body)
    {
        // Written on the other thread and read after Join, which guarantees that the write is
        // visible here.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // Resetting on both sides of the body makes it start without a world left current on
            // the thread and leaves none behind, even when it throws.
            World.ResetThread();
            // An exception that escapes a raw thread ends the whole process, so it is caught here,
            // failed assertions included, and kept for the calling thread.
            try { body(); }
            catch (Exception e) { failure = e; }
            finally { World.ResetThread(); }
        });
        thread.Start();
        thread.Join();
        // Wrapping keeps the first exception, with its stack trace from the other thread, as the
        // inner one. A failed assertion in the body thus reaches the test runner as an
        // InvalidOperationException with the assertion's message in its text.
        if (failure != null) throw new InvalidOperationException("On the second thread: " + failure.Message, failure);
    }

    /// <summary>
    /// The match is exact and sensitive to case, and the key is either a type name or "Type.field".
    /// The reason stored with it is for readers and plays no part in the check.
    /// </summary>
    private static bool IsNamed(string name) => SameForEveryWorld.ContainsKey(name);

    // A nested holder is named by its outer type ("GameRandom.Shared" by "GameRandom").
    private static string Outer(Type type) => type.DeclaringType is { } outer ? Outer(outer) : type.Name;

    // An auto-property's field is shown by the property's name, an event's by the event's.
    private static string Shown(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    /// <summary>
    /// Tells whether a read-only field of this type can stand without an entry. The caller has
    /// already made sure that the field cannot be reassigned, so only changes through the value
    /// matter. Anything not recognised counts as changeable, so a new class of the game is reported
    /// until someone decides about it.
    /// </summary>
    private static bool IsImmutable(Type t)
    {
        // These are matched exactly. A bare object has no members to write through, and a Lock
        // only guards other data.
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || t == typeof(string) || t == typeof(decimal) || t == typeof(Type) || t == typeof(object) || t == typeof(Lock)) return true;
        // Delegates, encodings and string comparers are matched by base type, so an Action field
        // or a UTF8Encoding field passes too, while Regex must be the declared type itself.
        if (typeof(Delegate).IsAssignableFrom(t) || t == typeof(Regex) || typeof(System.Text.Encoding).IsAssignableFrom(t) || typeof(StringComparer).IsAssignableFrom(t)) return true;
        // A read-only field of a struct cannot be changed in place.
        if (t.IsValueType) return true;
        // Only reference types get this far. Arrays are not generic types, so even a read-only
        // int[] returns false here: its elements can be overwritten, which is why constant tables
        // kept in arrays need entries in the dictionary.
        if (!t.IsGenericType) return false;
        // Strips the type arguments, so IReadOnlyList<int> and IReadOnlyList<string> both compare
        // as IReadOnlyList<>. The arguments themselves are not examined.
        var d = t.GetGenericTypeDefinition();
        // The declared type has to be one of these definitions; implementing one is not enough. A
        // field declared as List<int> fails although a list implements IReadOnlyList<int>, because
        // code could add to it through the field, while the same list declared as
        // IReadOnlyList<int> passes.
        return d == typeof(IReadOnlyList<>) || d == typeof(IReadOnlyDictionary<,>) || d == typeof(IReadOnlySet<>) || d == typeof(IReadOnlyCollection<>)
            || d == typeof(FrozenDictionary<,>) || d == typeof(FrozenSet<>) || d == typeof(ImmutableArray<>) || d == typeof(ImmutableDictionary<,>)
            || d == typeof(ImmutableList<>) || d == typeof(ImmutableHashSet<>) || d == typeof(Func<>) || d == typeof(Lazy<>);
    }
}
