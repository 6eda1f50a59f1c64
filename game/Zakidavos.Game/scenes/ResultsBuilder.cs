/*
 * Builds the post-run screens as object trees in code and hands their labels, sprites and nodes to
 * the components that fill them in later. BuildPostGame makes the results screen: portrait and
 * figures first, then objectives, tabs, challenge pages and dialogs, an order that matters because
 * the tabs hang on nodes made earlier. BuildOfferDialog is a separate entry that leaves its dialog
 * on the UIManager. Buttons reach their handlers by method name on a target object. Both entries
 * leave their screen inactive, so showing it, and choosing among pages that share one place, is up
 * to the components.
 */
using System.Numerics;
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Content;
using Zakidavos.Game.Matches;
using Zakidavos.Game.Ui;
using Zakidavos.Game.UiRun;

namespace Zakidavos.Game.Scenes;

/// <summary>The results screen: its statistics, tabs and pages, the treasure run's page, the result dialogs and the post-run offer.</summary>
internal static class ResultsBuilder
{
    /// <summary>
    /// Marks the best score, the run's multipliers and the day's treasure total, setting them apart
    /// from figures written in RunInk.
    /// </summary>
    private static readonly Color BestInk = new(0.55f, 0.25f, 0.05f, 1f);

    // ----- the results screen -----
    internal static UIPostGameViewController BuildPostGame(InterfaceKit kit, Transform root)
    {
        // The controller sits on the screen's root node, so switching off post.Object hides the
        // whole screen, dialogs included.
        var post = InterfaceKit.Node(root, "PostGameMenu", Vector3.Zero).AddComponent<UIPostGameViewController>();
        // Published here by hand because the screen ends the build inactive; callers can reach it
        // before it has ever been shown. A second build would replace the first one here.
        UIPostGameViewController.SharedInstance = post;
        var t = post.Transform;
        // Receives the presses of the screen's own buttons. Handlers are passed as names, so the
        // object must carry a component that has them; the result dialogs use their own objects as
        // targets instead.
        var target = post.Object;
        InterfaceKit.Veil(t, "Veil", 1);

        BuildPortrait(kit, post, t);
        BuildStatistics(kit, post, t);

        // between the figures' plate and Play again, clear of both
        var page = kit.PlainButton(t, "PageButton", new Vector3(0, -231, 0), new Vector2(280, 58), InterfaceKit.Key("UIPostGameViewController1"),
            target, nameof(UIPostGameViewController.OnMoveToStatPage));
        // shareButton and ShareLabel hold the page button and its caption, and a press calls
        // OnMoveToStatPage. Go by that callback rather than by the field names when changing
        // either of them.
        post.shareButton = page.Root.GetComponent<ButtonMessage>();
        post.ShareLabel = page.Caption;
        page.Root.SetActive(false);

        // At y -313 and 100 high this button reaches up to -263, while the page button above it
        // ends at -260 and the figures' plate at -200. The gaps are 2 or 3 units, so a taller
        // button here means moving its neighbours too.
        var again = kit.PlainButton(t, "RunAgain", new Vector3(0, -313, 0), new Vector2(320, 100), InterfaceKit.Key("UIPostGameViewController_Play"),
            target, nameof(UIPostGameViewController.OnPlayClicked), textSize: 46);
        // The field holds the GroupAlpha on the button's root, so one alpha covers plate and
        // caption together.
        post.runAgainButton = again.Root.AddComponent<GroupAlpha>();
        post.backButton = kit.PlainButton(t, "Menu", new Vector3(-120, -410, 0), new Vector2(220, 76), InterfaceKit.Key("UIInGameViewController_7"),
            target, nameof(UIPostGameViewController.OnPostGameJournalClicked), "button_medium", 32).Root.Transform;
        // the back key leaves the results for the main menu
        post.backButton.Object.AddComponent<EscToOnClick>();
        // Has to be set before BuildResultTabs runs, which hangs the upgrade badge on this
        // transform.
        post.upgradesButton = kit.PlainButton(t, "Upgrades", new Vector3(120, -410, 0), new Vector2(220, 76), InterfaceKit.Key("RunScreens_Upgrades"),
            target, nameof(UIPostGameViewController.OnStoreButton), "button_medium", 32).Root.Transform;

        // The objectives page comes before the tabs because BuildResultTabs parents the Stats tab
        // to objectivesRoot; the Objectives tab likewise needs the statsRoot that BuildStatistics
        // has set. Swapping the calls would pass a null parent.
        BuildObjectivesPage(kit, post, t);
        BuildResultTabs(kit, post, t);
        BuildChallengeAndCollectablePages(kit, post, t);
        BuildResultExtras(kit, post, t);
        // Switched off last, once the pages and dialogs are in place; the parts that were hidden
        // one by one stay hidden when the screen is shown.
        post.Object.SetActive(false);
        return post;
    }

    // How the run ended: the death drawing on the left, its message beside it.
    private static void BuildPortrait(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        // The plate is 250 high around y 300, so it spans 175 to 425 and stays 15 units above the
        // figures' plate, whose top is at 160.
        var portrait = InterfaceKit.Node(t, "Portrait", new Vector3(0, 300, 0));
        post.portraitRoot = portrait.Transform;
        kit.Panel(portrait.Transform, "Back", Vector3.Zero, new Vector2(480, 250), "panel", 3);
        // Taken from kit.Deaths instead of the default atlas, so a picture name set later has to
        // exist there. "eaten" is just the starting picture.
        post.DeathPortrait = kit.Sprite(portrait.Transform, "Picture", new Vector3(-125, 0, 0), "eaten", new Vector2(190, 190), kit.Deaths, depth: 6);
        post.DeathMessageLabel = kit.Label(portrait.Transform, "Message", new Vector3(95, 0, 0), 32, "", InterfaceKit.RunInk);
        // Wraps the message to stay beside the picture: 240 units centred on x 95 start at -25,
        // and the picture ends at -30. On the right the text stops at 215, inside the plate's edge
        // at 240.
        post.DeathMessageLabel.LineWidth = 240;
    }

    // The run's figures: the score large with the best under it, then a plate of captioned rows.
    private static void BuildStatistics(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        var stats = InterfaceKit.Node(t, "Stats", new Vector3(0, -20, 0));
        // BuildResultTabs also hangs the Objectives tab, the multipliers, the coin percentage and
        // the press blocker on this node, so moving it carries them along, and their positions are
        // counted from y -20 of the screen.
        post.statsRoot = stats.Transform;
        var s = stats.Transform;
        kit.Panel(s, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        // the title sits left so the best-score badge and its caption have the top right
        Caption(kit, s, "ScoreTitle", new Vector3(-195, 140, 0), "RunScreens_Score", Pivot.Left);
        post.ScoreLabel = kit.Label(s, "Score", new Vector3(0, 88, 0), 82, "0", InterfaceKit.RunInk, font: kit.BigFont);
        var bestRow = InterfaceKit.Node(s, "Best", new Vector3(0, 28, 0));
        // The caption ends at x -12 and the value starts at 12, so the gap between them stays 24
        // units however long the score or the translated caption grows.
        Caption(kit, bestRow.Transform, "Title", new Vector3(-12, 0, 0), "RunScreens_Best", Pivot.Right);
        post.bestScoreLabel = Figure(kit, bestRow.Transform, "Value", new Vector3(12, 0, 0), 34, Pivot.Left, BestInk);

        // Spans y -185 to -15 within the stats node. The coin and distance rows, the rank and the
        // coin percentage added by BuildResultTabs at -143 must fit in that range.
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
        // Shares badgeAt with the badge, so the badge comes down exactly on its shadow; move both
        // through that one value.
        var shadow = InterfaceKit.Node(s, "BestBadgeShadow", badgeAt);
        // The same star as the badge in black at 35% opacity, one depth lower, so the badge covers
        // it after landing.
        kit.Sprite(shadow.Transform, "Medal", Vector3.Zero, "star2", new Vector2(100, 100), depth: 9).Color = new Color(0, 0, 0, 0.35f);
        post.personalBestBadgeShadow = shadow.Transform;
        var badge = InterfaceKit.Node(s, "BestBadge", badgeAt);
        kit.Sprite(badge.Transform, "Medal", Vector3.Zero, "star2", new Vector2(100, 100), depth: 10);
        // the caption stands left of the star, on the title's line, clear of a long score
        var newBest = kit.Label(badge.Transform, "Text", new Vector3(-50, -4, 0), 26, InterfaceKit.Key("RunScreens_NewBest"), InterfaceKit.RunAccent);
        // Pivoted right at -50, the left edge of the 100-wide star, so a longer translation grows
        // away from the star instead of across it.
        newBest.Pivot = Pivot.Right;
        newBest.Depth = 11;
        post.personalBestBadge = badge.Transform;
        badge.SetActive(false);

        // a puff of gold dust where the badge lands
        var dust = InterfaceKit.Node(s, "Dust", badgeAt + new Vector3(0, -30, 0)).AddComponent<ParticleSystem>();
        // One short puff: 60 particles a second for 0.3 seconds gives about 18, and the last are
        // gone roughly 0.9 seconds after the start. With PlayOnActivation off, activating the
        // object is not enough; the system must also be started.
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
        // If the additive shader can't be found the material falls back to Shader.Lit, so the
        // renderer still gets a material. OpeningChest does the same for its sparkles.
        dust.Object.AddComponent<ParticleRenderer>().SharedMaterial =
            new Material(Shader.Find(Shader.ParticleAdditiveName) ?? Shader.Lit, "BadgeDust");
        dust.Object.SetActive(false);
        post.dust = dust;
    }

    // The half advert over the results, and the competition and championship result dialogs.
    private static void BuildResultExtras(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        // Lies over the portrait, at the same centre, and its depth of 20 puts it above the
        // portrait's plate and picture at 3 and 6.
        var ad = InterfaceKit.Node(t, "HalfAdvert", new Vector3(0, 300, 0));
        post.gameOverHalfAdView = ad.Transform;
        var picture = ad.AddComponent<TextureWidget>();
        picture.Size = new Vector2(480, 160);
        picture.Depth = 20;
        var tap = ad.AddComponent<TapArea>();
        // Takes the touch area from the picture on the same node, so the 480 by 160 set above is
        // also the size that can be tapped.
        tap.UseWidgetBounds = true;
        ad.AddComponent<ButtonMessage>().SetCallback(post.Object, nameof(UIPostGameViewController.onAdClicked));
        post.gameOverHalfAdTexture = picture;
        ad.SetActive(false);

        // ResultDialog returns the root, which carries the component and receives the presses, and
        // gives out the inner panel, on which labels and buttons are placed. Mixing up the two
        // would send presses to an object without the handlers.
        var rank = ResultDialog(kit, t, "CompteRank", "UICompteRankDialog_Title", out var rankPanel);
        post.CompteRankDialog = rank.AddComponent<UICompteRankDialog>();
        post.CompteRankDialog.currentScoreLabel = kit.Label(rankPanel, "Score", new Vector3(0, 50, 0), 40, "", InterfaceKit.RunInk, font: kit.BigFont);
        post.CompteRankDialog.bestsScoreLabel = kit.Label(rankPanel, "Best", new Vector3(0, 0, 0), 30, "", InterfaceKit.RunAccent);
        post.CompteRankDialog.rankLabel = kit.Label(rankPanel, "Rank", new Vector3(0, -45, 0), 30, "", InterfaceKit.RunInk);
        kit.PlainButton(rankPanel, "Close", new Vector3(0, -120, 0), new Vector2(220, 76), InterfaceKit.Key("UIPostGameViewController19"),
            rank, nameof(UICompteRankDialog.CloseDialog), "button_medium", 32);
        // Runs after Close is built because it looks that button up by name to move it, and
        // because its depth raise reaches just the widgets that already exist on the panel.
        FillCompteRank(kit, post.CompteRankDialog, rankPanel);
        // A floor for text after the raise: a label that came out at 65 goes to 66, one at 68
        // stays. This keeps labels level with the title or above it; widgets that aren't labels
        // are left alone.
        foreach (var l in rank.GetComponentsInChildren<Label>(true)) l.Depth = Math.Max(l.Depth, 66);
        rank.SetActive(false);

        var end = ResultDialog(kit, t, "ChampionshipEnd", "UIChampionshipEnd_Title", out var endPanel);
        post.m_championshipEnd = end.AddComponent<UIChampionshipEnd>();
        // Adds both sections and raises their depths before the label floor on the next line, the
        // same order as for the competition dialog.
        FillChampionshipEnd(kit, post.m_championshipEnd, endPanel);
        foreach (var l in end.GetComponentsInChildren<Label>(true)) l.Depth = Math.Max(l.Depth, 66);
        end.SetActive(false);
    }

    /// <summary>
    /// Makes the shell shared by the competition and championship dialogs: a panel at depth 60, the
    /// veil at 61, the frame at 62 and the title at 66. The child names are a contract:
    /// FillChampionshipEnd finds "Back" and "Title" by name, FillCompteRank finds "Back", and
    /// RaiseAboveFrame leaves "Back" where it is. After a rename the lookups fail silently and the
    /// frame keeps its 440 by 340 size.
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
    /// Writes fixed text from a key and returns nothing, since captions aren't changed after the
    /// build. Depth 8 lifts them above the "frame" and "row" plates at 3 and 4.
    /// </summary>
    private static void Caption(InterfaceKit kit, Transform parent, string name, Vector3 at, string key, Pivot pivot)
    {
        var label = kit.Label(parent, name, at, 30, InterfaceKit.Key(key), InterfaceKit.RunInk);
        label.Pivot = pivot;
        label.Depth = 8;
    }

    /// <summary>
    /// The changing partner of Caption: it starts at "0" and returns the label for the caller to
    /// store in a field. Its depth stays as the kit sets it.
    /// </summary>
    private static Label Figure(InterfaceKit kit, Transform parent, string name, Vector3 at, float size, Pivot pivot, Color color)
    {
        var label = kit.Label(parent, name, at, size, "0", color);
        label.Pivot = pivot;
        return label;
    }

    // The results screen's tabs, multipliers, upgrade badge, title guide and the treasure run's page.
    private static void BuildResultTabs(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        var target = post.Object;
        // either side of the page button, on its line under the plates and over Play again; each tab goes with the
        // page it leaves (the pages stand 20 lower than the screen's middle)
        post.bottomLeftAnchor = InterfaceKit.Node(t, "TabLeft", new Vector3(-206, -231, 0)).Transform;
        // A tab 112 wide centred at 206 starts at x 150, 10 units beyond the page button's edge at
        // 140. The anchors hang on the screen's root at y -231, while the tabs are on pages at y
        // -20, hence their -211: both come to the same line.
        post.bottomRightAnchor = InterfaceKit.Node(t, "TabRight", new Vector3(206, -231, 0)).Transform;
        post.objectivesTabButton = kit.PlainButton(post.statsRoot!, "ObjectivesTab", new Vector3(-206, -211, 0), new Vector2(112, 56), InterfaceKit.Key("RunScreens_Objectives"),
            target, nameof(UIPostGameViewController.OnShowObjectivesTab), "button_medium", 21).Root.Transform;
        post.statsTabButton = kit.PlainButton(post.objectivesRoot!, "StatsTab", new Vector3(206, -211, 0), new Vector2(112, 56), InterfaceKit.Key("RunScreens_StatsTab"),
            target, nameof(UIPostGameViewController.OnShowStatsTab), "button_medium", 21).Root.Transform;
        // Hidden separately from its page, which is inactive too, so showing the objectives page
        // alone doesn't bring this tab up.
        post.statsTabButton.Object.SetActive(false);
        // The friends' board: no screen holds one yet, so the button stays hidden as the screen leaves it.
        post.rankButton = kit.PlainButton(t, "RankTab", new Vector3(198, -300, 0), new Vector2(130, 64), InterfaceKit.Key("RunScreens_RankTab"),
            target, nameof(UIPostGameViewController.OnShowFriendRankTab), "button_medium", 24).Root.Transform;
        post.rankButton.Object.SetActive(false);

        // a title earned and not yet claimed, at the portrait's corner
        var guide = kit.PlainButton(t, "TitleGuide", new Vector3(180, 395, 0), new Vector2(150, 56), InterfaceKit.Key("RunScreens_NewTitle"),
            target, nameof(UIPostGameViewController.OnTitleGuideButton), "button_small_gold", 24);
        post.m_titleGuideButton = guide.Root;
        guide.Root.SetActive(false);

        // the upgrade badge on the Upgrades button's corner
        var badge = InterfaceKit.Node(post.upgradesButton!, "Badge", new Vector3(100, 30, 0));
        kit.Sprite(badge.Transform, "Back", Vector3.Zero, "star2", new Vector2(46, 46), depth: 26).Color = InGameBuilder.Warning;
        // Points at the badge's node, not at the star sprite under it, so switching it hides star
        // and count together.
        post.badgeBackground = badge.Transform;
        post.badgeCount = kit.Label(badge.Transform, "Count", new Vector3(0, 1, 0), 22, "", InterfaceKit.RunCream);
        post.badgeCount.Depth = 27;
        badge.SetActive(false);

        // the multipliers of the run, between the best score and the rows
        var s = post.statsRoot!;
        var mult = InterfaceKit.Node(s, "Multipliers", new Vector3(0, -2, 0));
        (Label, Label) Multiplier(string name, float x, string key)
        {
            // Caption and value meet at x: the caption ends there and the value starts 4 units on.
            // For "Runner" at -110 the caption ends at -110 and the number starts at -106,
            // whatever the length of either.
            var caption = kit.Label(mult.Transform, name + "Title", new Vector3(x, 0, 0), 22, InterfaceKit.Key(key), InterfaceKit.RunInk);
            caption.Pivot = Pivot.Right;
            caption.Depth = 8;
            // Starts at "1", the multiplier that changes nothing.
            var value = kit.Label(mult.Transform, name, new Vector3(x + 4, 0, 0), 26, "1", BestInk);
            value.Pivot = Pivot.Left;
            value.Depth = 8;
            return (caption, value);
        }
        (_, post.GemLabel) = Multiplier("Runner", -110, "RunScreens_RunnerMultiplier");
        (_, post.PetMultiplierLabel) = Multiplier("Pet", 30, "RunScreens_PetMultiplier");
        (_, post.TotalMultiplierLabel) = Multiplier("Total", 175, "RunScreens_TotalMultiplier");
        post.CoinPercentLabel = kit.Label(s, "CoinPercent", new Vector3(0, -143, 0), 20, "", InterfaceKit.RunAccent);
        post.CoinPercentLabel.Depth = 8;

        // presses on the figures go no further
        var blocker = InterfaceKit.Node(s, "Collider", Vector3.Zero);
        var tap = blocker.AddComponent<TapArea>();
        // The node has no widget to measure, so the area is given by hand. 480 by 360 is the size
        // of the figures' plate; change the two together.
        tap.UseWidgetBounds = false;
        tap.Size = new Vector3(480, 360, 0);
        post.Collider = blocker;

        BuildTreasureResults(kit, post, t);
    }

    // A treasure run's results: what this run found and the day's haul, in place of the figures and the portrait.
    private static void BuildTreasureResults(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        var root = InterfaceKit.Node(t, "TreasureStats", new Vector3(0, 100, 0));
        // This plate spans y -110 to 310 and lies at depth 3, like the figures' plate (-200 to
        // 160) and the portrait's (175 to 425). It overlaps both, so they have to be hidden while
        // it shows.
        post.TreasureModeStatsRoot = root.Transform;
        var r = root.Transform;
        kit.Panel(r, "Back", Vector3.Zero, new Vector2(480, 420), "frame", 3);
        kit.Label(r, "Title", new Vector3(0, 160, 0), 44, InterfaceKit.Key("RunScreens_TreasureTitle"), InterfaceKit.RunInk, font: kit.BigFont).Depth = 8;
        kit.Sprite(r, "Chest", new Vector3(0, 80, 0), "store_get_free_stuff", new Vector2(90, 90), InterfaceAtlases.Get("InterfaceSecondHalf"), depth: 8);
        kit.Panel(r, "Rows", new Vector3(0, -70, 0), new Vector2(440, 170), "row", 4);
        kit.Sprite(r, "CoinIcon", new Vector3(-178, -25, 0), "coin", new Vector2(40, 40), depth: 8);
        Caption(kit, r, "RunTitle", new Vector3(-150, -25, 0), "RunScreens_TreasureRun", Pivot.Left);
        post.TreasureModeCoinLabel = Figure(kit, r, "RunCoins", new Vector3(195, -25, 0), 40, Pivot.Right, InterfaceKit.RunInk);
        kit.Sprite(r, "TodayIcon", new Vector3(-178, -105, 0), "coin", new Vector2(40, 40), depth: 8);
        Caption(kit, r, "TodayTitle", new Vector3(-150, -105, 0), "RunScreens_TreasureToday", Pivot.Left);
        post.TodayCoinLabel = Figure(kit, r, "TodayCoins", new Vector3(195, -105, 0), 40, Pivot.Right, BestInk);
        root.SetActive(false);
    }

    /// <summary>
    /// A chest that rocks while it waits ("idle") and jumps open with a burst of light ("open"), with the sparkles
    /// the page turns on as it opens.
    /// </summary>
    private static (ClipPlayer Chest, SceneObject Sparkles) OpeningChest(InterfaceKit kit, Transform parent, Vector3 at, float size)
    {
        // The clips address this node with the path "" and the light by the child name "Glow", so
        // renaming that child would leave its track without a target.
        var box = InterfaceKit.Node(parent, "OpeningChest", at);
        // Starts at zero size, thus unseen, and lies at depth 5 behind the chest at 7, so that the
        // light spreads from behind it.
        var glow = kit.Sprite(box.Transform, "Glow", Vector3.Zero, "star2", new Vector2(0, 0), depth: 5);
        glow.Color = new Color(1f, 0.9f, 0.45f, 0.85f);
        kit.Sprite(box.Transform, "Chest", Vector3.Zero, "store_get_free_stuff", new Vector2(size, size),
            InterfaceAtlases.Get("InterfaceSecondHalf"), depth: 7);
        // A single key that holds the light at zero size. The idle clip uses it so that returning
        // to idle after an opening puts the light out again.
        var noGlow = new[] { new Key<Vector3>(0, new Vector3(0, 0, 1)) };
        var idle = new AnimationClip("idle") { WrapMode = WrapMode.Loop };
        var rock = new Key<Quaternion>[5];
        // Five keys, half a second apart, follow one sine wave: 0, 0.06, 0, -0.06, 0 radians,
        // about 3.4 degrees to either side. The first and last are equal, so the two-second loop
        // joins without a jump.
        for (var k = 0; k < 5; k++) rock[k] = new Key<Quaternion>(0.5f * k, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.06f * MathF.Sin(k / 4f * MathF.Tau)));
        // The single scale key brings the chest back to its normal size, because the open clip
        // ends at 1.1.
        idle.Add(new TransformTrack("", rotations: rock, scales: new[] { new Key<Vector3>(0, Vector3.One) }));
        idle.Add(new TransformTrack("Glow", scales: noGlow));
        var open = new AnimationClip("open") { WrapMode = WrapMode.Clamp };
        // The identity rotation takes out whatever tilt the rocking had left. The scales squash
        // the chest to 1.2 by 0.8 at 0.12 seconds, stretch it to 0.9 by 1.25 at 0.3 and end at 1.1
        // at 0.6.
        open.Add(new TransformTrack("", rotations: new[] { new Key<Quaternion>(0, Quaternion.Identity) }, scales: new[]
        {
            new Key<Vector3>(0, Vector3.One), new Key<Vector3>(0.12f, new Vector3(1.2f, 0.8f, 1)),
            new Key<Vector3>(0.3f, new Vector3(0.9f, 1.25f, 1)), new Key<Vector3>(0.6f, new Vector3(1.1f, 1.1f, 1)),
        }));
        // In units rather than as a factor, because a sprite's scale is its size: a chest of 140
        // gets a light of 266, one of 170 gets 323.
        var light = size * 1.9f;
        // The second zero key keeps the light shut until 0.15 seconds, just past the squash at
        // 0.12; it then grows until the clip ends at 0.6.
        open.Add(new TransformTrack("Glow", scales: new[]
        {
            new Key<Vector3>(0, new Vector3(0, 0, 1)), new Key<Vector3>(0.15f, new Vector3(0, 0, 1)),
            new Key<Vector3>(0.6f, new Vector3(light, light, 1)),
        }));
        var player = box.AddComponent<ClipPlayer>();
        player.AddClip(idle);
        player.AddClip(open);

        var sparkles = InterfaceKit.Node(box.Transform, "Sparkles", new Vector3(0, size * 0.2f, 0)).AddComponent<ParticleSystem>();
        // A single burst of about 36 sparkles, 90 a second for 0.4 seconds, gone after some 1.3
        // seconds. Neither clip touches this object, so playing "open" doesn't show them: the
        // caller has to activate the returned object as well.
        sparkles.Looping = false;
        sparkles.Shape = EmitterShape.Sphere;
        sparkles.ShapeRadius = size * 0.2f;
        sparkles.Duration = 0.4f;
        sparkles.EmissionRate = 90f;
        sparkles.StartLifetime = 0.9f;
        sparkles.StartSpeed = 160f;
        sparkles.SpeedVariation = 60f;
        sparkles.StartSize = 12f;
        sparkles.SizeVariation = 5f;
        sparkles.StartColor = new Color(1f, 0.85f, 0.35f, 0.95f);
        sparkles.GravityModifier = 0f;
        sparkles.Space = ParticleSpace.Local;
        sparkles.Object.AddComponent<ParticleRenderer>().SharedMaterial =
            new Material(Shader.Find(Shader.ParticleAdditiveName) ?? Shader.Lit, "ChestSparkles");
        sparkles.Object.SetActive(false);
        return (player, sparkles.Object);
    }

    // The objectives page: a title, three objective rows with a tick box and a progress bar, the rank bar under them.
    private static void BuildObjectivesPage(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        var root = InterfaceKit.Node(t, "Objectives", new Vector3(0, -20, 0));
        // Same position and plate size as the figures' page, at the same depth, so the two take
        // turns in one place.
        post.objectivesRoot = root.Transform;
        var r = root.Transform;
        kit.Panel(r, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        var title = kit.Label(r, "Title", new Vector3(0, 145, 0), 36, InterfaceKit.Key("RunScreens_Objectives"), InterfaceKit.RunInk, font: kit.BigFont);
        title.Depth = 8;
        post.objectivesTitle = title.Transform;
        Transform Slot(int i, out Sprite check, out Slider bar)
        {
            // Rows stand 76 apart and are 70 high, leaving 6 units between them: i = 0, 1, 2 gives
            // y 88, 12 and -64. The last one ends at -99, above the rank bar's top at -118; a
            // fourth row would run over that bar.
            var slot = InterfaceKit.Node(r, "Objective" + i, new Vector3(0, 88 - 76 * i, 0));
            kit.Panel(slot.Transform, "Row", Vector3.Zero, new Vector2(440, 70), "row", 4);
            check = kit.Sprite(slot.Transform, "Check", new Vector3(-188, 0, 0), "kuangbottom_2", new Vector2(44, 44), depth: 9);
            var name = kit.Label(slot.Transform, "ObjectiveTitle", new Vector3(-155, 16, 0), 24, "", InterfaceKit.RunInk);
            name.Pivot = Pivot.Left;
            name.Depth = 8;
            var desc = kit.Label(slot.Transform, "ObjectiveDesc", new Vector3(-155, -6, 0), 18, "", InterfaceKit.RunAccent);
            desc.Pivot = Pivot.Left;
            desc.Depth = 8;
            // back and fill in one node, so that a row without a bar (a one-run objective) hides its fill with it
            var node = InterfaceKit.Node(slot.Transform, "Progress", new Vector3(25, -25, 0));
            kit.Panel(node.Transform, "BarBack", Vector3.Zero, new Vector2(350, 12), "panel", 6);
            var fill = kit.Sprite(node.Transform, "Bar", Vector3.Zero, "button_small_gold", new Vector2(344, 7), depth: 7);
            // Filled, so that the bar can be drawn in part; the slider on the parent node drives
            // it through Foreground.
            fill.Kind = SpriteKind.Filled;
            bar = node.AddComponent<Slider>();
            bar.Foreground = fill;
            return slot.Transform;
        }
        post.objectiveOne = Slot(0, out var c0, out var s0);
        post.objectiveTwo = Slot(1, out var c1, out var s1);
        post.objectiveThree = Slot(2, out var c2, out var s2);
        post.objecttiveOneCheckBox = c0;
        post.objecttiveTwoCheckBox = c1;
        post.objecttiveThreeCheckBox = c2;
        // Kept in row order, so index 0 belongs to objectiveOne and its tick box, and index 2 to
        // objectiveThree.
        post.objectiveSliders = new Slider?[] { s0, s1, s2 };
        var rankBack = kit.Panel(r, "RankBack", new Vector3(0, -128, 0), new Vector2(300, 20), "panel", 5);
        var rankFill = kit.Sprite(r, "RankFill", new Vector3(0, -128, 0), "button_small_gold", new Vector2(292, 13), depth: 6);
        rankFill.Kind = SpriteKind.Filled;
        // The slider sits on the bar's back, and the fill is a sibling, not a child as in the
        // objective rows. Hiding this slider's object alone would leave the fill on screen.
        var rank = rankBack.Object.AddComponent<Slider>();
        rank.Foreground = rankFill;
        post.RankProgress = rank;
        root.SetActive(false);
    }

    // The challenge page: the daily streak card and the weekly card; the collectable page: a chest and the find.
    private static void BuildChallengeAndCollectablePages(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        var root = InterfaceKit.Node(t, "Challenge", new Vector3(0, -20, 0));
        // Friend, Daily, Weekly and Collectable below each bring a 480 by 360 plate at the same
        // place and depth, and just their common root is switched off at the end. Whoever shows
        // the root must also pick the section.
        post.challengeRoot = root.Transform;
        var r = root.Transform;
        post.ChallengeHeadingText = kit.Label(r, "Heading", new Vector3(0, 145, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        // Has a plate but no text of its own; the heading above belongs to the common root and so
        // doesn't hide with this section.
        post.GCChallengeRoot = InterfaceKit.Node(r, "Friend", Vector3.Zero).Transform;
        kit.Panel(post.GCChallengeRoot, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);

        var daily = InterfaceKit.Node(r, "Daily", Vector3.Zero);
        post.dailyChallengeRoot = daily.Transform;
        var d = daily.Transform;
        kit.Panel(d, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        post.dailyChallengeTitleType = kit.Label(d, "Type", new Vector3(0, 145, 0), 30, "", InterfaceKit.RunAccent);
        post.dailyChallengeTitle = kit.Label(d, "Title", new Vector3(0, 105, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        // Wraps long titles 30 units short of each edge of the 480-wide plate.
        post.dailyChallengeTitle.LineWidth = 420;
        post.dayNumber = kit.Label(d, "Day", new Vector3(-110, 50, 0), 30, "", InterfaceKit.RunInk);
        post.dayIcon = kit.Sprite(d, "DayIcon", new Vector3(-110, -20, 0), "store_coins_small", new Vector2(96, 96), depth: 6);
        post.dayAmtIcon = kit.Sprite(d, "AmountIcon", new Vector3(-150, -95, 0), "coin", new Vector2(36, 36), depth: 7);
        post.dayAmtLabel = kit.Label(d, "Amount", new Vector3(-90, -95, 0), 32, "", InterfaceKit.RunInk);
        post.dayCheckMark = kit.Sprite(d, "Check", new Vector3(-60, 20, 0), "mewheckmark", new Vector2(70, 70), depth: 9);
        var tomorrow = InterfaceKit.Node(d, "Tomorrow", new Vector3(110, -10, 0));
        post.tomorrowCell = tomorrow.Transform;
        kit.Panel(tomorrow.Transform, "Back", Vector3.Zero, new Vector2(170, 190), "row", 5);
        kit.Label(tomorrow.Transform, "Caption", new Vector3(0, 70, 0), 24, InterfaceKit.Key("RunScreens_Tomorrow"), InterfaceKit.RunAccent).Depth = 8;
        post.tomorrowDayIcon = kit.Sprite(tomorrow.Transform, "Icon", new Vector3(0, 10, 0), "store_coins_small", new Vector2(72, 72), depth: 7);
        post.tomorrowDayAmt = kit.Label(tomorrow.Transform, "Amount", new Vector3(0, -45, 0), 28, "", InterfaceKit.RunInk);
        post.tomorrowDayAmt.Depth = 8;
        post.tomorrowTimer = kit.Label(tomorrow.Transform, "Timer", new Vector3(0, -75, 0), 22, "", InterfaceKit.RunAccent);
        post.tomorrowTimer.Depth = 8;
        // Stands exactly where the Tomorrow cell does, so the chest and that cell are
        // alternatives: showing one means hiding the other.
        post.chestRoot = InterfaceKit.Node(d, "Chest", new Vector3(110, -10, 0)).Transform;
        (post.openChest, post.openChestSystem) = OpeningChest(kit, post.chestRoot, Vector3.Zero, 140);

        var weekly = InterfaceKit.Node(r, "Weekly", Vector3.Zero);
        post.weeklyChallengeRoot = weekly.Transform;
        var w = weekly.Transform;
        kit.Panel(w, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        kit.Label(w, "Type", new Vector3(0, 145, 0), 30, InterfaceKit.Key("RunScreens_WeeklyChallenge"), InterfaceKit.RunAccent).Depth = 8;
        post.weeklyChallengeTitle = kit.Label(w, "Title", new Vector3(0, 100, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        post.weeklyChallengeTitle.LineWidth = 420;
        post.weeklyIcon = kit.Sprite(w, "Icon", new Vector3(0, 10, 0), "objective_done", new Vector2(110, 110), depth: 6);
        post.weeklyAmtIcon = kit.Sprite(w, "AmountIcon", new Vector3(-40, -90, 0), "gem", new Vector2(40, 40), depth: 7);
        post.weeklyAmtLabel = kit.Label(w, "Amount", new Vector3(30, -90, 0), 34, "", InterfaceKit.RunInk);
        post.weeklyCheckMark = kit.Sprite(w, "Check", new Vector3(60, 40, 0), "mewheckmark", new Vector2(70, 70), depth: 9);

        var collectable = InterfaceKit.Node(r, "Collectable", Vector3.Zero);
        post.CollectableRoot = collectable.Transform;
        var c = collectable.Transform;
        kit.Panel(c, "Back", Vector3.Zero, new Vector2(480, 360), "frame", 3);
        kit.Label(c, "Title", new Vector3(0, 145, 0), 32, InterfaceKit.Key("RunScreens_Collectable"), InterfaceKit.RunInk, font: kit.BigFont).Depth = 8;
        // Node and inner offset add up to y -40 for the chest. The find's icon, centred at 40 with
        // depth 8, overlaps the chest's upper part and is drawn in front of it.
        var chest = InterfaceKit.Node(c, "Chest", new Vector3(0, -10, 0));
        post.CollectableChestRoot = chest.Transform;
        (post.CollectableOpenChestAnim, post.CollectableOpenChestSystem) = OpeningChest(kit, chest.Transform, new Vector3(0, -30, 0), 170);
        post.CollectableIcon = kit.Sprite(c, "Icon", new Vector3(0, 40, 0), "star2", new Vector2(120, 120), depth: 8);
        root.SetActive(false);
    }

    // The post-run offer: icon, name, title, description, taker count and the accept button.
    internal static void BuildOfferDialog(InterfaceKit kit, UIManager ui, Transform root)
    {
        // Depths on this dialog start at 80, above the result dialogs in the 60s: veil 81 less
        // one, frame 81, icon 84, labels 86.
        var node = InterfaceKit.Node(root, "GameOverPush", Vector3.Zero);
        var dialog = node.AddComponent<UIGameOverPushDialog>();
        var t = node.Transform;
        InterfaceKit.Veil(t, "Veil", 80);
        // The icons sit about y 40 to 60 at up to 200 units: the title comes just above the largest, and the frame's
        // top just above the title.
        kit.Panel(t, "Back", new Vector3(0, -8, 0), new Vector2(440, 504), "frame", 81);
        dialog.TitleLabel = kit.Label(t, "Title", new Vector3(0, 195, 0), 34, "", InterfaceKit.RunInk, font: kit.BigFont);
        // clear of the close button
        dialog.TitleLabel.MaxWidth = 290;
        // One unit square is just a start, since the offer's picture isn't known yet. Whoever sets
        // the picture has to set its atlas and size too.
        dialog.IconSprite = kit.Sprite(t, "Icon", new Vector3(0, 59.4f, -1), "coin", new Vector2(1, 1), kit.Faces, depth: 84);
        // Entries are told apart by position: kit.Atlas stands at both 3 and 4, which would be
        // pointless in a plain search list. Keep the order and the count when adding an atlas.
        dialog.IconAtlas = new[] { kit.Faces, InterfaceAtlases.Get("PetAtlas"), kit.Props, kit.Atlas, kit.Atlas, InterfaceAtlases.Get("InterfaceSecondHalf") };
        dialog.NameLabel = kit.Label(t, "Name", new Vector3(0, -60, 0), 36, "", InterfaceKit.RunInk);
        dialog.InfoLabel = kit.Label(t, "Info", new Vector3(0, -110, 0), 24, "", InterfaceKit.RunAccent);
        dialog.InfoLabel.LineWidth = 380;
        // a gift pack's contents come from the server: two lines at most
        dialog.InfoLabel.MaxLines = 2;
        dialog.InfoLabel.Ellipsis = true;
        dialog.UserNumLabel = kit.Label(t, "Users", new Vector3(0, -160, 0), 22, "", InterfaceKit.RunInk);
        // One common depth puts the texts above both the frame and the icon, whatever depth the
        // kit gave them.
        foreach (var l in new[] { dialog.TitleLabel, dialog.NameLabel, dialog.InfoLabel, dialog.UserNumLabel }) l.Depth = 86;
        var accept = kit.PlainButton(t, "Accept", new Vector3(0, -215, 0), new Vector2(260, 84), "", node, nameof(UIGameOverPushDialog.OnUnlockButton), textSize: 36);
        dialog.BtnLabel = accept.Caption;
        var close = kit.PlainButton(t, "Close", new Vector3(190, 214, 0), new Vector2(64, 60), "X", node, nameof(UIGameOverPushDialog.CloseUI), "button_medium", 30);
        // Adds 80 instead of setting one depth, so each button keeps its caption above its own
        // plate while the whole button clears the frame. A part at depth 5 ends at 85.
        foreach (var b in new[] { accept.Root, close.Root })
            foreach (var w in b.GetComponentsInChildren<Widget>(true)) w.Depth += 80;
        ui.GameOverPushDialog = dialog;
        node.SetActive(false);
    }

    // The championship result dialog's two sections, rolling a nickname before the first upload and the result, and
    // the competition result's buttons.
    private static void FillChampionshipEnd(InterfaceKit kit, UIChampionshipEnd end, Transform panel)
    {
        // Enlarges the shared shell from 440 by 340 to 480 by 600 for the two sections, and the
        // next line lifts the title from 120 to 230 to match. If a part isn't found, its step is
        // skipped.
        if (panel.Find("Back")?.Object.GetComponent<Sprite>() is { } back) back.Size = new Vector2(480, 600);
        if (panel.Find("Title") is { } title) title.LocalPosition = new Vector3(0, 230, 0);
        // The roll and accept handlers are named through NickNameDice but sent to this object
        // along with UIChampionshipEnd's own, so a component on it must answer to both sets of
        // names.
        var d = end.Object;

        // The nickname and score sections lie over each other at the panel's centre, and both are
        // left active here. Their roots go to m_nickNameRoot and m_scoreRoot so that one can be
        // shown without the other.
        var nick = InterfaceKit.Node(panel, "NickName", Vector3.Zero);
        kit.Label(nick.Transform, "ScoreCaption", new Vector3(0, 170, 0), 26, InterfaceKit.Key("UIChampionship_RunScore"), InterfaceKit.RunInk);
        end.m_gameScoreLabel = kit.Label(nick.Transform, "GameScore", new Vector3(0, 130, 0), 40, "", InterfaceKit.RunAccent, font: kit.BigFont);
        kit.Label(nick.Transform, "Hint", new Vector3(0, 80, 0), 22, InterfaceKit.Key("UIChampionship_PickName"), InterfaceKit.RunInk);
        // Depth 64 is already above the frame, so RaiseAboveFrame passes it by.
        var die = kit.Sprite(nick.Transform, "Die", new Vector3(0, 20, 0), "randombox", new Vector2(100, 100), InterfaceAtlases.Get("PropModeAtlas"), SpriteKind.Simple, 64);
        var player = die.Object.AddComponent<ClipPlayer>();
        // Named by the constant in NickNameDice, so that code which plays the clip by that
        // constant finds it.
        var spin = new AnimationClip(NickNameDice.DiceClip) { WrapMode = WrapMode.Loop };
        // The half-turn key is essential: a full turn ends in the same attitude as no turn, so
        // with two keys the die would stand still. That equality also lets the one-second loop
        // close without a jump.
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
        // Hidden until needed. RaiseAboveFrame still lifts it, since it includes inactive
        // children.
        tip.Object.SetActive(false);
        kit.PlainButton(nick.Transform, "Roll", new Vector3(-110, -150, 0), new Vector2(190, 76), InterfaceKit.Key("UIChampionship_Roll"), d, nameof(NickNameDice.OnRandomNameButton), "button_small_gold", 30);
        kit.PlainButton(nick.Transform, "Ok", new Vector3(110, -150, 0), new Vector2(190, 76), InterfaceKit.Key("UIChampionship_Accept"), d, nameof(NickNameDice.OnOkButton), "button_medium", 30);
        end.m_nickNameRoot = nick;

        var score = InterfaceKit.Node(panel, "Score", Vector3.Zero);
        // One caption and value pair: the caption ends at x 10 and the value starts at 40, so the
        // columns line up over the rows. The calls below place them 60 apart, from 150 down to
        // -30.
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
        // On the panel rather than in a section, so it stays available whichever of the two is
        // showing.
        kit.PlainButton(panel, "Close", new Vector3(0, -240, 0), new Vector2(200, 70), InterfaceKit.Key("UIChampionship_Close"), d, nameof(UIChampionshipEnd.CloseDialog), "button_small_gold", 28);
        // Has to come last, as widgets added to the panel afterwards would stay below the frame.
        RaiseAboveFrame(panel);
    }

    // The dialog's frame sits at depth 62: everything on it draws above, in its own order.
    private static void RaiseAboveFrame(Transform panel)
    {
        // A widget built at depth 8 moves to 68, while the title at 66 and the die at 64 stay. The
        // limit also keeps a second call from lifting what has already reached 63. The frame is
        // recognised by its object name alone, so a new widget called "Back" on the panel would be
        // passed over too.
        foreach (var w in panel.Object.GetComponentsInChildren<Widget>(true))
            if (w.Object.Name != "Back" && w.Depth < 63) w.Depth += 60;
    }

    // The competition result's way on: another competition run, or the competition's ranking.
    private static void FillCompteRank(InterfaceKit kit, UICompteRankDialog dialog, Transform panel)
    {
        // The frame grows to 460 by 500, and Close drops from -120 to -185 to clear the two new
        // buttons. They end at y -140, and Close, 76 high, now starts at -147.
        if (panel.Find("Back")?.Object.GetComponent<Sprite>() is { } back) back.Size = new Vector2(460, 500);
        if (panel.Find("Close") is { } close) close.LocalPosition = new Vector3(0, -185, 0);
        kit.PlainButton(panel, "PlayAgain", new Vector3(-105, -105, 0), new Vector2(190, 70), InterfaceKit.Key("UIChampionship_PlayAgain"), dialog.Object, nameof(UICompteRankDialog.CompetitonAgain), "button_medium", 26);
        kit.PlainButton(panel, "Ranking", new Vector3(105, -105, 0), new Vector2(190, 70), InterfaceKit.Key("UIChampionship_Ranking"), dialog.Object, nameof(UICompteRankDialog.ShowRankPage), "button_small_gold", 26);
        RaiseAboveFrame(panel);
    }
}
