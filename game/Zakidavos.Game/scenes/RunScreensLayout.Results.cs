/*
 * Builds the results screen shown after a run. BuildPostGame creates the view controller first,
 * since the other methods store their widgets in its fields, then adds the portrait, the
 * statistics and the main buttons, and after them the objectives page, tabs, challenge page and
 * extras. Caption and Figure make the fixed texts and the numbers of the plates, and ResultDialog
 * makes the shell the two result dialogs share. The whole screen is switched off once it is
 * complete and is returned to the caller; it can also be reached through SharedInstance.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class RunScreensLayout
{
    /// <summary>
    /// Colours the best score, the run's multiplier values and the day's treasure haul, so a change
    /// here shows in all three places.
    /// </summary>
    private static readonly Color BestInk = new(0.55f, 0.25f, 0.05f, 1f);

    // ----- the results screen -----
    private static UIPostGameViewController BuildPostGame(InterfaceKit kit, Transform root)
    {
        var post = InterfaceKit.Node(root, "PostGameMenu", Vector3.Zero).AddComponent<UIPostGameViewController>();
        // A single static slot: building the screen again replaces the earlier instance.
        UIPostGameViewController.SharedInstance = post;
        var t = post.Transform;
        var target = post.Object;
        InterfaceKit.Veil(t, "Veil", 1);

        BuildPortrait(kit, post, t);
        BuildStatistics(kit, post, t);

        // between the figures' plate and Play again, clear of both
        var page = kit.PlainButton(t, "PageButton", new Vector3(0, -231, 0), new Vector2(280, 58), InterfaceKit.Key("UIPostGameViewController1"),
            target, nameof(UIPostGameViewController.OnMoveToStatPage));
        // The field names speak of sharing, but this is the page button and its message goes to
        // OnMoveToStatPage. Both the message and the caption are kept so that the button can be
        // changed later.
        post.shareButton = page.Root.GetComponent<ButtonMessage>();
        post.ShareLabel = page.Caption;
        page.Root.SetActive(false);

        var again = kit.PlainButton(t, "RunAgain", new Vector3(0, -313, 0), new Vector2(320, 100), InterfaceKit.Key("UIPostGameViewController_Play"),
            target, nameof(UIPostGameViewController.OnPlayClicked), textSize: 46);
        // Put on the button's root so that its back and caption can fade as one.
        post.runAgainButton = again.Root.AddComponent<GroupAlpha>();
        post.backButton = kit.PlainButton(t, "Menu", new Vector3(-120, -410, 0), new Vector2(220, 76), InterfaceKit.Key("UIInGameViewController_7"),
            target, nameof(UIPostGameViewController.OnPostGameJournalClicked), "button_medium", 32).Root.Transform;
        // the back key leaves the results for the main menu
        post.backButton.Object.AddComponent<EscToOnClick>();
        // Has to exist before BuildResultTabs, which hangs the upgrade badge on it.
        post.upgradesButton = kit.PlainButton(t, "Upgrades", new Vector3(120, -410, 0), new Vector2(220, 76), InterfaceKit.Key("RunScreens_Upgrades"),
            target, nameof(UIPostGameViewController.OnStoreButton), "button_medium", 32).Root.Transform;

        // Keep this ahead of BuildResultTabs: the tab back to the statistics is made a child of
        // objectivesRoot, which is set in this call.
        BuildObjectivesPage(kit, post, t);
        BuildResultTabs(kit, post, t);
        BuildChallengeAndCollectablePages(kit, post, t);
        BuildResultExtras(kit, post, t);
        // Comes last, with the children's own on and off states already set, so activating the
        // screen later shows the portrait and statistics with the other pages still hidden.
        post.Object.SetActive(false);
        return post;
    }

    // How the run ended: the death drawing on the left, its message beside it.
    private static void BuildPortrait(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        var portrait = InterfaceKit.Node(t, "Portrait", new Vector3(0, 300, 0));
        post.portraitRoot = portrait.Transform;
        kit.Panel(portrait.Transform, "Back", Vector3.Zero, new Vector2(480, 250), "panel", 3);
        // The picture fills x -220 to -30, and the message, wrapped at 240 around x 95, fills -25
        // to 215, so the two stay 5 apart.
        post.DeathPortrait = kit.Sprite(portrait.Transform, "Picture", new Vector3(-125, 0, 0), "eaten", new Vector2(190, 190), kit.Deaths, depth: 6);
        post.DeathMessageLabel = kit.Label(portrait.Transform, "Message", new Vector3(95, 0, 0), 32, "", InterfaceKit.RunInk);
        post.DeathMessageLabel.LineWidth = 240;
    }

    // The run's figures: the score large with the best under it, then a plate of captioned rows.
    private static void BuildStatistics(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        // Unlike the other pages this root is left active, which makes it the one seen first.
        var stats = InterfaceKit.Node(t, "Stats", new Vector3(0, -20, 0));
        post.statsRoot = stats.Transform;
        var s = stats.Transform;
        kit.Panel(s, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        // the title sits left so the best-score badge and its caption have the top right
        Caption(kit, s, "ScoreTitle", new Vector3(-195, 140, 0), "RunScreens_Score", Pivot.Left);
        post.ScoreLabel = kit.Label(s, "Score", new Vector3(0, 88, 0), 82, "0", InterfaceKit.RunInk, font: kit.BigFont);
        // Caption and value meet around the row's centre: one ends at -12, the other begins at 12,
        // so either can grow outwards without touching the other.
        var bestRow = InterfaceKit.Node(s, "Best", new Vector3(0, 28, 0));
        Caption(kit, bestRow.Transform, "Title", new Vector3(-12, 0, 0), "RunScreens_Best", Pivot.Right);
        post.bestScoreLabel = Figure(kit, bestRow.Transform, "Value", new Vector3(12, 0, 0), 34, Pivot.Left, BestInk);

        // The plate covers y -185 to -15 and x -220 to 220. Its texts keep to 195 on either side,
        // and its lines stand at -40, -78 and -113.
        kit.Panel(s, "Rows", new Vector3(0, -100, 0), new Vector2(440, 170), "row", 4);
        kit.Sprite(s, "CoinIcon", new Vector3(-178, -40, 0), "coin", new Vector2(40, 40), depth: 8);
        Caption(kit, s, "CoinTitle", new Vector3(-150, -40, 0), "RunScreens_Coins", Pivot.Left);
        post.CoinLabel = Figure(kit, s, "Coins", new Vector3(195, -40, 0), 38, Pivot.Right, InterfaceKit.RunInk);
        Caption(kit, s, "DistTitle", new Vector3(-195, -78, 0), "RunScreens_Distance", Pivot.Left);
        post.DistanceLabel = Figure(kit, s, "Distance", new Vector3(195, -78, 0), 38, Pivot.Right, InterfaceKit.RunInk);
        // the rank sits inside the plate, clear of the page button below it
        post.RankLabel = kit.Label(s, "Rank", new Vector3(0, -113, 0), 28, "", InterfaceKit.RunAccent);

        // The badge takes the shadow's scale when it lands, so the shadow is a plain node: a sprite's scale is its size.
        var badgeAt = new Vector3(185, 145, 0);
        // Shadow, star and caption use depths 9, 10 and 11, so the shadow stays behind the star
        // although both start at the same point.
        var shadow = InterfaceKit.Node(s, "BestBadgeShadow", badgeAt);
        kit.Sprite(shadow.Transform, "Medal", Vector3.Zero, "star2", new Vector2(100, 100), depth: 9).Color = new Color(0, 0, 0, 0.35f);
        post.personalBestBadgeShadow = shadow.Transform;
        var badge = InterfaceKit.Node(s, "BestBadge", badgeAt);
        kit.Sprite(badge.Transform, "Medal", Vector3.Zero, "star2", new Vector2(100, 100), depth: 10);
        // the caption stands left of the star, on the title's line, clear of a long score
        var newBest = kit.Label(badge.Transform, "Text", new Vector3(-50, -4, 0), 26, InterfaceKit.Key("RunScreens_NewBest"), InterfaceKit.RunAccent);
        // The text ends at -50, the left edge of the 100 wide star, so a longer translation grows
        // to the left and not over the star.
        newBest.Pivot = Pivot.Right;
        newBest.Depth = 11;
        post.personalBestBadge = badge.Transform;
        badge.SetActive(false);

        // a puff of gold dust where the badge lands
        var dust = InterfaceKit.Node(s, "Dust", badgeAt + new Vector3(0, -30, 0)).AddComponent<ParticleSystem>();
        dust.Looping = false;
        // Activating the object is not enough to raise the dust; the system must also be played,
        // which lets the puff be timed to the landing.
        dust.PlayOnActivation = false;
        dust.Shape = EmitterShape.Sphere;
        dust.ShapeRadius = 20f;
        // 0.3 s at 60 a second gives about 18 specks.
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
    private static void BuildResultExtras(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        // Centred on the portrait at y 300 and 160 high against its 250. Depth 20 draws it over
        // the death picture at 6.
        var ad = InterfaceKit.Node(t, "HalfAdvert", new Vector3(0, 300, 0));
        post.gameOverHalfAdView = ad.Transform;
        var picture = ad.AddComponent<TextureWidget>();
        picture.Size = new Vector2(480, 160);
        picture.Depth = 20;
        var tap = ad.AddComponent<TapArea>();
        // The area is taken from the texture widget on the same object, so it follows the advert's
        // size.
        tap.UseWidgetBounds = true;
        ad.AddComponent<ButtonMessage>().SetCallback(post.Object, nameof(UIPostGameViewController.onAdClicked));
        post.gameOverHalfAdTexture = picture;
        ad.SetActive(false);

        // The returned object takes the dialog component and receives the button's message; the
        // content goes under rankPanel.
        var rank = ResultDialog(kit, t, "CompteRank", "UICompteRankDialog_Title", out var rankPanel);
        post.CompteRankDialog = rank.AddComponent<UICompteRankDialog>();
        post.CompteRankDialog.currentScoreLabel = kit.Label(rankPanel, "Score", new Vector3(0, 50, 0), 40, "", InterfaceKit.RunInk, font: kit.BigFont);
        post.CompteRankDialog.bestsScoreLabel = kit.Label(rankPanel, "Best", new Vector3(0, 0, 0), 30, "", InterfaceKit.RunAccent);
        post.CompteRankDialog.rankLabel = kit.Label(rankPanel, "Rank", new Vector3(0, -45, 0), 30, "", InterfaceKit.RunInk);
        kit.PlainButton(rankPanel, "Close", new Vector3(0, -120, 0), new Vector2(220, 76), InterfaceKit.Key("UIPostGameViewController19"),
            rank, nameof(UICompteRankDialog.CloseDialog), "button_medium", 32);
        FillCompteRank(kit, post.CompteRankDialog, rankPanel);
        // Lifts labels below 66 over the dialog's back at 62 and leaves higher ones alone: 8
        // becomes 66, 70 stays 70. It must follow FillCompteRank, or labels added there would be
        // missed.
        foreach (var l in rank.GetComponentsInChildren<Label>(true)) l.Depth = Math.Max(l.Depth, 66);
        rank.SetActive(false);

        var end = ResultDialog(kit, t, "ChampionshipEnd", "UIChampionshipEnd_Title", out var endPanel);
        post.m_championshipEnd = end.AddComponent<UIChampionshipEnd>();
        FillChampionshipEnd(kit, post.m_championshipEnd, endPanel);
        // Again after the fill step.
        foreach (var l in end.GetComponentsInChildren<Label>(true)) l.Depth = Math.Max(l.Depth, 66);
        end.SetActive(false);
    }

    /// <summary>
    /// Makes the part both dialogs have in common: a panel at depth 60, the veil at 61, the back at
    /// 62 and the title at 66. Content belongs under the out panel, which is separate from the
    /// veil. The dialog is returned active, so the caller hides it when it has been filled.
    /// </summary>
    private static SceneObject ResultDialog(InterfaceKit kit, Transform t, string name, string titleKey, out Transform panel)
    {
        var dialog = InterfaceKit.Node(t, name, Vector3.Zero);
        dialog.AddComponent<Panel>().Depth = 60;
        InterfaceKit.Veil(dialog.Transform, "Veil", 61);
        var p = InterfaceKit.Node(dialog.Transform, "Panel", Vector3.Zero);
        kit.Panel(p.Transform, "Back", Vector3.Zero, new Vector2(440, 340), "frame", 62);
        kit.Label(p.Transform, "Title", new Vector3(0, 120, 0), 40, InterfaceKit.Key(titleKey), InterfaceKit.RunInk, font: kit.BigFont).Depth = 66;
        panel = p.Transform;
        return dialog;
    }

    /// <summary>
    /// For fixed texts: the label comes from a key and is not returned, so it cannot be changed
    /// through here afterwards. Depth 8 clears the plates at 3 and 4.
    /// </summary>
    private static void Caption(InterfaceKit kit, Transform parent, string name, Vector3 at, string key, Pivot pivot)
    {
        var label = kit.Label(parent, name, at, 30, InterfaceKit.Key(key), InterfaceKit.RunInk);
        label.Pivot = pivot;
        label.Depth = 8;
    }

    /// <summary>
    /// For numbers: starts at "0" and returns the label so the caller can store it. The pivot
    /// decides which edge stays put as digits are added.
    /// </summary>
    private static Label Figure(InterfaceKit kit, Transform parent, string name, Vector3 at, float size, Pivot pivot, Color color)
    {
        var label = kit.Label(parent, name, at, size, "0", color);
        label.Pivot = pivot;
        return label;
    }
}
