using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Scenes;

/// <summary>The character screens: the character cards, the upgrade screen and the models' showcase.</summary>
internal static class CharactersBuilder
{
    /// <summary>The character screen in its first form (title, emblem and line); its cards come once the other screens are built.</summary>
    internal static UICharacterSelectViewController BuildCharacterSelect(InterfaceKit kit, Transform parent, UIPaperViewController bar) =>
        kit.FeatureScreen<UICharacterSelectViewController>(parent, bar, "CharacterSelect", "UIMainMenu_Characters", "CharactersIconAtlas", "dorvy_vorrimel");

    /// <summary>The character screen's card, the skin card template and the upgrade screen.</summary>
    internal static void BuildCharacterCards(InterfaceKit kit, UIManager ui, Transform screens)
    {
        var select = ui.characterSelectVC;
        if (select == null) return;
        // The character screen shows its cards where the placeholder emblem stood.
        select.Transform.Find("Body")?.Object.SetActive(false);
        // The anchor holds the carousel in place; the grid below it slides to centre a card.
        var carousel = InterfaceKit.Node(select.Transform, "Carousel", Vector3.Zero);
        InterfaceKit.AnchorTo(carousel, AnchorSide.Center, new Vector2(0, 42));
        // A little smaller than life, so the power and upgrade buttons fit between the cards and the play button.
        carousel.Transform.LocalScale = new Vector3(CarouselScale, CarouselScale, 1f);
        var fit = new SceneObject("CharacterCardsFit").AddComponent<MenuBlockFit>();
        fit.Bind(select, carousel);
        // The strip is dragged sideways inside a window as wide as any screen; the scroller springs it to a card.
        var strip = InterfaceKit.Node(carousel.Transform, "CharacterStrip", Vector3.Zero);
        var window = strip.AddComponent<Panel>();
        window.Clipping = ClipMode.Rectangle;
        window.ClipRange = new Vector4(0, 0, 8000, 2000);
        var drag = strip.AddComponent<DraggablePanel>();
        drag.Scale = new Vector3(1, 0, 0);
        drag.RestrictWithinPanel = false;
        var grid = InterfaceKit.Node(strip.Transform, "CharacterGrid", Vector3.Zero);
        select.CharacterGrid = grid.AddComponent<Grid>();
        // Neighbouring cards wait off the side of a portrait screen, leaving the arrows beside the card clear.
        select.CharacterGrid.CellWidth = CardSpacing;
        fit.Fitted = s => SpaceCards(select, s);
        select.centeredCharacter = grid.AddComponent<UICenterOnChild>();
        // The skin grids slide inside a window of their own, so their scrollers can spring them to a skin.
        var skins = InterfaceKit.Node(carousel.Transform, "BackCardAnchor", Vector3.Zero);
        var skinWindow = skins.AddComponent<Panel>();
        skinWindow.Clipping = ClipMode.Rectangle;
        skinWindow.ClipRange = new Vector4(0, 0, 8000, 2000);
        var skinDrag = skins.AddComponent<DraggablePanel>();
        skinDrag.Scale = new Vector3(1, 0, 0);
        skinDrag.RestrictWithinPanel = false;
        select.BackCardAnchor = skins.Transform;
        // Tapping the actress's model on her card makes her speak.
        select.Object.AddComponent<OressaVoice>();
        select.CharacterCardPrefab = CardTemplate(kit, "CharacterCard");
        select.CharacterCardPrefab_0 = CardTemplate(kit, "CharacterCard_0");
        select.instructionOverlay = BuildCardTutorial(kit, select);
        // The rims of the worn skin box, by skin box id.
        select.spriteName = new[] { "skinbox_0", "skinbox_1", "skinbox_2", "skinbox_3", "skinbox_4" };
        var store = World.Current.FindObjectOfType<CharacterSkinCardPanelManager>();
        if (store != null) store.OressaCardPrefab = CharacterCardLayouts.SkinCard(kit);
        ui.characterUpgradeVC = BuildUpgradeScreen(kit, screens);
    }

    private const float CarouselScale = 0.9f, CardSpacing = 580;

    // A carousel shrunk for a short window would bring its neighbours on screen: their spacing grows to keep them,
    // and the sparks at their corners, off.
    private static void SpaceCards(UICharacterSelectViewController select, float fit)
    {
        var grid = select.CharacterGrid;
        var root = WidgetSystem.RootOf(select.Transform);
        if (grid == null || root == null) return;
        var width = fit >= 1f ? CardSpacing : MathF.Max(CardSpacing, root.HalfViewSize.X / (CarouselScale * fit) + CharacterCardLayouts.CardSize.X / 2 + 30);
        if (MathF.Abs(width - grid.CellWidth) < 0.5f) return;
        var centred = select.getSelectedCharacterID();
        grid.CellWidth = width;
        grid.Reposition();
        if (centred >= 0) select.RecenterCharacterByID(centred);
    }

    private static Template CardTemplate(InterfaceKit kit, string name) => new(name, () =>
    {
        var o = new SceneObject("Card");
        var card = CharacterCardLayouts.LayOutCard(kit, o);
        // Pressing anywhere on a card drags the strip. The area sits on a node of its own, behind the card's
        // pictures: a tap goes to the area whose pictures lie in front, and on the card itself it would cover
        // the buttons' pictures too and take their taps.
        var drag = InterfaceKit.Node(o.Transform, "DragArea", Vector3.Zero);
        drag.Transform.SetSiblingIndex(0);
        drag.AddComponent<TapArea>().Size = new Vector3(CharacterCardLayouts.CardSize.X, CharacterCardLayouts.CardSize.Y, 0);
        drag.AddComponent<DragContents>();
        return card.Object;
    });

    // The first visit explains the cards; a tap anywhere dismisses it for good.
    private static SceneObject BuildCardTutorial(InterfaceKit kit, UICharacterSelectViewController select)
    {
        var o = InterfaceKit.Node(select.Transform, "CardTutorial", Vector3.Zero);
        o.AddComponent<Panel>().Depth = 20;
        kit.Plate(o.Transform, "Dim", InterfaceKit.Night with { A = 0.55f }, new Vector2(InterfaceKit.RootHeight, InterfaceKit.RootHeight), true, 0);
        var note = kit.Panel(o.Transform, "Note", new Vector3(0, -120, 0), new Vector2(440, 200), "panel");
        note.Depth = 1;
        var text = kit.Label(o.Transform, "Text", new Vector3(0, -105, 0), 30, InterfaceKit.Key("UICharacterSelect_Tutorial"), InterfaceKit.Ink, kit.SmallFont);
        text.LineWidth = 380;
        text.Depth = 2;
        kit.Label(o.Transform, "Tap", new Vector3(0, -190, 0), 24, InterfaceKit.Key("UICharacterSelect_TutorialTap"), InterfaceKit.Dusk, kit.SmallFont).Depth = 2;
        o.AddComponent<TapArea>().Size = new Vector3(InterfaceKit.RootHeight, InterfaceKit.RootHeight, 0);
        o.AddComponent<ButtonMessage>().SetCallback(select.Object, nameof(UICharacterSelectViewController.OnTutorialTouched));
        o.SetActive(false);
        return o;
    }

    private static UICharacterUpgrade BuildUpgradeScreen(InterfaceKit kit, Transform parent)
    {
        var o = new SceneObject("CharacterUpgrade", parent);
        o.AddComponent<Panel>().Depth = 30;
        var up = o.AddComponent<UICharacterUpgrade>();
        kit.Plate(o.Transform, "Dim", InterfaceKit.Night with { A = 0.7f }, new Vector2(InterfaceKit.RootHeight, InterfaceKit.RootHeight), true, 0);
        var basePanel = InterfaceKit.Node(o.Transform, "BasePanel", Vector3.Zero);
        up.basePanel = basePanel;
        up.backgroundScale = new Vector3(500, 800, 1);
        up.backgroundFrameScale = new Vector3(440, 230, 1);
        var back = kit.Sprite(basePanel.Transform, "Background", Vector3.Zero, "white", Vector2.One, null, SpriteKind.Simple, 1);
        back.Color = InterfaceKit.Dusk;
        up.background = back.Transform;
        back.Transform.LocalScale = up.backgroundScale;
        var ring = kit.Sprite(o.Transform, "FaceRing", new Vector3(0, 300, 0), "icon_power_background", new Vector2(150, 150), null, SpriteKind.Simple, 4);
        ring.Color = new Color(1f, 0.85f, 0.55f, 1f);
        up.faceSprite = kit.Sprite(o.Transform, "Face", new Vector3(0, 300, 0), "dorvy_vorrimel", new Vector2(136, 136), InterfaceAtlases.Get("CharactersIconAtlas"), SpriteKind.Simple, 5);
        up.characterName = kit.Label(o.Transform, "Name", new Vector3(0, 202, 0), 44, "", InterfaceKit.Gold);
        up.describeLabel = kit.Label(o.Transform, "Skill", new Vector3(0, 160, 0), 24, "", InterfaceKit.Cream, kit.SmallFont);
        up.describeLabel.LineWidth = 440;

        var current = InterfaceKit.Node(o.Transform, "CurrentPanel", Vector3.Zero);
        up.currentPanel = current;
        (up.currentFrame, up.currentPower2Frame, up.currentAdditionTitleLabel, up.currentAddition1Label, up.currentAddition1ValueLabel,
            up.currentAddition2Label, up.currentAddition2ValueLabel, up.currentStar) = PropertyBox(kit, current.Transform, 30, up.backgroundFrameScale);
        var after = InterfaceKit.Node(o.Transform, "AfterPanel", Vector3.Zero);
        up.afterPanel = after;
        (up.afterFrame, up.afterPower2Frame, up.afterAdditionTitleLabel, up.afterAddition1Label, up.afterAddition1ValueLabel,
            up.afterAddition2Label, up.afterAddition2ValueLabel, up.afterStar) = PropertyBox(kit, after.Transform, -215, up.backgroundFrameScale);
        // The level the upgrade reaches blinks.
        up.afterStar.isFlashNextStar = true;
        var arrow = kit.Sprite(after.Transform, "Arrow", new Vector3(0, -85, 0), "white", new Vector2(24, 24), null, SpriteKind.Simple, 3);
        arrow.Color = InterfaceKit.Gold;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 45);

        var buttons = InterfaceKit.Node(o.Transform, "ButtonPanel", Vector3.Zero);
        up.buttonPanel = buttons;
        up.levelUpBtnLabel = kit.Button(buttons.Transform, "LevelUp", new Vector3(-115, -380, 0), new Vector2(210, 84), "", o, nameof(UICharacterUpgrade.OnLevelUpSucceed), "button_medium", 34);
        up.levelUpBtn = up.levelUpBtnLabel.Transform.Parent!.Object;
        up.fullLevelBtnLabel = kit.Button(buttons.Transform, "FullLevel", new Vector3(115, -380, 0), new Vector2(210, 84), "", o, nameof(UICharacterUpgrade.OnMaxLevelUpSucceed), "button_small_gold", 34);
        up.fullLevelBtn = up.fullLevelBtnLabel.Transform.Parent!.Object;
        kit.Button(o.Transform, "Close", new Vector3(215, 365, 0), new Vector2(64, 64), "X", o, nameof(UICharacterUpgrade.OnCloseClicked), "button_small_gold", 32);
        o.SetActive(false);
        return up;
    }

    private static (Transform, SceneObject, Label, Label, Label, Label, Label, StarPainter) PropertyBox(InterfaceKit kit, Transform parent, float y, Vector3 size)
    {
        var box = InterfaceKit.Node(parent, "Box", new Vector3(0, y, 0));
        var frame = kit.Sprite(box.Transform, "Frame", Vector3.Zero, "white", Vector2.One, null, SpriteKind.Simple, 2);
        frame.Color = InterfaceKit.Cream;
        frame.Transform.LocalScale = size;
        var second = kit.Sprite(box.Transform, "SecondRow", new Vector3(0, -38, 0), "white", new Vector2(size.X - 30, 40), null, SpriteKind.Simple, 3);
        second.Color = new Color(1f, 0.93f, 0.78f, 1f);
        var title = kit.Label(box.Transform, "Title", new Vector3(0, 82, 0), 30, "", InterfaceKit.Dusk);
        Label Row(string name, float x, float rowY, Pivot pivot, Color color)
        {
            var l = kit.Label(box.Transform, name, new Vector3(x, rowY, 0), 28, "", color, kit.SmallFont);
            l.Pivot = pivot;
            return l;
        }
        var name1 = Row("Name1", -195, 12, Pivot.Left, InterfaceKit.Ink);
        var value1 = Row("Value1", 195, 12, Pivot.Right, UiPalette.Green);
        var name2 = Row("Name2", -195, -38, Pivot.Left, InterfaceKit.Ink);
        var value2 = Row("Value2", 195, -38, Pivot.Right, UiPalette.Green);
        var stars = CharacterCardLayouts.LevelStars(InterfaceKit.Node(box.Transform, "Levels", new Vector3(-136, -88, 0)), 34);
        return (frame.Transform, second.Object, title, name1, value1, name2, value2, stars);
    }

    /// <summary>The characters the custom settings' showcase can show, by model number.</summary>
    public const int ShowcaseModels = 7;

    private const int ShowcaseWidth = 220, ShowcaseHeight = 250;

    // Turned from the stage camera by a little, so the run reads in three-quarter view.
    private static readonly Quaternion ShowcaseFacing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);

    /// <summary>
    /// The custom settings' showcase: a picture window filmed from a stage of its own, on which an unseen source
    /// figure runs and the rig's extra models copy its pose; the model switches pick which of them is seen.
    /// </summary>
    internal static NewCharacter BuildShowcase(InterfaceKit kit, Transform parent, Vector3 at)
    {
        var window = kit.Sprite(parent, "ShowcaseFrame", at, "frame", new Vector2(ShowcaseWidth + 20, ShowcaseHeight + 20), null, SpriteKind.Sliced, 2);
        window.Color = new Color(0.95f, 0.8f, 0.45f, 1f);
        var picture = InterfaceKit.Node(parent, "Showcase", at).AddComponent<TextureWidget>();
        picture.Size = new Vector2(ShowcaseWidth, ShowcaseHeight);
        picture.Depth = 3;
        var node = picture.Object.AddComponent<CardStage>().Build(picture, ShowcaseWidth, ShowcaseHeight, PlinthModel.Template);

        var showcase = new SceneObject("ShowcaseRig", node);
        showcase.Transform.LocalRotation = ShowcaseFacing;
        // A touch smaller than a card's model, so the tallest runner's head stays inside the window.
        showcase.Transform.LocalScale = new Vector3(0.9f);
        // The source comes first: the rig takes its parent's first child as the pose to copy.
        var source = RunnerFigure.Build(0);
        source.Name = "Source";
        source.Transform.SetParent(showcase.Transform, false);
        source.AddComponent<HumanoidAnimator>();
        foreach (var r in source.GetComponentsInChildren<SkinnedMeshRenderer>(true)) r.Enabled = false;
        // The hidden runner should not be heard stepping.
        Component.Destroy(source.GetComponent<Footsteps>(), true);
        source.AddComponent<ShowcaseRun>();

        var rig = new SceneObject("Characters", showcase.Transform).AddComponent<NewCharacter>();
        var models = new Transform?[ShowcaseModels];
        for (var id = 0; id < ShowcaseModels; id++)
        {
            var model = RunnerFigure.Build(id);
            model.Name = "Character" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            model.Transform.SetParent(rig.Transform, false);
            Component.Destroy(model.GetComponent<Footsteps>(), true);
            model.AddComponent<HumanoidAnimator>();
            NameSourceJoints(model.AddComponent<NewCharacterBone>());
            models[id] = model.Transform;
        }
        rig.Characters = models;
        return rig;
    }

    // Every model shares one skeleton, so the source joints carry the shared bone names.
    private static void NameSourceJoints(NewCharacterBone b)
    {
        static string N(HumanJoint j) => HumanoidAnimator.BoneName(j);
        b.Hips_str = N(HumanJoint.Hips);
        b.LeftUpperLeg_str = N(HumanJoint.LeftUpperLeg); b.LeftLowerLeg_str = N(HumanJoint.LeftLowerLeg);
        b.LeftFoot_str = N(HumanJoint.LeftFoot); b.LeftToes_str = N(HumanJoint.LeftToes);
        b.RightUpperLeg_str = N(HumanJoint.RightUpperLeg); b.RightLowerLeg_str = N(HumanJoint.RightLowerLeg);
        b.RightFoot_str = N(HumanJoint.RightFoot); b.RightToes_str = N(HumanJoint.RightToes);
        b.Spine_str = N(HumanJoint.Spine); b.Head_str = N(HumanJoint.Head);
        b.LeftShoulder_str = N(HumanJoint.LeftShoulder); b.LeftLowerArm_str = N(HumanJoint.LeftLowerArm); b.LeftHand_str = N(HumanJoint.LeftHand);
        b.RightShoulder_str = N(HumanJoint.RightShoulder); b.RightLowerArm_str = N(HumanJoint.RightLowerArm); b.RightHand_str = N(HumanJoint.RightHand);
    }
}
