/*
 * Shows a character's menu model beside either an offer text or a result, and passes the two
 * button answers to handlers kept in world-wide state. ShowTryPlayMenu is the way in: it swaps the
 * model, fills the labels of the chosen page, shows that page's root and starts one routine per
 * clip player. A button first invokes its handlers, then CloseMenu drops the handlers of both
 * buttons. Callers therefore subscribe again for each showing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Modes;

/// <summary>
/// The try-out panel over a paused run: the start page offers the in-run try-out with the server's message,
/// the end page reports what the try-out earned. Both show the character's menu model, animated in real time
/// while the run's time stands still.
/// </summary>
public partial class UITryPlayingMenu : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public UITryPlayingMenu? sharedInstance;
        public voidClickedHandler? onSureResponse;
        public voidClickedHandler? onCloseResponse;
    }

    private static Shared S => World.State<Shared>();

    public delegate void voidClickedHandler();

    public static UITryPlayingMenu? sharedInstance { get => S.sharedInstance; set => S.sharedInstance = value; }

    /// <summary>Raised by the accept button.</summary>
    public static event voidClickedHandler? onSureResponse { add => S.onSureResponse += value; remove => S.onSureResponse -= value; }

    /// <summary>Raised by the close button.</summary>
    public static event voidClickedHandler? onCloseResponse { add => S.onCloseResponse += value; remove => S.onCloseResponse -= value; }

    public Label? titleLabel, infoLabel, scoreLabel, distanceLabel, coinLabel, endInfoLabel;
    public SceneObject? startRoot, EndRoot;

    /// <summary>Holds the character's model.</summary>
    public SceneObject? parentObj;

    /// <summary>The model placed last.</summary>
    public SceneObject? CharacterModel;

    public bool IsStartPage { get; private set; }
    /// <summary>
    /// Stays -1 until the first ShowTryPlayMenu; closing the panel does not reset it.
    /// </summary>
    public int CharacterId { get; private set; } = -1;

    private static readonly IReadOnlyDictionary<int, Vector3> ModelPlaces = new Dictionary<int, Vector3>()
    {
        [CharacterIDDefine.kHACK_NIMBREY_CHARACTER_ID] = new(-203, -355, -6),
        [CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID] = new(-164, -264, -6),
        [CharacterIDDefine.kHACK_SEVRIN_CHARACTER_ID] = new(-171.34f, -290, -6),
        [CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID] = new(-200, -290, -6),
    };

    /// <summary>
    /// Used for a character id that has no entry in ModelPlaces.
    /// </summary>
    private static readonly Vector3 DefaultModelPlace = new(-190, -290, -6);

    protected override void OnCreated() => sharedInstance = this;

    protected override void OnDestroyed()
    {
        // The check keeps a panel that is going away from clearing the reference to another one
        // that has registered since.
        if (sharedInstance == this) sharedInstance = null;
    }

    /// <summary>
    /// The start page uses only Info, the end page only the three numbers; the values for the other
    /// page are ignored.
    /// </summary>
    public void ShowTryPlayMenu(bool isStart, int tryPlayCharacterID, int score, int coin, int distance, string Info)
    {
        IsStartPage = isStart;
        CharacterId = tryPlayCharacterID;
        ShowTryPlayingCharacter(tryPlayCharacterID, parentObj);
        Object.SetActive(true);
        if (isStart) SetStartInfo(tryPlayCharacterID, Info);
        else SetEndInfo(tryPlayCharacterID, score, coin, distance);
        startRoot?.SetActive(isStart);
        EndRoot?.SetActive(!isStart);
        if (CharacterModel == null) return;
        var players = new List<ClipPlayer>();
        if (CharacterModel.GetComponent<ClipPlayer>() is { } own) players.Add(own);
        // The child search may return the model's own player again. The Contains check keeps a
        // player from getting two routines that would both drive its clip.
        foreach (var p in CharacterModel.GetComponentsInChildren<ClipPlayer>(true))
            if (!players.Contains(p)) players.Add(p);
        foreach (var p in players) StartRoutine(PlayingNoUseScaletime(p));
    }

    public void SetStartInfo(int tryPlayCharacterID, string info)
    {
        if (infoLabel != null) infoLabel.Text = info ?? "";
        if (titleLabel != null) titleLabel.Text = StringZh.Txt("UITryPlayMenu_3");
    }

    public void SetEndInfo(int tryPlayCharacterID, int score, int coin, int distance)
    {
        if (titleLabel != null) titleLabel.Text = StringZh.Txt("UITryPlayMenu_6");
        if (scoreLabel != null) scoreLabel.Text = score.ToString(CultureInfo.InvariantCulture);
        if (distanceLabel != null) distanceLabel.Text = distance.ToString(CultureInfo.InvariantCulture);
        if (coinLabel != null) coinLabel.Text = coin.ToString(CultureInfo.InvariantCulture);
        // The character's name is itself a text lookup: id 7 reads the key
        // "Character_DisplayName_7", and the result fills the placeholder of the end text.
        if (endInfoLabel != null)
            endInfoLabel.Text = string.Format(CultureInfo.InvariantCulture, StringZh.Txt("UITryPlayMenu_5"),
                StringZh.Txt("Character_DisplayName_" + tryPlayCharacterID.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>Replaces whatever the target holds with the character's menu model.</summary>
    public void ShowTryPlayingCharacter(int tryPlayCharacterID, SceneObject? targetObject)
    {
        // Returning here leaves the holder's content and CharacterModel as they were.
        if (targetObject == null || UICharacterSelectViewController.SharedInstance == null) return;
        // ToList takes a snapshot, because detaching a child changes the collection being walked.
        foreach (var child in targetObject.Transform.Children.ToList())
        {
            child.SetParent(null);
            SceneObject.Destroy(child.Object);
        }
        // Cleared before the new model is added: if the character has no skin or menu prefab, the
        // field stays null and ShowTryPlayMenu starts no animation, instead of reaching for the
        // destroyed model.
        CharacterModel = null;
        AddCharacterToTransform(tryPlayCharacterID, targetObject);
    }

    public void AddCharacterToTransform(int charId, SceneObject target)
    {
        var skin = GameProfile.SharedInstance?.GetCharacterDataByCharacterId(charId)?.GetSkinInfo(0);
        if (skin?.MenuDataPrefab == null) return;
        var model = World.Instantiate(skin.MenuDataPrefab, target.Transform);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = new Vector3(300f);
        // The model is filmed by whatever camera sees its holder.
        SetLayer(model.Transform, target.Layer);
        CharacterModel = model;
        // The holder is moved, not the model, which sits at the holder's origin. Each call sets
        // the place again, so one character's offset does not carry over to the next.
        target.Transform.LocalPosition = ModelPlaces.TryGetValue(charId, out var place) ? place : DefaultModelPlace;
        if (charId == CharacterIDDefine.kHACK_TOLVO_CHARACTER_ID)
        {
            var extra = UIManager.GetChildByName("TurtleDefaultBakeLayer_muzhuang_polySurface39", model);
            if (extra != null) SceneObject.Destroy(extra);
        }
    }

    /// <summary>
    /// Sets the layer on the whole hierarchy, depth first.
    /// </summary>
    private static void SetLayer(Transform t, int layer)
    {
        t.Object.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    /// <summary>Plays a model's default clip by real time, so it keeps moving while the run's time scale is 0.</summary>
    private IEnumerator PlayingNoUseScaletime(ClipPlayer player)
    {
        var clip = player.DefaultClip;
        if (clip == null) yield break;
        var state = player.GetState(clip.Name) ?? player.AddClip(clip);
        player.Play(state.Name);
        var progress = 0f;
        // Starting from the current time makes the first step zero, so the first sample shows the
        // clip's beginning.
        var last = Frame.RealTime;
        // The clip's own wrap mode wins unless it is Default, in which case the player's counts.
        // Any mode other than Loop plays through once.
        var looping = (clip.WrapMode == WrapMode.Default ? player.WrapMode : clip.WrapMode) == WrapMode.Loop;
        var playing = true;
        while (playing)
        {
            var now = Frame.RealTime;
            progress += now - last;
            last = now;
            var length = clip.Length;
            // Guards the division for an empty clip, which then counts as finished at once: it
            // ends after one sample, or keeps sampling if it loops.
            if (length > 0) state.NormalizedTime = progress / length;
            player.Sample();
            // With a 2 s clip and progress at 2.1, the sample above is taken at 1.05; a looping
            // clip then restarts from 0, dropping the extra 0.1 s, and any other clip stops.
            if (progress >= length)
            {
                if (looping) progress = 0;
                else playing = false;
            }
            yield return WaitForEndOfFrame.Instance;
        }
        yield return null;
    }

    /// <summary>
    /// The handlers run while the panel is still open. CloseMenu follows, so a handler subscribed
    /// during the answer is dropped with the rest.
    /// </summary>
    public void OnSureBtnClick()
    {
        S.onSureResponse?.Invoke();
        CloseMenu();
    }

    public void OnCloseBtnClick()
    {
        S.onCloseResponse?.Invoke();
        CloseMenu();
    }

    /// <summary>Drops every handler of both buttons and hides the panel.</summary>
    public void CloseMenu()
    {
        ClearResponses();
        Object.SetActive(false);
    }

    /// <summary>
    /// Static like the events, so handlers can be dropped without a panel instance; it does not
    /// hide the panel.
    /// </summary>
    public static void ClearResponses()
    {
        S.onSureResponse = null;
        S.onCloseResponse = null;
    }
}
