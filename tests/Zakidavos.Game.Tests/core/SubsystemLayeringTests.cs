using Zakidavos.Game.Run;

namespace Zakidavos.Game.Tests.Core;

/// <summary>
/// Which game subsystem may use which. Each subsystem (a folder of game/Zakidavos.Game/ and its namespace) sits in
/// a layer and may use every layer below it; a use that points up or sideways is a back-reference, and each one the
/// code has is listed below with its reason. Any other use fails the test, so no new tangle comes in unnoticed, and
/// so does a listed one the code no longer has, so the list only shrinks. Untangling one means deleting its line here
/// (and lowering the count in docs/architecture.md).
/// </summary>
public class SubsystemLayeringTests
{
    /// <summary>Bottom to top, as the game reads: the platform kit, the player, the run and what it is made of, the
    /// ways to play and to spend, the art built from all of it, the screens, and the scenes that build everything.</summary>
    private static readonly string[] Layers =
    [
        "Core",        // kit facade and its desktop stand-in, bundles, texts, time helpers, start-up warm-up
        "Profile",     // the save and the player record
        "Characters",  // the characters, their skins, faces and upgrades
        "Track",       // pieces, builder, segments, enemies
        "Run",         // run controller, runner, input, camera, sounds
        "Companions",  // pets and mounts that go with the runner
        "Pickups",     // coins, powers, props, letters, bonus time
        "Goals",       // missions, objectives, achievements, collectables
        "Modes",       // try-play, treasure and prop race with its rivals
        "Matches",     // matches against others and the championship
        "Economy",     // shop, gifts, activities, exchanges, VIP
        "Content",     // procedural models, atlases, sounds and the templates built from them
        "Ui",          // the interface manager, base screens, the menus and the remote switches
        "UiRun",       // the in-run and after-run screens
        "Scenes",      // the builders of the start-up and main scenes
    ];

    private const string Debt = "not yet untangled";

    /// <summary>Every use that breaks the layering, with why it is there.</summary>
    private static readonly (string From, string To, string Reason)[] BackReferences =
    [
        ("Profile", "Characters", "the save holds and restores the character records (CharacterData, skins, attachments, upgrades)"),
        ("Profile", "Run", "GameProfile and PlayerStats read the controller and the runner; the record screen calls GameController; both play sounds through the run's AudioManager: " + Debt),
        ("Profile", "Companions", "the save holds and restores the pet and mount records (PetCard, RideManager); PlayerStats reads the runner's pet: " + Debt),
        ("Profile", "Pickups", "the save holds and restores the power, prop and artifact records (PowerStore, ArtifactStore, BonusItemType)"),
        ("Profile", "Goals", "the save holds and restores missions, objectives, achievements and collectables"),
        ("Profile", "Modes", "the save holds the modes' records (TryPlayManager, TreasureModeController, PropMode); PlayerStats opens the try-play purchase menu: " + Debt),
        ("Profile", "Matches", "the save holds the competition and championship records"),
        ("Profile", "Economy", "the save holds the shop, VIP, gift and activity records (StoreItemData, VIPManager, ActivityController)"),
        ("Profile", "Ui", "GameProfile and the record screen show dialogs and menus through UIManager; the bundle path names the remote switches' address (PropControllData): " + Debt),
        ("Profile", "UiRun", "GameProfile and GameProfileData reach the save-me menu: " + Debt),

        ("Characters", "Run", "PlayerDress dresses the runner (GamePlayer); the character voice plays through the run's AudioManager: " + Debt),
        ("Characters", "Pickups", "CharacterCard shows the character's powers; faces and skins name their MasterAtlasType: " + Debt),
        ("Characters", "Goals", "CharacterCard shows the character's collectables; the upgrade screen counts achievements: " + Debt),
        ("Characters", "Economy", "character, skin and attachment records carry their price and unlock (StoreItemData, ItemUnlockInfo); skin boxes ask VIPManager: " + Debt),
        ("Characters", "Content", "the character templates are built from the procedural models and sounds: " + Debt),
        ("Characters", "Ui", "the character cards and the upgrade screen sit in the character select screen and show dialogs through UIManager"),

        ("Track", "Run", "pieces, enemies and event colliders steer, kill and film the runner (GamePlayer, GameController, GameCamera, DeathTypes): " + Debt),
        ("Track", "Companions", "pieces and the builder place pet catches; enemies react to the mount: " + Debt),
        ("Track", "Pickups", "pieces and the builder place bonus items, letters, envelopes and bonus time"),
        ("Track", "Goals", "TrackPiece places collectables"),
        ("Track", "Modes", "the builder and pieces build the prop race and treasure tracks (PropMode, PropModeWallTrap): " + Debt),
        ("Track", "Economy", "TrackPiece places exchange items, phone cards and the activity's treasure box (SdkActivity) and asks VIPManager: " + Debt),

        ("Run", "Companions", "the runner carries its pet and mount (GamePet, GameRide, PetCatch, PokeBall)"),
        ("Run", "Pickups", "the controller and the runner start, hold and end the powers, props and bonus items; the run's sounds ask whose voice a lent character gives (PropBuff)"),
        ("Run", "Goals", "the controller and the runner report to missions, objectives, achievements and collectables"),
        ("Run", "Modes", "the controller and the runner start and end the try-play and treasure modes; the run's sounds use a tried character's voice (TryPlayManager)"),
        ("Run", "Matches", "GameController starts a match run (PVPController)"),
        ("Run", "Economy", "GameController hands out exchange items, phone cards and VIP gifts at a run's end: " + Debt),
        ("Run", "Ui", "the controller, the runner and the camera switch menus through UIManager: " + Debt),
        ("Run", "UiRun", "the controller, the runner and the camera drive the in-run and after-run screens: " + Debt),

        ("Companions", "Pickups", "pet catches and poke balls are props (BaseGameProp, PropBuff)"),
        ("Companions", "Goals", "pets and poke balls report to missions and achievements"),
        ("Companions", "Modes", "the pet show and mount cards offer a try-play (TryPlayManager, UITryPlayingPurchaseMenu): " + Debt),
        ("Companions", "Economy", "pet and mount purchases go through the product ids and the push manager: " + Debt),
        ("Companions", "Ui", "the pet and mount cards sit in the character select screen, show dialogs and close the after-run offer through UIManager"),

        ("Pickups", "Goals", "props and powers report to missions and count title bonuses (TitlePropertyValue)"),
        ("Pickups", "Modes", "the race props act on the prop race's rivals, buffs and ranking (AIDistanceController, PropModePlayerBuff, RankingExplorer): " + Debt),
        ("Pickups", "Economy", "bonus items hand out exchange items, phone cards and the activity's box vouchers (SdkActivity); powers and artifacts carry their CostType: " + Debt),
        ("Pickups", "Ui", "the prop screen is a menu; props and powers show their effects through UIManager: " + Debt),
        ("Pickups", "UiRun", "props and powers update the in-run screen's buttons and counters: " + Debt),

        ("Goals", "Economy", "missions hand out key gifts and stock; the challenge screen shows a promotion: " + Debt),
        ("Goals", "Ui", "the goal screens are menus and show dialogs through UIManager"),
        ("Goals", "UiRun", "the daily and weekly menus are pause-menu elements (PauseMenuElement)"),

        ("Modes", "Economy", "the prop race's tickets and screens ask VIPManager; its after-run screen opens the gift dialog: " + Debt),
        ("Modes", "Ui", "the mode screens are menus and show dialogs through UIManager"),
        ("Modes", "UiRun", "the modes and rivals drive the in-run and save-me screens: " + Debt),

        ("Matches", "Economy", "match and championship rewards go through the gift, stock and VIP managers and the phone number dialog: " + Debt),
        ("Matches", "Ui", "the match and championship screens are menus and show dialogs through UIManager"),
        ("Matches", "UiRun", "the match screens drive the in-run and after-run screens: " + Debt),

        ("Economy", "Ui", "the shop, gift and activity screens are menus and show dialogs through UIManager; the activity callbacks (SdkActivity) open the shop and the title"),
        ("Economy", "UiRun", "the push manager and StockUser open the after-run push dialog and the save-me menu: " + Debt),

        ("Ui", "UiRun", "UIManager switches to and from the in-run and after-run screens; the shop, debug and advert screens and the remote switches reach them: " + Debt),
    ];

    [Fact]
    public void Subsystems_use_only_the_layers_below_them_and_the_listed_back_references()
    {
        var uses = SubsystemUses.Of(typeof(GameController).Assembly);
        var level = Layers.Select((name, i) => (name, i)).ToDictionary(x => x.name, x => x.i);
        var listed = BackReferences.Select(b => (b.From, b.To)).ToHashSet();

        var unplaced = uses.Keys.SelectMany(u => new[] { u.From, u.To }).Where(s => !level.ContainsKey(s)).Distinct().ToList();
        Assert.True(unplaced.Count == 0, "Subsystems with no layer; place them in Layers: " + string.Join(", ", unplaced));

        var tangles = uses
            .Where(u => level[u.Key.To] >= level[u.Key.From] && !listed.Contains(u.Key))
            .OrderBy(u => u.Key.From, StringComparer.Ordinal).ThenBy(u => u.Key.To, StringComparer.Ordinal)
            .Select(u => $"{u.Key.From} -> {u.Key.To}: {string.Join(", ", u.Value)}")
            .ToList();
        Assert.True(tangles.Count == 0,
            "Uses that point up or sideways in the layering (move the code, or list the use in BackReferences with its reason):\n"
            + string.Join("\n", tangles));
    }

    [Fact]
    public void Every_listed_back_reference_is_one_the_code_still_has()
    {
        var uses = SubsystemUses.Of(typeof(GameController).Assembly);
        var stale = BackReferences.Where(b => !uses.ContainsKey((b.From, b.To))).Select(b => $"{b.From} -> {b.To}").ToList();
        Assert.True(stale.Count == 0,
            "Listed back-references the code no longer has (delete their lines, and lower the counts in docs/architecture.md):\n"
            + string.Join("\n", stale));
    }

    [Fact]
    public void The_back_reference_list_names_real_subsystems_against_the_layering()
    {
        var level = Layers.Select((name, i) => (name, i)).ToDictionary(x => x.name, x => x.i);
        foreach (var (from, to, reason) in BackReferences)
        {
            Assert.True(level.ContainsKey(from) && level.ContainsKey(to), $"{from} -> {to} names a subsystem not in Layers");
            Assert.True(level[to] >= level[from], $"{from} -> {to} points down, which the layering already allows: delete it");
            Assert.False(string.IsNullOrWhiteSpace(reason), $"{from} -> {to} has no reason");
        }
        Assert.Equal(BackReferences.Length, BackReferences.Select(b => (b.From, b.To)).Distinct().Count());
    }
}
