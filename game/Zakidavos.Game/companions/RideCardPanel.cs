/*
 * Keeps the character screen's mount page: its cards, the count of new mounts, the card sound and
 * the mount offer. The live panel registers itself in per-world state, where the static members
 * and RideManager find it. Showing the panel hooks the drag-finish event and raises the offer;
 * closing it unhooks the event. RideManager saves the old count and, after loading, derives the
 * new count from it.
 */
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Economy;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Companions;

/// <summary>The mount page of the character screen: one card per active mount, the new-mount count and the mount offer.</summary>
public class RideCardPanel : BaseCardPanel
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public RideCardPanel? sharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static RideCardPanel? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    /// <summary>
    /// The delegate looks the panel up at each call, so it follows a change of world and gives 0
    /// while no panel exists.
    /// </summary>
    static RideCardPanel() => CharacterCard.NewRideCount = static () => sharedInstance?.NewCount ?? 0;

    private int newCount, oldCount;
    public int NewCount { get => newCount; set => newCount = value; }
    public int OldCount { get => oldCount; set => oldCount = value; }

    public UICenterOnChild? centeredRide;

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        // A panel that has registered since then is left in place when this one goes.
        if (sharedInstance == this) sharedInstance = null;
    }

    public override void ShowPanel(UIPaperViewController? paper)
    {
        base.ShowPanel(paper);
        // Removing first keeps a single subscription when the panel is shown twice without
        // closing; removing an absent handler does nothing.
        UICenterOnChild.OnDragFinishResponse -= PlaySound;
        UICenterOnChild.OnDragFinishResponse += PlaySound;
        PlaySound();
        ShowRidePush();
    }

    public override void closePanel()
    {
        base.closePanel();
        UICenterOnChild.OnDragFinishResponse -= PlaySound;
    }

    public override void InitaliseAllPrefab()
    {
        if (prefabList.Count > 0)
        {
            base.InitaliseAllPrefab();
            newCount = 0;
        }
        // Counts every template, owned or not, as seen. With 5 templates and a saved count of 3,
        // loading gives 2 new mounts; after this the old count is 5.
        oldCount = RideManager.sharedInstance?.AllRideList.Count ?? 0;
        var first = parentRoot?.GetComponentInChildren<RideCard>(true);
        if (first != null && centeredRide != null) centeredRide.CenterOn(first.Object);
    }

    public void PlaySound() => centeredRide?.mCenteredObject?.GetComponent<RideCard>()?.PlaySound();

    public void ResetNetCount()
    {
        var activated = 0;
        foreach (var t in prefabList)
            if (t.Activated) activated++;
        // With 7 activated cards and an old count of 5, 2 are new.
        newCount = activated - oldCount;
    }

    public RideCard? GetRideCard(int rideID)
    {
        foreach (var t in prefabList)
            if (t is RideCard card && card.CharacterId == rideID) return card;
        return null;
    }

    /// <summary>Marks a mount card template activated (the profile's default mounts).</summary>
    public static void ActivateCard(int cardId)
    {
        var card = sharedInstance?.GetRideCard(cardId);
        if (card != null) card.Activated = true;
    }

    public void CloseCollider() => SetColliders(false);

    public void OpenCollider() => SetColliders(true);

    private void SetColliders(bool on)
    {
        var screen = UICharacterSelectViewController.SharedInstance;
        if (screen?.left != null) screen.left.Enabled = on;
        if (screen?.right != null) screen.right.Enabled = on;
        // The arrows above are switched even while the page is hidden; the unlock buttons only
        // while it is visible.
        if (parentRoot == null || !parentRoot.ActiveInHierarchy) return;
        foreach (var card in parentRoot.GetComponentsInChildren<RideCard>(true))
            if (card.UnlockButton != null) card.UnlockButton.Enabled = on;
    }

    public void ClosePushDialog()
    {
        // The offer count drops only when a dialog was really hidden, so a repeated close does not
        // lower it again.
        if (UIManager.SharedInstance?.HideGameOverPush() != true) return;
        if (PushManager.SharedInstance != null) PushManager.SharedInstance.RidePushNum--;
    }

    protected override void OnFrame()
    {
        if (parentRoot != null && parentRoot.ActiveInHierarchy) UICharacterSelectViewController.SharedInstance?.LeftRightUpdate(0);
    }

    public void ShowRidePush()
    {
        // The count goes by reference, so the offer code can change it in place.
        if (PushManager.SharedInstance is { } push) push.ShowPanelOffer(push.RidePushInfo, push.ridePushGoods, ref push.RidePushNum, CloseCollider);
    }
}
