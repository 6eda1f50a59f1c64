/*
 * Builds the messages that appear over the game during a run and stores them in fields of the
 * in-run view controller. BuildRunTips is the way in and calls four builders, which do not depend
 * on one another. The tips are created empty or switched off, or parked outside the view, and the
 * controller fills, moves and shows them. Only the race tips rely on something made earlier:
 * PropModeView must be set before they are built.
 */
using Zakidavos.Engine.Tweens;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

// The in-run tips: the worn title's fly-in, the race's hit banner, lane warnings, rank, distances and the tips that
// hold the race until tapped, and the damage flash.
public static partial class RunScreensLayout
{
    /// <summary>
    /// Also tints the upgrade badge on the results screen, besides the hit text and lane signs
    /// here.
    /// </summary>
    private static readonly Color Warning = new(1f, 0.35f, 0.25f, 1f);

    private static void BuildRunTips(InterfaceKit kit, UIInGameViewController inGame)
    {
        BuildTitleTip(kit, inGame);
        BuildHitTip(kit, inGame);
        BuildRaceTips(kit, inGame);
        BuildDamageFlash(inGame);
    }

    // Flies in from the left at a run's start; the bonuses open under it.
    private static void BuildTitleTip(InterfaceKit kit, UIInGameViewController inGame)
    {
        // Parked at x -1000, out of view on the left, and switched off as well, so showing it
        // takes both activation and a move.
        var root = InterfaceKit.Node(inGame.Transform, "TitleTip", new Vector3(-1000, 160, 0));
        inGame.m_titleRoot = root;
        kit.Panel(root.Transform, "Back", Vector3.Zero, new Vector2(360, 70), "frame", 26);
        inGame.m_titleLabel = kit.Label(root.Transform, "Title", new Vector3(0, 2, 0), 36, "", InterfaceKit.RunInk, font: kit.BigFont);
        inGame.m_titleLabel.Depth = 28;
        var intro = InterfaceKit.Node(root.Transform, "Intro", new Vector3(0, -62, 0));
        // Height scale 0 folds the bonus plate flat; bringing y back to 1 opens it. Open, its top
        // edge is at -30 and tucks 5 under the title plate, which ends at -35.
        intro.Transform.LocalScale = new Vector3(1, 0, 1);
        inGame.m_introRoot = intro;
        kit.Panel(intro.Transform, "Back", Vector3.Zero, new Vector2(340, 64), "row", 26);
        inGame.m_introLabel = kit.Label(intro.Transform, "Bonus", new Vector3(0, 1, 0), 22, "", InterfaceKit.RunInk);
        inGame.m_introLabel.LineWidth = 320;
        inGame.m_introLabel.Depth = 28;
        root.SetActive(false);
    }

    // A banner that crosses the view from the right when a race item hits the runner; its back grows with the text.
    private static void BuildHitTip(InterfaceKit kit, UIInGameViewController inGame)
    {
        var root = InterfaceKit.Node(inGame.Transform, "HitTip", new Vector3(1000, -325, -10));
        inGame.hitTipRoot = root;
        inGame.hitTipBG = kit.Panel(root.Transform, "Back", new Vector3(-20, 0, 0), new Vector2(300, 56), "row", 26);
        // With the left edge as pivot, -20 is where the back begins and widening it moves only the
        // right end. The text starts at 20, 40 further in.
        inGame.hitTipBG.Pivot = Pivot.Left;
        inGame.hitTipLabel = kit.Label(root.Transform, "Label", new Vector3(20, 2, 0), 26, "", Warning);
        inGame.hitTipLabel.Pivot = Pivot.Left;
        inGame.hitTipLabel.Depth = 28;
        root.SetActive(false);
    }

    private static void BuildRaceTips(InterfaceKit kit, UIInGameViewController inGame)
    {
        var t = inGame.Transform;
        var race = InterfaceAtlases.Get("PropModeAtlas");

        // the rank, under the coin counter
        var view = inGame.PropModeView!.Transform;
        // A child of the race view, so it is hidden along with it, whereas the tips below hang on
        // the controller's own node and are switched one by one.
        inGame.PropModeRankLabel = kit.Label(view, "Rank", new Vector3(150, 300, 0), 48, "", InterfaceKit.RunGold, font: kit.BigFont);
        inGame.PropModeRankLabel.Depth = 20;

        // a falling stone's lane: a warning over the lane it will hit
        Sprite Lane(string name, float x)
        {
            // The three signs differ only in name and x. At -150, 0 and 150 and 90 wide, they
            // leave 60 between neighbours.
            var s = kit.Sprite(t, name, new Vector3(x, -40, 0), "stone", new Vector2(90, 90), race, depth: 18);
            s.Color = Warning;
            s.Object.SetActive(false);
            return s;
        }
        inGame.LeftDirectionTip = Lane("LeftLaneTip", -150);
        inGame.CenterDirectionTip = Lane("CenterLaneTip", 0);
        inGame.RightDirectionTip = Lane("RightLaneTip", 150);

        // the runners just ahead and behind
        (Label, Sprite) Gap(string name, float y)
        {
            // Back and text are siblings, so hiding one leaves the other on screen. That is why
            // both are switched off here and both are returned.
            var bg = kit.Panel(t, name + "Back", new Vector3(-20, y, 0), new Vector2(330, 44), "row", 18);
            var label = kit.Label(t, name, new Vector3(-20, y + 1, 0), 22, "", InterfaceKit.RunInk);
            label.Depth = 20;
            bg.Object.SetActive(false);
            label.Object.SetActive(false);
            return (label, bg);
        }
        (inGame.TopDistanceLabel, inGame.TopDistanceBG) = Gap("TopDistance", 240);
        (inGame.BottomDistanceLabel, inGame.BottomDistanceBG) = Gap("BottomDistance", -250);

        // a rival hit by the player's item
        var rival = InterfaceKit.Node(t, "RivalHitTip", new Vector3(-150, 180, 0));
        inGame.AIPlayerHitTip = rival;
        // 96 behind a face of 80 leaves a ring of 8 around it.
        kit.Sprite(rival.Transform, "Back", Vector3.Zero, "icon_power_background", new Vector2(96, 96), depth: 18);
        inGame.AIPlayerHitSprite = kit.Sprite(rival.Transform, "Face", Vector3.Zero, "dorvy_vorrimel", new Vector2(80, 80), kit.Faces, depth: 19);
        rival.SetActive(false);

        // an item on its way
        inGame.propComingBG = kit.Sprite(t, "PropComingBack", new Vector3(0, 150, 0), "icon_power_background", new Vector2(90, 90), depth: 18);
        // Taken from the race atlas, while its back comes from the kit's default one. The two are
        // separate objects and have to be shown and hidden as a pair.
        inGame.propComingTip = kit.Sprite(t, "PropComingTip", new Vector3(0, 150, 0), "randombox", new Vector2(70, 70), race, depth: 19);
        inGame.propComingBG.Object.SetActive(false);
        inGame.propComingTip.Object.SetActive(false);

        // the race's tips hold the run under a veil until the player taps it
        inGame.ClickScreenTexture = InterfaceKit.Veil(t, "TipVeil", 40);
        // The veil itself is the button, so it must be active for the tap to arrive, and hiding it
        // takes the tap away too.
        inGame.ClickScreenTexture.Object.AddComponent<ButtonMessage>().SetCallback(inGame.Object, nameof(UIInGameViewController.DisappearPropModeTipLabel));
        inGame.ClickScreenTexture.Object.SetActive(false);
        inGame.propModeTipLabel = kit.Label(t, "RaceTip", new Vector3(0, 60, 0), 34, "", InterfaceKit.RunCream);
        inGame.propModeTipLabel.LineWidth = 460;
        inGame.propModeBottomTipLabel = kit.Label(t, "RaceTipBottom", new Vector3(0, -60, 0), 26, "", InterfaceKit.RunGold);
        inGame.propModeBottomTipLabel.LineWidth = 460;
        // Above the veil at 40, so these two stay bright while the view behind is covered. The
        // distance text at 20 lies beneath it.
        inGame.propModeTipLabel.Depth = inGame.propModeBottomTipLabel.Depth = 46;
        inGame.propModeDistanceLabel = kit.Label(t, "RaceDistanceTip", new Vector3(0, 200, 0), 28, "", InterfaceKit.RunGold);
        inGame.propModeDistanceLabel.LineWidth = 460;
        inGame.propModeDistanceLabel.Depth = 20;
        foreach (var label in new[] { inGame.propModeTipLabel, inGame.propModeBottomTipLabel, inGame.propModeDistanceLabel }) label.Object.SetActive(false);
    }

    // A red flash over the view that fades out.
    private static void BuildDamageFlash(UIInGameViewController inGame)
    {
        // Plain white, so the widget's colour comes out unchanged; four pixels are enough because
        // the image has one colour however far it is stretched.
        var image = new PixelImage(2, 2) { Name = "DamageFlash" };
        for (var y = 0; y < 2; y++)
            for (var x = 0; x < 2; x++) image.SetPixel(x, y, 0xFFFFFFFF);
        var flash = InterfaceKit.Node(inGame.Transform, "DamageFlash", Vector3.Zero).AddComponent<TextureWidget>();
        flash.Image = image;
        flash.Size = new Vector2(2000, 2000);
        // The alpha equals the tween's From, so the fade starts without a jump.
        flash.Color = new Color(0.9f, 0.1f, 0.05f, 0.45f);
        // Lower than the depths given to the tips, which therefore stay readable during the flash.
        flash.Depth = 1;
        var fade = flash.Object.AddComponent<TweenAlpha>();
        fade.From = 0.45f;
        fade.To = 0f;
        fade.Duration = 0.5f;
        // Neither the tween nor its object is on yet: a flash needs the object activated and the
        // tween started through damageTipTween.
        fade.Enabled = false;
        inGame.damageTipTween = fade;
        flash.Object.SetActive(false);
    }
}
