/*
 * Requests and draws the global ranking of the kit's competition. appear subscribes to the kit's
 * events and, unless the screen was opened from the prize centre, asks for the ranking; the answer
 * arrives in OnGetRankListSuccess. That method fills the player's own row, brings competitionList
 * up to date and sorts it, then has UpdataRankList draw the rows and SizeForScrren fit the list.
 * IsFromPrizeCenter decides throughout between merging into the rows already there and starting
 * afresh. disappear removes the handlers and resets that flag.
 */
using System.Globalization;
using Zakidavos.Engine.Json;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Matches;

/// <summary>
/// The kit competition's global ranking: the player's own row and the top places, filled from the kit's answer.
/// Shown for the current competition, or for one chosen in the prize centre.
/// </summary>
public partial class UICompetitionRank : UIViewController
{
    /// <summary>One rank row; rows order by place, then by nickname.</summary>
    public sealed class Competition : IComparable
    {
        public int UserID;
        public string NickName;
        public int Score;
        public int Order;

        /// <summary>
        /// Score and place arrive as text and must be whole numbers; anything else throws, which
        /// OnGetRankListSuccess catches and logs.
        /// </summary>
        public Competition(int userId, string score, string place, string nickName)
        {
            UserID = userId;
            Score = int.Parse(score, NumberStyles.Integer, CultureInfo.InvariantCulture);
            Order = int.Parse(place, NumberStyles.Integer, CultureInfo.InvariantCulture);
            NickName = nickName;
        }

        /// <summary>
        /// Lower places come first, and the nickname decides between equals: place 2 "Ann" sorts
        /// before place 2 "Bob", and both before place 3. A null or foreign object throws.
        /// </summary>
        public int CompareTo(object? obj)
        {
            if (obj is not Competition other) throw new ArgumentException("object is not a Competition");
            var byPlace = Order.CompareTo(other.Order);
            return byPlace != 0 ? byPlace : string.Compare(NickName, other.NickName, StringComparison.CurrentCulture);
        }
    }

    public Label? selfOrderLabel, selfNickNameLabel, selfScoreLabel;
    public SceneObject? RankItemTemplate;
    public Grid? DragRoot;
    public SceneObject? Loading;
    public SceneObject? selfObject;
    /// <summary>
    /// Kept between openings of the screen, so a new answer updates the known players; it is
    /// created with the first answer that has a "top" list.
    /// </summary>
    public List<Competition>? competitionList;

    /// <summary>The screen shows a competition chosen in the prize centre.</summary>
    public bool IsFromPrizeCenter { get; set; }

    public override void appear()
    {
        base.appear();
        if (paperViewController != null)
        {
            paperViewController.SetPlayButtonCallback(Object, nameof(OnBeginCompetition));
            paperViewController.ShowBackButton(true);
        }
        // For a competition chosen in the prize centre no request is made here, since this one
        // would fetch the ranking without naming that competition.
        if (!IsFromPrizeCenter) Quilix.GetCompetitionGlobalRank();
        // These events are static: a handler left on them would keep this screen referenced and
        // still run after it is hidden. The test guards against adding the handlers twice, and
        // disappear removes the same two under the opposite test, so change both places together.
        if (!IsRegisterEvents)
        {
            QuilixSDKController.GetGlobalRankSuccessEvent += OnGetRankListSuccess;
            QuilixSDKController.GetGlobalRankFaileEvent += OnGetRankListFaile;
        }
        Competitions.Subscribe(this, OnRegisterSuccess, OnRegisterFaile);
        Loading?.SetActive(true);
        // A user status of -1 hides the player's own row.
        selfObject?.SetActive(Quilix.GetUserStatus() != -1);
    }

    public override void disappear(bool hidePaper = true)
    {
        Loading?.SetActive(false);
        // Holds for one showing only: whoever opens the screen for a chosen competition must set
        // it again before each appear.
        IsFromPrizeCenter = false;
        if (IsRegisterEvents)
        {
            QuilixSDKController.GetGlobalRankSuccessEvent -= OnGetRankListSuccess;
            QuilixSDKController.GetGlobalRankFaileEvent -= OnGetRankListFaile;
        }
        Competitions.Unsubscribe(this, OnRegisterSuccess, OnRegisterFaile);
        base.disappear(hidePaper);
        UIManager.SharedInstance?.CloseLoadingDialog();
    }

    public void OnGetRankListSuccess(string text)
    {
        Loading?.SetActive(false);
        // An empty answer just ends the loading sign; the rows and the list stay as they were.
        if (string.IsNullOrEmpty(text)) return;
        try
        {
            if (JsonCodec.Parse(text) is not IDictionary<string, object?> answer) return;
            if (answer.TryGetValue("userInfo", out var self) && self is IDictionary<string, object?> me)
            {
                // Each value is optional: a key missing from the answer leaves the label's former
                // text.
                if (me.TryGetValue("nickname", out var nick) && selfNickNameLabel != null) selfNickNameLabel.Text = JsonValue.Text(nick);
                if (me.TryGetValue("place", out var place) && selfOrderLabel != null) selfOrderLabel.Text = JsonValue.Text(place);
                if (me.TryGetValue("score", out var score) && selfScoreLabel != null) selfScoreLabel.Text = JsonValue.Text(score);
                if (selfObject != null && selfOrderLabel != null)
                {
                    // Measured after the place text is set, because the row moves with that text's
                    // width: a width of 2.8125 puts it at x = -117.3, and each further unit shifts
                    // it 24 to the right, so 3.8125 gives -93.3.
                    var w = selfOrderLabel.RelativeSize.X;
                    var p = selfObject.Transform.LocalPosition;
                    selfObject.Transform.LocalPosition = new Vector3(24f * (w - 2.8125f) - 117.3f, p.Y, 0f);
                }
            }
            if (answer.TryGetValue("top", out var top) && top is List<object?> rows)
            {
                competitionList ??= new List<Competition>();
                // A chosen competition has its own ranking, so the players of the one shown before
                // must not remain in the list.
                if (IsFromPrizeCenter) competitionList.Clear();
                foreach (var r in rows)
                {
                    var row = ChampionshipReply.Object(r, "top");
                    var uid = ChampionshipReply.Int(row, "uid");
                    // Outside the prize centre rows are matched by user id. A known player gets
                    // the new score and place but keeps the nickname first stored; an unknown one
                    // is added. In the prize centre each row is added without a search, as the
                    // list was just emptied.
                    var existing = IsFromPrizeCenter ? null : competitionList.FindLast(c => c.UserID == uid);
                    if (existing != null)
                    {
                        existing.Score = ChampionshipReply.Int(row, "score");
                        existing.Order = ChampionshipReply.Int(row, "place");
                    }
                    else competitionList.Add(new Competition(uid, ChampionshipReply.Text(row, "score"), ChampionshipReply.Text(row, "place"), ChampionshipReply.Text(row, "nickname")));
                }
                // Sorted after the merge, since updated places may have changed the order; the
                // rows are then drawn in this order.
                competitionList.Sort();
            }
            UpdataRankList();
            SizeForScrren();
        }
        catch (Exception e) when (e is FormatException or JsonParseException or ArgumentException or OverflowException)
        {
            // Reached when a part of the answer can't be read. The drawing calls above are skipped
            // then, while rows already merged remain in the list.
            Log.Warning("OnGetRankListSuccess error:" + e.Message);
        }
    }

    public void OnGetRankListFaile(string error) => Loading?.SetActive(false);

    public void UpdataRankList()
    {
        if (DragRoot == null) return;
        // Rows of another competition are thrown away here; otherwise they stay and are filled
        // again below.
        if (IsFromPrizeCenter)
        {
            foreach (var child in DragRoot.Transform.Children) SceneObject.Destroy(child.Object);
            DragRoot.Transform.DetachChildren();
        }
        if (competitionList == null) return;
        foreach (var entry in competitionList)
        {
            // The name ties a row to its place, not to a player: the entry at place 5 looks for
            // "CompteRankCell5" and takes over that row, whoever was shown in it before.
            var name = "CompteRankCell" + entry.Order.ToString(CultureInfo.InvariantCulture);
            var row = IsFromPrizeCenter ? null : GetChildByName(name, DragRoot.Object);
            if (row == null)
            {
                // Without a template no new row can be made, and drawing stops at this entry.
                if (RankItemTemplate == null) return;
                row = World.Instantiate(RankItemTemplate, DragRoot.Transform);
            }
            if (row.GetComponent<Panel>() is { } panel) Component.Destroy(panel, true);
            row.Transform.SetParent(DragRoot.Transform, false);
            // A reused row still has its old position and a new one the template's, so both get
            // the same placement before the grid lays them out.
            row.Transform.LocalPosition = Vector3.Zero;
            row.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
            row.Transform.LocalRotation = Quaternion.Identity;
            row.Name = name;
            row.SetActive(true);
            // The three labels are found by object name inside the row, so a template that renames
            // one of them leaves that text unset without an error.
            if (GetChildByName("NameLabel", row)?.GetComponent<Label>() is { } nick) nick.Text = entry.NickName;
            if (GetChildByName("ScoreLabel", row)?.GetComponent<Label>() is { } score) score.Text = string.Format(CultureInfo.InvariantCulture, "{0:#,###0}", entry.Score);
            if (GetChildByName("NumberLabel", row)?.GetComponent<Label>() is { } number) number.Text = entry.Order.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Lays the rows out and fits the list's clip window under the player's row.</summary>
    public void SizeForScrren()
    {
        if (DragRoot == null) return;
        // The rows are laid out before the scroll is reset at the end, so that it starts from the
        // finished content.
        DragRoot.Reposition();
        var holder = DragRoot.Transform.Parent;
        var panel = holder?.Object.GetComponent<Panel>();
        if (holder == null || panel == null) return;
        var p = holder.LocalPosition;
        holder.LocalPosition = new Vector3(p.X, 50.6f, p.Z);
        var clip = panel.ClipRange;
        // Only the last component depends on the screen: it is the root height less 640, so a root
        // height of 960 gives 320. The vertical offset is fixed, and the other two values are kept
        // from the scene.
        panel.ClipRange = new Vector4(clip.X, -280f, clip.Z, UIManager.GetRootHeight() - 640f);
        holder.Object.GetComponent<DraggablePanel>()?.ResetPosition();
    }

    /// <summary>The first object of that name below <paramref name="obj"/>: its own children first, then depth first.</summary>
    public static SceneObject? GetChildByName(string name, SceneObject? obj) => Championship.GetChildByName(name, obj);

    public void OnBeginCompetition() => Competitions.BeginVariantA(this);

    public void OnRegisterSuccess()
    {
        // Once registration has succeeded, the loading dialog is closed and the start the player
        // asked for is tried again.
        UIManager.SharedInstance?.CloseLoadingDialog();
        OnBeginCompetition();
    }

    public void OnRegisterFaile() => Competitions.RegistrationFailed();

    /// <summary>Developer hook: an empty answer.</summary>
    public void EditorRankList()
    {
        Loading?.SetActive(false);
        OnGetRankListSuccess("");
    }
}
