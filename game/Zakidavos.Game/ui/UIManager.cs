using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Pickups;

namespace Zakidavos.Game.Ui;

/// <summary>
/// The screen registry: holds every screen, dialog, atlas and font of the interface, prepares the
/// interface when the main scene starts and offers the shared dialogs and overlays.
/// </summary>
public sealed partial class UIManager : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIManager? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static UIManager? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>The shared modal dialog.</summary>
    public UIConfirmDialog? confirmDialog;

    /// <summary>A second dialog of the same kind, used for rewards.</summary>
    public UIConfirmDialog? rewardDialog;

    /// <summary>Anchors rescaled for the aspect ratio at start-up.</summary>
    public List<Anchor> ScaleAnchorList = new();

    /// <summary>Set once the platform kit's events are subscribed.</summary>
    public bool bInitSDKEvent;

    /// <summary>The loading overlay shown while a screen waits for an answer.</summary>
    public SceneObject? loadingDialog;

    public BitmapFont? Refernece46Pt, TruCrimes46Pt, TruCrimes82Pt;
    public Camera? MainGameCamera;

    /// <summary>Held for the scene.</summary>
    public List<Label> CoinLabels = new(), SpecialCoinLabels = new();

    public Atlas? InterfaceFirstHalf, InterfaceSecondHalf, Interface_C, Interface_ThirdUI;
    public Atlas? InterfaceSlotModifier;
    public Atlas? CharactersIconAtlas, PropModeAtlas, PropAtlas, ActivityAtlas, PetAtlas;

    /// <summary>Death portraits; the replacement depends on the screen height.</summary>
    public Atlas? DeathMaster;

    /// <summary>Death portraits of the paid characters, loaded on demand.</summary>
    public Atlas? DeathKestrel;

    public Atlas? DeathOressa;

    /// <summary>Resource paths of the death-portrait atlases, one per resolution class.</summary>
    public List<string> DeathMasterReplacements = new();

    /// <summary>The collectable icon atlases by type; absent until built.</summary>
    public List<CollectableAtlasData>? CollectableAtlasList;

    protected override void OnCreated()
    {
        SharedInstance = this;
        if (!Preferences.HasKey("UseCharacter")) Preferences.SetInt("UseCharacter", 0);
    }

    protected override void OnDestroyed()
    {
        World.Input.ScreenResized -= ResizeUIRoots;
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>The registry's atlas of a master atlas type (0 and unknown values give the first master atlas).</summary>
    public Atlas? GetMasterAtlas(MasterAtlasType atlasType) => GetMasterAtlas((int)atlasType);

    public Atlas? GetMasterAtlas(int type) => type switch
    {
        1 => InterfaceSecondHalf,
        2 => Interface_C,
        3 => Interface_ThirdUI,
        4 => CharactersIconAtlas,
        5 => PropModeAtlas,
        6 => ActivityAtlas,
        7 => PropAtlas,
        8 => PetAtlas,
        _ => InterfaceFirstHalf,
    };
}
