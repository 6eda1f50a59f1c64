using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class RunScreensLayout
{
    private static readonly Color BestInk = new(0.55f, 0.25f, 0.05f, 1f);

    // ----- the results screen -----
    private static UIPostGameViewController BuildPostGame(Kit kit, Transform root)
    {
        var post = Kit.Node(root, "PostGameMenu", Vector3.Zero).AddComponent<UIPostGameViewController>();
        UIPostGameViewController.SharedInstance = post;
        var t = post.Transform;
        var target = post.Object;
        kit.Veil(t, "Veil", 1);

        BuildPortrait(kit, post, t);
        BuildStatistics(kit, post, t);

        var page = kit.Button(t, "PageButton", new Vector3(0, -215, 0), new Vector2(280, 80), Kit.K("UIPostGameViewController1"),
            target, nameof(UIPostGameViewController.OnMoveToStatPage));
        post.shareButton = page.Root.GetComponent<ButtonMessage>();
        post.ShareLabel = page.Caption;
        page.Root.SetActive(false);

        var again = kit.Button(t, "RunAgain", new Vector3(0, -300, 0), new Vector2(320, 100), Kit.K("UIPostGameViewController_Play"),
            target, nameof(UIPostGameViewController.OnPlayClicked), textSize: 46);
        post.runAgainButton = again.Root.AddComponent<GroupAlpha>();
        post.backButton = kit.Button(t, "Menu", new Vector3(-120, -410, 0), new Vector2(220, 76), Kit.K("UIInGameViewController_7"),
            target, nameof(UIPostGameViewController.OnPostGameJournalClicked), "button_medium", 32).Root.Transform;
        // the back key leaves the results for the main menu
        post.backButton.Object.AddComponent<EscToOnClick>();
        post.upgradesButton = kit.Button(t, "Upgrades", new Vector3(120, -410, 0), new Vector2(220, 76), Kit.K("RunScreens_Upgrades"),
            target, nameof(UIPostGameViewController.OnStoreButton), "button_medium", 32).Root.Transform;

        BuildObjectivesPage(kit, post, t);
        BuildChallengeAndCollectablePages(kit, post, t);
        post.Object.SetActive(false);
        return post;
    }

    // How the run ended: the death drawing on the left, its message beside it.
    private static void BuildPortrait(Kit kit, UIPostGameViewController post, Transform t)
    {
        var portrait = Kit.Node(t, "Portrait", new Vector3(0, 300, 0));
        post.portraitRoot = portrait.Transform;
        kit.Frame(portrait.Transform, "Back", Vector3.Zero, new Vector2(480, 250), "panel", 3);
        post.DeathPortrait = kit.Picture(portrait.Transform, "Picture", new Vector3(-125, 0, 0), "eaten", new Vector2(190, 190), kit.Deaths, depth: 6);
        post.DeathMessageLabel = kit.Text(portrait.Transform, "Message", new Vector3(95, 0, 0), 32, "", Ink);
        post.DeathMessageLabel.LineWidth = 240;
    }

    // The run's figures: the score large with the best under it, then a plate of captioned rows.
    private static void BuildStatistics(Kit kit, UIPostGameViewController post, Transform t)
    {
        var stats = Kit.Node(t, "Stats", new Vector3(0, -20, 0));
        post.statsRoot = stats.Transform;
        var s = stats.Transform;
        kit.Frame(s, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        // the title sits left so the best-score badge and its caption have the top right
        Caption(kit, s, "ScoreTitle", new Vector3(-195, 140, 0), "RunScreens_Score", Pivot.Left);
        post.ScoreLabel = kit.Text(s, "Score", new Vector3(0, 88, 0), 82, "0", Ink, big: true);
        var bestRow = Kit.Node(s, "Best", new Vector3(0, 28, 0));
        Caption(kit, bestRow.Transform, "Title", new Vector3(-12, 0, 0), "RunScreens_Best", Pivot.Right);
        post.bestScoreLabel = Figure(kit, bestRow.Transform, "Value", new Vector3(12, 0, 0), 34, Pivot.Left, BestInk);

        kit.Frame(s, "Rows", new Vector3(0, -100, 0), new Vector2(440, 170), "row", 4);
        kit.Picture(s, "CoinIcon", new Vector3(-178, -45, 0), "coin", new Vector2(40, 40), depth: 8);
        Caption(kit, s, "CoinTitle", new Vector3(-150, -45, 0), "RunScreens_Coins", Pivot.Left);
        post.CoinLabel = Figure(kit, s, "Coins", new Vector3(195, -45, 0), 38, Pivot.Right, Ink);
        Caption(kit, s, "DistTitle", new Vector3(-195, -100, 0), "RunScreens_Distance", Pivot.Left);
        post.DistanceLabel = Figure(kit, s, "Distance", new Vector3(195, -100, 0), 38, Pivot.Right, Ink);
        post.RankLabel = kit.Text(s, "Rank", new Vector3(0, -152, 0), 28, "", Accent);

        // The badge takes the shadow's scale when it lands, so the shadow is a plain node: a sprite's scale is its size.
        var badgeAt = new Vector3(185, 145, 0);
        var shadow = Kit.Node(s, "BestBadgeShadow", badgeAt);
        kit.Picture(shadow.Transform, "Medal", Vector3.Zero, "star2", new Vector2(100, 100), depth: 9).Color = new Color(0, 0, 0, 0.35f);
        post.personalBestBadgeShadow = shadow.Transform;
        var badge = Kit.Node(s, "BestBadge", badgeAt);
        kit.Picture(badge.Transform, "Medal", Vector3.Zero, "star2", new Vector2(100, 100), depth: 10);
        // the caption stands left of the star, on the title's line, clear of a long score
        var newBest = kit.Text(badge.Transform, "Text", new Vector3(-50, -4, 0), 26, Kit.K("RunScreens_NewBest"), Accent);
        newBest.Pivot = Pivot.Right;
        newBest.Depth = 11;
        post.personalBestBadge = badge.Transform;
        badge.SetActive(false);
    }

    private static void Caption(Kit kit, Transform parent, string name, Vector3 at, string key, Pivot pivot)
    {
        var label = kit.Text(parent, name, at, 30, Kit.K(key), Ink);
        label.Pivot = pivot;
        label.Depth = 8;
    }

    private static Label Figure(Kit kit, Transform parent, string name, Vector3 at, float size, Pivot pivot, Color color)
    {
        var label = kit.Text(parent, name, at, size, "0", color);
        label.Pivot = pivot;
        return label;
    }
}
