/*
 * Adds the parts of the results screen that lie around or on top of its pages: tab buttons, title
 * guide, upgrade badge, multiplier line, press blocker and the treasure run's page.
 * BuildResultTabs runs after the statistics page, the Upgrades button and the objectives page,
 * because it parents widgets to all three, and it calls BuildTreasureResults last. Button presses
 * go by method name to the object that holds the view controller. OpeningChest stands apart: it
 * makes an animated chest with its sparkles and returns both, and the challenge and collectable
 * pages use it.
 */
using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The results screen's tabs, multipliers, upgrade badge, title guide and the treasure run's page.
public static partial class RunScreensLayout
{
    /// <summary>
    /// Requires statsRoot, objectivesRoot and upgradesButton to be set already; the ! marks only
    /// silence the compiler, so calling this earlier would fail on a null parent.
    /// </summary>
    private static void BuildResultTabs(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        var target = post.Object;
        // either side of the page button, on its line under the plates and over Play again; each tab goes with the
        // page it leaves (the pages stand 20 lower than the screen's middle)
        post.bottomLeftAnchor = InterfaceKit.Node(t, "TabLeft", new Vector3(-206, -231, 0)).Transform;
        post.bottomRightAnchor = InterfaceKit.Node(t, "TabRight", new Vector3(206, -231, 0)).Transform;
        // As a child of the page the button comes and goes with it. The page's -20 and the
        // button's -211 add up to -231, the height of the anchors. It ends at x -150, 10 short of
        // the page button's edge at -140.
        post.objectivesTabButton = kit.PlainButton(post.statsRoot!, "ObjectivesTab", new Vector3(-206, -211, 0), new Vector2(112, 56), InterfaceKit.Key("RunScreens_Objectives"),
            target, nameof(UIPostGameViewController.OnShowObjectivesTab), "button_medium", 21).Root.Transform;
        post.statsTabButton = kit.PlainButton(post.objectivesRoot!, "StatsTab", new Vector3(206, -211, 0), new Vector2(112, 56), InterfaceKit.Key("RunScreens_StatsTab"),
            target, nameof(UIPostGameViewController.OnShowStatsTab), "button_medium", 21).Root.Transform;
        // Switched off apart from its page, so showing the objectives page does not bring this tab
        // back; it needs its own SetActive(true).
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
        // The button is 220 by 76, so a star of 46 centred at (100, 30) sticks out 13 to the right
        // and 15 above. Being a child of the button, it follows the button.
        kit.Sprite(badge.Transform, "Back", Vector3.Zero, "star2", new Vector2(46, 46), depth: 26).Color = Warning;
        post.badgeBackground = badge.Transform;
        post.badgeCount = kit.Label(badge.Transform, "Count", new Vector3(0, 1, 0), 22, "", InterfaceKit.RunCream);
        post.badgeCount.Depth = 27;
        badge.SetActive(false);

        // the multipliers of the run, between the best score and the rows
        var s = post.statsRoot!;
        var mult = InterfaceKit.Node(s, "Multipliers", new Vector3(0, -2, 0));
        (Label, Label) Multiplier(string name, float x, string key)
        {
            // x is the seam of the pair: the caption ends there and the value begins 4 further
            // right, so longer text grows away from the seam and the two never run into each
            // other.
            var caption = kit.Label(mult.Transform, name + "Title", new Vector3(x, 0, 0), 22, InterfaceKit.Key(key), InterfaceKit.RunInk);
            caption.Pivot = Pivot.Right;
            caption.Depth = 8;
            // Starts at "1", the multiplier that changes nothing.
            var value = kit.Label(mult.Transform, name, new Vector3(x + 4, 0, 0), 26, "1", BestInk);
            value.Pivot = Pivot.Left;
            value.Depth = 8;
            // The callers drop the caption with _ and store the value label, as the caption's text
            // is fixed by its key.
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
        // The node carries no widget to measure, so the area is given by hand, as large as the
        // page's frame. No callback is attached, so a press that lands here ends here.
        tap.UseWidgetBounds = false;
        tap.Size = new Vector3(480, 360, 0);
        post.Collider = blocker;

        BuildTreasureResults(kit, post, t);
    }

    // A treasure run's results: what this run found and the day's haul, in place of the figures and the portrait.
    private static void BuildTreasureResults(InterfaceKit kit, UIPostGameViewController post, Transform t)
    {
        // The plate reaches from y -110 to 310 and so overlaps both the statistics frame (-200 to
        // 160) and the portrait (175 to 425); those have to be hidden while this is shown.
        var root = InterfaceKit.Node(t, "TreasureStats", new Vector3(0, 100, 0));
        post.TreasureModeStatsRoot = root.Transform;
        var r = root.Transform;
        kit.Panel(r, "Back", Vector3.Zero, new Vector2(480, 420), "frame", 3);
        kit.Label(r, "Title", new Vector3(0, 160, 0), 44, InterfaceKit.Key("RunScreens_TreasureTitle"), InterfaceKit.RunInk, font: kit.BigFont).Depth = 8;
        kit.Sprite(r, "Chest", new Vector3(0, 80, 0), "store_get_free_stuff", new Vector2(90, 90), InterfaceAtlases.Get("InterfaceSecondHalf"), depth: 8);
        kit.Panel(r, "Rows", new Vector3(0, -70, 0), new Vector2(440, 170), "row", 4);
        kit.Sprite(r, "CoinIcon", new Vector3(-178, -25, 0), "coin", new Vector2(40, 40), depth: 8);
        Caption(kit, r, "RunTitle", new Vector3(-150, -25, 0), "RunScreens_TreasureRun", Pivot.Left);
        // Anchored on its right edge at 195, 25 inside the row plate, so a longer number grows to
        // the left.
        post.TreasureModeCoinLabel = Figure(kit, r, "RunCoins", new Vector3(195, -25, 0), 40, Pivot.Right, InterfaceKit.RunInk);
        kit.Sprite(r, "TodayIcon", new Vector3(-178, -105, 0), "coin", new Vector2(40, 40), depth: 8);
        Caption(kit, r, "TodayTitle", new Vector3(-150, -105, 0), "RunScreens_TreasureToday", Pivot.Left);
        post.TodayCoinLabel = Figure(kit, r, "TodayCoins", new Vector3(195, -105, 0), 40, Pivot.Right, BestInk);
        root.SetActive(false);
    }
}

public static partial class RunScreensLayout
{
    /// <summary>
    /// A chest that rocks while it waits ("idle") and jumps open with a burst of light ("open"), with the sparkles
    /// the page turns on as it opens.
    /// </summary>
    private static (ClipPlayer Chest, SceneObject Sparkles) OpeningChest(InterfaceKit kit, Transform parent, Vector3 at, float size)
    {
        var box = InterfaceKit.Node(parent, "OpeningChest", at);
        // Starts at size 0 and is therefore invisible. A sprite's scale is its size, so the scale
        // tracks for "Glow" below are widths and heights in units, not factors.
        var glow = kit.Sprite(box.Transform, "Glow", Vector3.Zero, "star2", new Vector2(0, 0), depth: 5);
        glow.Color = new Color(1f, 0.9f, 0.45f, 0.85f);
        kit.Sprite(box.Transform, "Chest", Vector3.Zero, "store_get_free_stuff", new Vector2(size, size),
            InterfaceAtlases.Get("InterfaceSecondHalf"), depth: 7);
        var noGlow = new[] { new Key<Vector3>(0, new Vector3(0, 0, 1)) };
        var idle = new AnimationClip("idle") { WrapMode = WrapMode.Loop };
        var rock = new Key<Quaternion>[5];
        // Five keys half a second apart trace one sine wave: times 0, 0.5, 1, 1.5, 2 get angles 0,
        // 0.06, 0, -0.06, 0 radians. The first and last match, so the loop has no jump.
        for (var k = 0; k < 5; k++) rock[k] = new Key<Quaternion>(0.5f * k, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.06f * MathF.Sin(k / 4f * MathF.Tau)));
        // The track path "" means the box itself and "Glow" its child of that name, so renaming
        // the child breaks the clip. The constant scale keys put back what "open" has changed.
        idle.Add(new TransformTrack("", rotations: rock, scales: new[] { new Key<Vector3>(0, Vector3.One) }));
        idle.Add(new TransformTrack("Glow", scales: noGlow));
        var open = new AnimationClip("open") { WrapMode = WrapMode.Clamp };
        // The rotation key stands the chest upright if it was caught in mid-rock. The scale then
        // squashes it (1.2 by 0.8), stretches it (0.9 by 1.25) and ends at 1.1.
        open.Add(new TransformTrack("", rotations: new[] { new Key<Quaternion>(0, Quaternion.Identity) }, scales: new[]
        {
            new Key<Vector3>(0, Vector3.One), new Key<Vector3>(0.12f, new Vector3(1.2f, 0.8f, 1)),
            new Key<Vector3>(0.3f, new Vector3(0.9f, 1.25f, 1)), new Key<Vector3>(0.6f, new Vector3(1.1f, 1.1f, 1)),
        }));
        // A chest of 140 gets a glow of 266, one of 170 a glow of 323; the box's own final 1.1
        // enlarges that further.
        var light = size * 1.9f;
        // The second zero key holds the light back until 0.15 s, after the squash; with only the
        // first, it would grow from the start.
        open.Add(new TransformTrack("Glow", scales: new[]
        {
            new Key<Vector3>(0, new Vector3(0, 0, 1)), new Key<Vector3>(0.15f, new Vector3(0, 0, 1)),
            new Key<Vector3>(0.6f, new Vector3(light, light, 1)),
        }));
        // Both clips are only registered here. Starting "idle" or "open" is left to the holder of
        // the player.
        var player = box.AddComponent<ClipPlayer>();
        player.AddClip(idle);
        player.AddClip(open);

        var sparkles = InterfaceKit.Node(box.Transform, "Sparkles", new Vector3(0, size * 0.2f, 0)).AddComponent<ParticleSystem>();
        sparkles.Looping = false;
        sparkles.Shape = EmitterShape.Sphere;
        sparkles.ShapeRadius = size * 0.2f;
        // 0.4 s at 90 a second makes about 36 sparkles.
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
        // Falls back to the lit shader if the additive one is not found, so the material still has
        // a shader.
        sparkles.Object.AddComponent<ParticleRenderer>().SharedMaterial =
            new Material(Shader.Find(Shader.ParticleAdditiveName) ?? Shader.Lit, "ChestSparkles");
        sparkles.Object.SetActive(false);
        return (player, sparkles.Object);
    }
}
