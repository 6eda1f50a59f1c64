/*
 * Fills two result dialogs with their widgets and buttons. FillChampionshipEnd builds a nickname
 * section and a score section on one panel and stores both roots, the labels and the dice player
 * on the dialog, while FillCompteRank adds two buttons to a simpler panel. Both first adjust the
 * parts the panel already has, found by name, and finish with RaiseAboveFrame, which has to come
 * last because it lifts only widgets that exist by then.
 */
using System.Numerics;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The championship result dialog's two sections, rolling a nickname before the first upload and the result, and
// the competition result's buttons.
public static partial class RunScreensLayout
{
    private static void FillChampionshipEnd(InterfaceKit kit, UIChampionshipEnd end, Transform panel)
    {
        // The panel's existing parts are adjusted only if found, so a panel without a Back or
        // Title is still filled, just without this change.
        if (panel.Find("Back")?.Object.GetComponent<Sprite>() is { } back) back.Size = new Vector2(480, 600);
        if (panel.Find("Title") is { } title) title.LocalPosition = new Vector3(0, 230, 0);
        // Buttons are given this object and a method name, so the named methods, including those
        // of NickNameDice, have to be reachable on a component here.
        var d = end.Object;

        var nick = InterfaceKit.Node(panel, "NickName", Vector3.Zero);
        kit.Label(nick.Transform, "ScoreCaption", new Vector3(0, 170, 0), 26, InterfaceKit.Key("UIChampionship_RunScore"), InterfaceKit.RunInk);
        end.m_gameScoreLabel = kit.Label(nick.Transform, "GameScore", new Vector3(0, 130, 0), 40, "", InterfaceKit.RunAccent, font: kit.BigFont);
        kit.Label(nick.Transform, "Hint", new Vector3(0, 80, 0), 22, InterfaceKit.Key("UIChampionship_PickName"), InterfaceKit.RunInk);
        var die = kit.Sprite(nick.Transform, "Die", new Vector3(0, 20, 0), "randombox", new Vector2(100, 100), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 64);
        var player = die.Object.AddComponent<ClipPlayer>();
        var spin = new AnimationClip(NickNameDice.DiceClip) { WrapMode = WrapMode.Loop };
        // A turn of 0 and one of 2π are the same orientation, so those two keys alone would show
        // no motion. The key at half a second carries the die through 180 degrees. The last pose
        // matches the first, so the loop repeats each second without a jump.
        spin.Add(new TransformTrack("", rotations: new[]
        {
            new Key<Quaternion>(0f, Quaternion.Identity),
            new Key<Quaternion>(0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)),
            new Key<Quaternion>(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2 * MathF.PI)),
        }));
        player.AddClip(spin);
        end.m_diceAnim = player;
        end.m_nickNameLabel = kit.Label(nick.Transform, "Nick", new Vector3(0, -60, 0), 34, InterfaceKit.Key("UICompteNickNameDialog_1"), InterfaceKit.RunInk, font: kit.BigFont);
        var tip = kit.Label(nick.Transform, "Tip", new Vector3(0, -98, 0), 22, InterfaceKit.Key("UIChampionship_NickTip"), new Color(0.8f, 0.15f, 0.1f, 1f));
        end.m_nickNameTip = tip.Object;
        // Starts hidden, with the dialog holding the object so that it can be shown later.
        tip.Object.SetActive(false);
        kit.PlainButton(nick.Transform, "Roll", new Vector3(-110, -150, 0), new Vector2(190, 76), InterfaceKit.Key("UIChampionship_Roll"), d, nameof(NickNameDice.OnRandomNameButton), "button_small_gold", 30);
        kit.PlainButton(nick.Transform, "Ok", new Vector3(110, -150, 0), new Vector2(190, 76), InterfaceKit.Key("UIChampionship_Accept"), d, nameof(NickNameDice.OnOkButton), "button_medium", 30);
        end.m_nickNameRoot = nick;

        // Takes up the same area as the nickname section, so only one of the two roots should be
        // visible at a time.
        var score = InterfaceKit.Node(panel, "Score", Vector3.Zero);
        // Adds one caption and value pair and returns the value label. The caption ends at x = 10
        // and the value starts at x = 40, so the gap stays 30 wide however long either text grows.
        Label Line(string name, float y, string key)
        {
            kit.Label(score.Transform, name + "Caption", new Vector3(10, y, 0), 26, InterfaceKit.Key(key), InterfaceKit.RunInk).Pivot = Pivot.Right;
            var value = kit.Label(score.Transform, name, new Vector3(40, y, 0), 32, "", InterfaceKit.RunAccent, font: kit.BigFont);
            value.Pivot = Pivot.Left;
            return value;
        }
        end.m_gameScore2Label = Line("GameScore", 150, "UIChampionship_RunScore");
        end.m_multipleLabel = Line("Multiple", 90, "UIChampionship_Multiple");
        end.m_scoreLabel = Line("Points", 30, "UIChampionship_Points");
        end.m_totalScoreLabel = Line("Total", -30, "UIChampionship_Total");
        kit.PlainButton(score.Transform, "PlayAgain", new Vector3(-110, -120, 0), new Vector2(190, 76), InterfaceKit.Key("UIChampionship_PlayAgain"), d, nameof(UIChampionshipEnd.OnPlayAgainButton), "button_medium", 28);
        kit.PlainButton(score.Transform, "Ranking", new Vector3(110, -120, 0), new Vector2(190, 76), InterfaceKit.Key("UIChampionship_Ranking"), d, nameof(UIChampionshipEnd.OnRankButton), "button_small_gold", 28);
        end.m_scoreRoot = score;
        // Attached to the panel and not to a section, so it stays available whichever section is
        // shown.
        kit.PlainButton(panel, "Close", new Vector3(0, -240, 0), new Vector2(200, 70), InterfaceKit.Key("UIChampionship_Close"), d, nameof(UIChampionshipEnd.CloseDialog), "button_small_gold", 28);
        RaiseAboveFrame(panel);
    }

    // The dialog's frame sits at depth 62: everything on it draws above, in its own order.
    private static void RaiseAboveFrame(Transform panel)
    {
        // Hidden widgets are included, since the nickname tip is already inactive by now. A label
        // at depth 5 moves to 65, while the die, created at 64, keeps its depth. Adding a constant
        // preserves the order among the lifted widgets, and one that has reached 63 is not lifted
        // again by a second call.
        foreach (var w in panel.Object.GetComponentsInChildren<Widget>(true))
            if (w.Object.Name != "Back" && w.Depth < 63) w.Depth += 60;
    }

    // The competition result's way on: another competition run, or the competition's ranking.
    private static void FillCompteRank(InterfaceKit kit, UICompteRankDialog dialog, Transform panel)
    {
        if (panel.Find("Back")?.Object.GetComponent<Sprite>() is { } back) back.Size = new Vector2(460, 500);
        // Moves Close below the new buttons, whose lower edge is at -105 - 35 = -140.
        if (panel.Find("Close") is { } close) close.LocalPosition = new Vector3(0, -185, 0);
        // At x = -105 and 105 with a width of 190, the pair leaves 20 units between them and ends
        // at 200 on either side, inside the frame's half width of 230.
        kit.PlainButton(panel, "PlayAgain", new Vector3(-105, -105, 0), new Vector2(190, 70), InterfaceKit.Key("UIChampionship_PlayAgain"), dialog.Object, nameof(UICompteRankDialog.CompetitonAgain), "button_medium", 26);
        kit.PlainButton(panel, "Ranking", new Vector3(105, -105, 0), new Vector2(190, 70), InterfaceKit.Key("UIChampionship_Ranking"), dialog.Object, nameof(UICompteRankDialog.ShowRankPage), "button_small_gold", 26);
        RaiseAboveFrame(panel);
    }
}
