using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Pickups;

/// <summary>
/// The pre-run prop store and the game-wide prop registry: its cells hold every prop, and the rest of the game finds,
/// uses, consumes, grants, saves and reads props by id through it.
/// </summary>
public sealed partial class UIGamePropViewController : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIGamePropViewController? SharedInstance;
        public Action? onPlayClickedHandler;
        public Action? onRestartClickedHandler;
        public Action? BackButtonEvent;
        public readonly List<(int Id, int Quantity)> PendingGrants = new();
        public IList<object?>? _unappliedRecords;
        public bool _readFailed;
    }

    private static Shared S => World.State<Shared>();

    public static UIGamePropViewController? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public static event Action? onPlayClickedHandler { add => S.onPlayClickedHandler += value; remove => S.onPlayClickedHandler -= value; }
    public static event Action? onRestartClickedHandler { add => S.onRestartClickedHandler += value; remove => S.onRestartClickedHandler -= value; }
    public static event Action? BackButtonEvent { add => S.BackButtonEvent += value; remove => S.BackButtonEvent -= value; }

    public RandomBuffStoneGameProp? specialProp;
    public SceneObject? propsPanel;
    public Zakidavos.Engine.Widgets.Grid? propsGrid;
    public List<BaseGameProp> TreasureLimitList = new();
    public GamePropCell[] cells = Array.Empty<GamePropCell>();
    public List<int> _banProps = new();
    public List<int> showProps = new();
    public List<int> defaultShowProps = new();
    public List<int> overrideShowProps = new();
    public UIPropButton? propButtonInGame;
    public SceneObject? RightButtonUI;
    public string RightButtonUITitle = "";
    public bool _bRestart;
    public bool _bShow;
    public SceneObject? BottomAnchor;
    public string ConfigDataUrl = "";
    public bool isBanStore;
    public int propIntervalInGame = 100;
    public bool isBanUseAllProp;

    /// <summary>The rolled stone buff on show in the top bar's tip; none when the tip is hidden.</summary>
    public PropBuff? BuffTip { get; private set; }

    public bool BuffTipShown { get; private set; }

    public static bool HasBackButtonListeners => S.BackButtonEvent != null;

    protected override void OnCreated() => Publish();

    /// <summary>
    /// Makes this the registry and collects its cells. The scene calls it too: a store built hidden gets its
    /// created hook only when first shown, and the registry is needed before that.
    /// </summary>
    public void Publish()
    {
        SharedInstance = this;
        if (ConfigDataUrl.Length == 0)
        {
            var root = Zakidavos.Engine.Storage.Settings.GetText(KitSettings.ContentRoot);
            if (root.Length > 0) ConfigDataUrl = root.TrimEnd('/') + ConfigDataPath;
        }
        CollectCells();
        ApplyUnappliedRecords();
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (cells.Length == 0) CollectCells();
        ApplyUnappliedRecords();
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Every cell under the grid, inactive ones included, in save-list order.</summary>
    public void CollectCells()
    {
        var found = new List<GamePropCell>();
        (propsGrid?.Object ?? Object).GetComponentsInChildren(found, includeInactive: true);
        cells = found.ToArray();
    }

    internal static void RaisePlay(bool restart)
    {
        if (restart) S.onRestartClickedHandler?.Invoke();
        else S.onPlayClickedHandler?.Invoke();
    }

    internal static void RaiseBack() => S.BackButtonEvent?.Invoke();

    /// <summary>Puts the stone's rolled buff into the top bar's tip; none hides the tip.</summary>
    public void SetBuffTip(PropBuff? buff)
    {
        BuffTip = buff;
        var paper = Paper;
        if (buff != null) paper?.setBuffTip(buff.buffAtlas ?? UIManager.SharedInstance?.PropAtlas, buff.buffSpriteName, StringZh.Txt(buff.buffInfo));
        else HideBuffTip();
    }

    public void showBuffTip()
    {
        if (specialProp is not { isShowBuffName: true }) return;
        var paper = Paper;
        if (paper != null && !paper.Object.ActiveSelf) return;
        BuffTipShown = true;
        paper?.showBuffTip(true);
    }

    private void HideBuffTip()
    {
        BuffTipShown = false;
        Paper?.showBuffTip(false);
    }

    private UIPaperViewController? Paper => paperViewController ?? UIManager.SharedInstance?.PaperVC;
}
