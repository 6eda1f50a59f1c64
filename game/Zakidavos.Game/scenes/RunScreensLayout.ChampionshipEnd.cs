using System.Numerics;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The championship result dialog's two sections, rolling a nickname before the first upload and the result, and
// the competition result's buttons.
public static partial class RunScreensLayout
{
    private static void FillChampionshipEnd(Kit kit, UIChampionshipEnd end, Transform panel)
    {
        if (panel.Find("Back")?.Object.GetComponent<Sprite>() is { } back) back.Size = new Vector2(480, 600);
        if (panel.Find("Title") is { } title) title.LocalPosition = new Vector3(0, 230, 0);
        var d = end.Object;

        var nick = Kit.Node(panel, "NickName", Vector3.Zero);
        kit.Text(nick.Transform, "ScoreCaption", new Vector3(0, 170, 0), 26, Kit.K("UIChampionship_RunScore"), Ink);
        end.m_gameScoreLabel = kit.Text(nick.Transform, "GameScore", new Vector3(0, 130, 0), 40, "", Accent, big: true);
        kit.Text(nick.Transform, "Hint", new Vector3(0, 80, 0), 22, Kit.K("UIChampionship_PickName"), Ink);
        var die = kit.Picture(nick.Transform, "Die", new Vector3(0, 20, 0), "randombox", new Vector2(100, 100), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 64);
        var player = die.Object.AddComponent<ClipPlayer>();
        var spin = new AnimationClip(NickNameDice.DiceClip) { WrapMode = WrapMode.Loop };
        spin.Add(new TransformTrack("", rotations: new[]
        {
            new Key<Quaternion>(0f, Quaternion.Identity),
            new Key<Quaternion>(0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI)),
            new Key<Quaternion>(1f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2 * MathF.PI)),
        }));
        player.AddClip(spin);
        end.m_diceAnim = player;
        end.m_nickNameLabel = kit.Text(nick.Transform, "Nick", new Vector3(0, -60, 0), 34, Kit.K("UICompteNickNameDialog_1"), Ink, big: true);
        var tip = kit.Text(nick.Transform, "Tip", new Vector3(0, -98, 0), 22, Kit.K("UIChampionship_NickTip"), new Color(0.8f, 0.15f, 0.1f, 1f));
        end.m_nickNameTip = tip.Object;
        tip.Object.SetActive(false);
        kit.Button(nick.Transform, "Roll", new Vector3(-110, -150, 0), new Vector2(190, 76), Kit.K("UIChampionship_Roll"), d, nameof(NickNameDice.OnRandomNameButton), "button_small_gold", 30);
        kit.Button(nick.Transform, "Ok", new Vector3(110, -150, 0), new Vector2(190, 76), Kit.K("UIChampionship_Accept"), d, nameof(NickNameDice.OnOkButton), "button_medium", 30);
        end.m_nickNameRoot = nick;

        var score = Kit.Node(panel, "Score", Vector3.Zero);
        Label Line(string name, float y, string key)
        {
            kit.Text(score.Transform, name + "Caption", new Vector3(10, y, 0), 26, Kit.K(key), Ink).Pivot = Pivot.Right;
            var value = kit.Text(score.Transform, name, new Vector3(40, y, 0), 32, "", Accent, big: true);
            value.Pivot = Pivot.Left;
            return value;
        }
        end.m_gameScore2Label = Line("GameScore", 150, "UIChampionship_RunScore");
        end.m_multipleLabel = Line("Multiple", 90, "UIChampionship_Multiple");
        end.m_scoreLabel = Line("Points", 30, "UIChampionship_Points");
        end.m_totalScoreLabel = Line("Total", -30, "UIChampionship_Total");
        kit.Button(score.Transform, "PlayAgain", new Vector3(-110, -120, 0), new Vector2(190, 76), Kit.K("UIChampionship_PlayAgain"), d, nameof(UIChampionshipEnd.OnPlayAgainButton), "button_medium", 28);
        kit.Button(score.Transform, "Ranking", new Vector3(110, -120, 0), new Vector2(190, 76), Kit.K("UIChampionship_Ranking"), d, nameof(UIChampionshipEnd.OnRankButton), "button_small_gold", 28);
        end.m_scoreRoot = score;
        kit.Button(panel, "Close", new Vector3(0, -240, 0), new Vector2(200, 70), Kit.K("UIChampionship_Close"), d, nameof(UIChampionshipEnd.CloseDialog), "button_small_gold", 28);
        RaiseAboveFrame(panel);
    }

    // The dialog's frame sits at depth 62: everything on it draws above, in its own order.
    private static void RaiseAboveFrame(Transform panel)
    {
        foreach (var w in panel.Object.GetComponentsInChildren<Widget>(true))
            if (w.Object.Name != "Back" && w.Depth < 63) w.Depth += 60;
    }

    // The competition result's way on: another competition run, or the competition's ranking.
    private static void FillCompteRank(Kit kit, UICompteRankDialog dialog, Transform panel)
    {
        if (panel.Find("Back")?.Object.GetComponent<Sprite>() is { } back) back.Size = new Vector2(460, 500);
        if (panel.Find("Close") is { } close) close.LocalPosition = new Vector3(0, -185, 0);
        kit.Button(panel, "PlayAgain", new Vector3(-105, -105, 0), new Vector2(190, 70), Kit.K("UIChampionship_PlayAgain"), dialog.Object, nameof(UICompteRankDialog.CompetitonAgain), "button_medium", 26);
        kit.Button(panel, "Ranking", new Vector3(105, -105, 0), new Vector2(190, 70), Kit.K("UIChampionship_Ranking"), dialog.Object, nameof(UICompteRankDialog.ShowRankPage), "button_small_gold", 26);
        RaiseAboveFrame(panel);
    }
}
