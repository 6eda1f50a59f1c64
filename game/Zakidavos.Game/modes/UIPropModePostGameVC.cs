using System.Collections;
using System.Globalization;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The race result screen: the player's place for a finished race, a win or lose picture, the race's points and the
/// new total, the next race's price, and a chest that grants debris and race tickets from the place's award.
/// </summary>
public partial class UIPropModePostGameVC : UIViewController
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UIPropModePostGameVC? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The one race result screen of the scene, once it has been created.</summary>
    public static UIPropModePostGameVC? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    public UIViewController? mainMenuVC;
    public UIViewController? inCharacterSelectVC;
    public PropMode? propMode;

    /// <summary>The race awards per place.</summary>
    public PropModeAwardManager? awardManager;

    public TextureWidget? endTexture;
    public Texture? winTexture1, lostTexture1, winTexture2, lostTexture2;
    public Label? rankLabel, fontLabel, noAwardLabel, thisRunPointLabel, totalPointLabel, ticketCostLabel;
    public SceneObject? VIP;
    public Label? VipDiscount;

    public SceneObject? CollectableRoot;
    /// <summary>The chest's body and lid, drawn on the interface; the rank's texture goes on their materials.</summary>
    public TextureWidget? boxRenderer, lidRenderer;
    public ClipPlayer? CollectableOpenChestAnim;
    public ParticleSystem? CollectableOpenChestSystem;
    public Texture? goldBoxTexture, sliverBoxTexture, NormalBoxTexture;

    /// <summary>The chest button; hidden once the chest has been opened for this race.</summary>
    public SceneObject? chestButton;

    public readonly Dictionary<int, Texture?> texDict = new();
    public int textureCount = 3;
    public List<awardItemInfo> awardList = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        SharedInstance = this;
    }

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    public override void appear()
    {
        base.appear();
        Init();
        UpdateUI();
        UIManager.SharedInstance?.inGameVC?.disappear(false);
        paperViewController?.ShowPlayButton(false, "");
        paperViewController?.ShowBackButton(false);
        // the character screen's race button, when Back from it leads here, would lie over the results' buttons
        paperViewController?.ShowPropModeBtn(false);
        ShowCostThisRun(true);
        ShowVipDiscount();
    }

    public void Init()
    {
        if (texDict.Count < textureCount)
        {
            texDict[1] = goldBoxTexture;
            texDict[2] = sliverBoxTexture;
            texDict[3] = NormalBoxTexture;
        }
        rankLabel?.Object.SetActive(false);
        fontLabel?.Object.SetActive(false);
        noAwardLabel?.Object.SetActive(false);
    }

    public void UpdateUI()
    {
        if (PropMode.finishGame) SetRankLabel(RankingExplorer.GetRank(0));
        else noAwardLabel?.Object.SetActive(true);
        SetPointsLabel();
        SetTexture();
    }

    public void SetRankLabel(int rank)
    {
        rankLabel?.Object.SetActive(true);
        fontLabel?.Object.SetActive(true);
        if (rankLabel != null) rankLabel.Text = StringZh.Txt("UIPropMode_Rank_" + RankingExplorer.GetRank(0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The race's points for the player's place, added to the total once per race end.</summary>
    public void SetPointsLabel()
    {
        if (!PropMode.pointsCredited)
        {
            PropMode.GetPoint(RankingExplorer.GetRank(0));
            PropMode.propModePoints += PropMode.thisRunPoint;
            PropMode.pointsCredited = true;
            GameProfile.SharedInstance?.Serialize();
        }
        if (thisRunPointLabel != null) thisRunPointLabel.Text = UIPropModeEnter.Count(PropMode.thisRunPoint);
        if (totalPointLabel != null) totalPointLabel.Text = UIPropModeEnter.Count((int)PropMode.propModePoints);
    }

    public void SetTexture()
    {
        if (endTexture == null) return;
        var female = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(GameProfile.SharedInstance.Player.activePlayerCharacter)?.IsFemale ?? false;
        var win = RankingExplorer.GetRank(0) == 1;
        endTexture.Texture = female ? (win ? winTexture2 : lostTexture2) : (win ? winTexture1 : lostTexture1);
    }

    public void ShowCostThisRun(bool visible)
    {
        if (ticketCostLabel == null) return;
        if (visible)
        {
            var price = PropModeTicketCalculater.sharedInstance?.CalculateTheCost() ?? PropModeTicketCalculater.Price(null);
            ticketCostLabel.Text = StringZh.Txt("PropModeBuyTicket_2").Replace("{0}", PropModeTicketCalculater.PlainNumber(price));
        }
        ticketCostLabel.Object.SetActive(visible);
    }

    public void ShowVipDiscount() => UIPropModeEnter.ShowVipLine(VIP, VipDiscount, true);

    /// <summary>The chest button: coloured for the player's place, then opened.</summary>
    public void ChangeBoxAndOpen(SceneObject? BoxObject)
    {
        chestButton?.SetActive(false);
        ChangeBoxTexture(RankingExplorer.GetRank(0));
        StartRoutine(OpenBox());
    }

    public void ChangeBoxTexture(int ranking)
    {
        if (!texDict.TryGetValue(ranking, out var texture) || texture == null) return;
        if (boxRenderer?.Material is { } box) box.MainTexture = texture;
        if (lidRenderer?.Material is { } lid) lid.MainTexture = texture;
    }

    // The run stands paused under this screen, so the chest keeps real time.
    public IEnumerator OpenBox()
    {
        var open = CollectableOpenChestAnim?["open"];
        if (CollectableOpenChestAnim != null && open != null)
        {
            CollectableOpenChestAnim.Play("open");
            open.Time = 0;
            open.Speed = 0;
        }
        CollectableRoot?.SetActive(true);
        yield return new WaitForRealSeconds(0.5f);
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.bonusMeterFull, 1f, 1f);
        if (open != null)
        {
            open.Speed = 1;
            StartRoutine(OpenLidOnRealTime(open));
        }
        CollectableOpenChestSystem?.Play();
        AudioManager.SharedInstance?.PlayFX(AudioManager.Effects.chestOpen, 1f, 1f);
        StartRoutine(DrawItem());
    }

    // The clip player keeps game time, which stands still under this screen: the lid is moved on real time then.
    private IEnumerator OpenLidOnRealTime(Zakidavos.Engine.Animation.ClipState open)
    {
        while (open.Time < open.Length && CollectableRoot is { ActiveSelf: true })
        {
            if (Frame.TimeScale <= 0f)
            {
                open.Time += Frame.UnscaledDeltaTime;
                CollectableOpenChestAnim?.Sample();
            }
            yield return null;
        }
    }

    public IEnumerator DrawItem()
    {
        yield return new WaitForRealSeconds(1.25f);
        AwardsItem();
        GameProfile.SharedInstance?.Serialize();
        yield return new WaitForRealSeconds(0.5f);
        UIManager.SharedInstance?.getGiftDialog?.ShowDialog(StringZh.Txt("UIGetFreeDialog_1"), StringZh.Txt("UIGetFreeDialog_10"), awardList);
        CollectableRoot?.SetActive(false);
    }

    /// <summary>Draws the chest's debris and tickets from the place's award, both ends included, and lists them.</summary>
    public void AwardsItem()
    {
        awardList = new List<awardItemInfo>();
        var award = (awardManager ?? PropModeAwardManager.SharedInstance)?.GetAwardThings(RankingExplorer.GetRank(0));
        var stats = GameProfile.SharedInstance?.Player;
        if (award == null || stats == null) return;
        var d = Draw(award.debrisCount);
        var t = Draw(award.ticketCount);
        stats.DebrisCount += d;
        stats.PropModeTicketCount += t;
        if (d > 0) awardList.Add(new awardItemInfo("Other", 1, d));
        if (t > 0) awardList.Add(new awardItemInfo("Other", 2, t));
    }

    private static int Draw(RandomCount range) =>
        range.EndRange <= range.startRange ? range.startRange : Zakidavos.Engine.Services.GameRandom.Range(range.startRange, range.EndRange + 1);

    /// <summary>Play again: the race's entry checks, then a new race on a restarted run.</summary>
    public void OnPlayClicked()
    {
        var race = propMode ?? PropMode.SharedInstance;
        if (race == null || !race.OnPropModeClickAndStart() || !race.CanStartGame()) return;
        // One thread: no tap can reach the interface between these steps, so its camera stays on.
        race.OnPropModeStart();
        UIManager.SharedInstance?.inGameVC?.OnRestartGame();
        disappear(false);
    }

    /// <summary>Back to the main menu: the run is ended and the scene put back as the menus want it.</summary>
    public void OnPostGameClicked()
    {
        var menu = mainMenuVC;
        if (menu == null) return;
        Frame.TimeScale = 1f;
        var controller = GameController.SharedInstance;
        controller?.LosePower();
        controller?.doEndGame(0, false);
        controller?.Monkey?.doUnPauseAnimation();
        controller?.MainCamera?.doUnPauseAnimation();
        if (GamePlayer.SharedInstance is { } player) player.Hold = true;
        controller?.MainCamera?.Reset();
        var sky = World.FindObjectOfType<ManageSkyBox>();
        if (sky != null) sky.Transform.LocalScale = Vector3.One;
        SpecialSkillManager.SharedInstance?.OverAll();
        disappear(false);
        menu.previousViewController = null;
        menu.appear();
        if (controller != null) controller.IsPaused = true;
    }

    /// <summary>The character button: the character screen, with the race play button on its top bar.</summary>
    public void OnStoreButton()
    {
        var select = inCharacterSelectVC;
        if (select == null) return;
        disappear(false);
        select.previousViewController = this;
        select.appear();
        select.paperViewController?.ShowPlayButton(false, "");
        select.paperViewController?.ShowPropModeBtn(true);
    }
}
