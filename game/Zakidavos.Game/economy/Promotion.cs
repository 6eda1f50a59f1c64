using Zakidavos.Game.Goals;
using Zakidavos.Game.Profile;

namespace Zakidavos.Game.Economy;

/// <summary>
/// The promotion text and the queue of alerts that several parts of the game leave for the player, shown one at a time.
/// </summary>
public sealed partial class Promotion : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public Promotion? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    /// <summary>The scene's promotion component, published when it starts; none before.</summary>
    public static Promotion? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    protected override void OnStarted()
    {
        SharedInstance = this;
        if (GameProfile.SharedInstance is { isRestrictedDemo: true }) return;
        StartRoutine(DelayedBegin());
    }

    /// <summary>Alerts waiting to be shown, first in first out.</summary>
    public readonly List<AlertMessage> alertQueue = new();

    /// <summary>While false no alert is shown; the queue keeps its alerts.</summary>
    public bool showPrompts = true;

    /// <summary>Takes the first queued alert out and shows it; a missing entry is dropped unseen.</summary>
    public void ShowAlertMessage()
    {
        if (alertQueue.Count == 0 || !showPrompts) return;
        var next = alertQueue[0];
        alertQueue.RemoveAt(0);
        next?.Show();
    }

    /// <summary>Shows the next queued alert, when the promotion component exists.</summary>
    public static void ShowNextAlertMessage() => SharedInstance?.ShowAlertMessage();

    /// <summary>Moves every cross-promotion behind the other alerts, keeping queue order within each group.</summary>
    public void SortQueue()
    {
        var sorted = alertQueue.Select((alert, i) => (alert, i))
            .OrderBy(p => p, Comparer<(AlertMessage alert, int i)>.Create((a, b) =>
            {
                var byKind = AlertMessage.SortPromoLast(a.alert, b.alert);
                return byKind != 0 ? byKind : a.i.CompareTo(b.i);
            }))
            .Select(p => p.alert).ToList();
        alertQueue.Clear();
        alertQueue.AddRange(sorted);
    }

    /// <summary>The promotion text's challenge line: a daily or weekly challenge for the profile's list.</summary>
    public void createChallenge(string[] words, bool daily)
    {
        var profile = GameProfile.SharedInstance;
        if (profile != null) ChallengeProtoData.CreateFromPromotion(profile.ProfileData.Challenges, words, daily);
    }

    /// <summary>Removes every queued alert of a type, walking from the last to the first.</summary>
    public void RemoveAlertsOfType(AlertMessageType msgType)
    {
        for (var i = alertQueue.Count - 1; i >= 0; i--)
            if (alertQueue[i] != null && alertQueue[i].Type == msgType) alertQueue.RemoveAt(i);
    }

}
