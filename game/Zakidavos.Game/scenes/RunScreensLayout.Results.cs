using Zakidavos.Engine.Rendering;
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

        // between the figures' plate and Play again, clear of both
        var page = kit.Button(t, "PageButton", new Vector3(0, -231, 0), new Vector2(280, 58), Kit.K("UIPostGameViewController1"),
            target, nameof(UIPostGameViewController.OnMoveToStatPage));
        post.shareButton = page.Root.GetComponent<ButtonMessage>();
        post.ShareLabel = page.Caption;
        page.Root.SetActive(false);

        var again = kit.Button(t, "RunAgain", new Vector3(0, -313, 0), new Vector2(320, 100), Kit.K("UIPostGameViewController_Play"),
            target, nameof(UIPostGameViewController.OnPlayClicked), textSize: 46);
        post.runAgainButton = again.Root.AddComponent<GroupAlpha>();
        post.backButton = kit.Button(t, "Menu", new Vector3(-120, -410, 0), new Vector2(220, 76), Kit.K("UIInGameViewController_7"),
            target, nameof(UIPostGameViewController.OnPostGameJournalClicked), "button_medium", 32).Root.Transform;
        // the back key leaves the results for the main menu
        post.backButton.Object.AddComponent<EscToOnClick>();
        post.upgradesButton = kit.Button(t, "Upgrades", new Vector3(120, -410, 0), new Vector2(220, 76), Kit.K("RunScreens_Upgrades"),
            target, nameof(UIPostGameViewController.OnStoreButton), "button_medium", 32).Root.Transform;

        BuildObjectivesPage(kit, post, t);
        BuildResultTabs(kit, post, t);
        BuildChallengeAndCollectablePages(kit, post, t);
        BuildResultExtras(kit, post, t);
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
        kit.Picture(s, "CoinIcon", new Vector3(-178, -40, 0), "coin", new Vector2(40, 40), depth: 8);
        Caption(kit, s, "CoinTitle", new Vector3(-150, -40, 0), "RunScreens_Coins", Pivot.Left);
        post.CoinLabel = Figure(kit, s, "Coins", new Vector3(195, -40, 0), 38, Pivot.Right, Ink);
        Caption(kit, s, "DistTitle", new Vector3(-195, -78, 0), "RunScreens_Distance", Pivot.Left);
        post.DistanceLabel = Figure(kit, s, "Distance", new Vector3(195, -78, 0), 38, Pivot.Right, Ink);
        // the rank sits inside the plate, clear of the page button below it
        post.RankLabel = kit.Text(s, "Rank", new Vector3(0, -113, 0), 28, "", Accent);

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

        // a puff of gold dust where the badge lands
        var dust = Kit.Node(s, "Dust", badgeAt + new Vector3(0, -30, 0)).AddComponent<ParticleSystem>();
        dust.Looping = false;
        dust.PlayOnActivation = false;
        dust.Shape = EmitterShape.Sphere;
        dust.ShapeRadius = 20f;
        dust.Duration = 0.3f;
        dust.EmissionRate = 60f;
        dust.StartLifetime = 0.6f;
        dust.StartSpeed = 90f;
        dust.SpeedVariation = 40f;
        dust.StartSize = 10f;
        dust.SizeVariation = 4f;
        dust.StartColor = new Color(1f, 0.85f, 0.4f, 0.9f);
        dust.GravityModifier = 0f;
        dust.Space = ParticleSpace.Local;
        dust.Object.AddComponent<ParticleRenderer>().SharedMaterial =
            new Material(Shader.Find(Shader.ParticleAdditiveName) ?? Shader.Lit, "BadgeDust");
        dust.Object.SetActive(false);
        post.dust = dust;
    }

    // The half advert over the results, and the competition and championship result dialogs.
    private static void BuildResultExtras(Kit kit, UIPostGameViewController post, Transform t)
    {
        var ad = Kit.Node(t, "HalfAdvert", new Vector3(0, 300, 0));
        post.gameOverHalfAdView = ad.Transform;
        var picture = ad.AddComponent<TextureWidget>();
        picture.Size = new Vector2(480, 160);
        picture.Depth = 20;
        var tap = ad.AddComponent<TapArea>();
        tap.UseWidgetBounds = true;
        ad.AddComponent<ButtonMessage>().SetCallback(post.Object, nameof(UIPostGameViewController.onAdClicked));
        post.gameOverHalfAdTexture = picture;
        ad.SetActive(false);

        var rank = ResultDialog(kit, t, "CompteRank", "UICompteRankDialog_Title", out var rankPanel);
        post.CompteRankDialog = rank.AddComponent<UICompteRankDialog>();
        post.CompteRankDialog.currentScoreLabel = kit.Text(rankPanel, "Score", new Vector3(0, 50, 0), 40, "", Ink, big: true);
        post.CompteRankDialog.bestsScoreLabel = kit.Text(rankPanel, "Best", new Vector3(0, 0, 0), 30, "", Accent);
        post.CompteRankDialog.rankLabel = kit.Text(rankPanel, "Rank", new Vector3(0, -45, 0), 30, "", Ink);
        kit.Button(rankPanel, "Close", new Vector3(0, -120, 0), new Vector2(220, 76), Kit.K("UIPostGameViewController19"),
            rank, nameof(UICompteRankDialog.CloseDialog), "button_medium", 32);
        FillCompteRank(kit, post.CompteRankDialog, rankPanel);
        foreach (var l in rank.GetComponentsInChildren<Label>(true)) l.Depth = Math.Max(l.Depth, 66);
        rank.SetActive(false);

        var end = ResultDialog(kit, t, "ChampionshipEnd", "UIChampionshipEnd_Title", out var endPanel);
        post.m_championshipEnd = end.AddComponent<UIChampionshipEnd>();
        FillChampionshipEnd(kit, post.m_championshipEnd, endPanel);
        foreach (var l in end.GetComponentsInChildren<Label>(true)) l.Depth = Math.Max(l.Depth, 66);
        end.SetActive(false);
    }

    private static SceneObject ResultDialog(Kit kit, Transform t, string name, string titleKey, out Transform panel)
    {
        var dialog = Kit.Node(t, name, Vector3.Zero);
        dialog.AddComponent<Panel>().Depth = 60;
        kit.Veil(dialog.Transform, "Veil", 61);
        var p = Kit.Node(dialog.Transform, "Panel", Vector3.Zero);
        kit.Frame(p.Transform, "Back", Vector3.Zero, new Vector2(440, 340), "frame", 62);
        kit.Text(p.Transform, "Title", new Vector3(0, 120, 0), 40, Kit.K(titleKey), Ink, big: true).Depth = 66;
        panel = p.Transform;
        return dialog;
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
