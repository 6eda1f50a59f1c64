using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Widgets;

namespace Zakidavos.Game.Scenes;

public static partial class InterfaceScene
{
    /// <summary>The characters the custom settings' showcase can show, by model number.</summary>
    public const int ShowcaseModels = 7;

    private const int ShowcaseWidth = 220, ShowcaseHeight = 250;

    // Turned from the stage camera by a little, so the run reads in three-quarter view.
    private static readonly Quaternion ShowcaseFacing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);

    /// <summary>
    /// The custom settings' showcase: a picture window filmed from a stage of its own, on which an unseen source
    /// figure runs and the rig's extra models copy its pose; the model switches pick which of them is seen.
    /// </summary>
    private static NewCharacter BuildShowcase(InterfaceKit kit, Transform parent, Vector3 at)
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
