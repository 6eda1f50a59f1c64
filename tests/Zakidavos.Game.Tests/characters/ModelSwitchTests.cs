/*
 * Tests how character models are dressed, chosen and posed in a bare world without a run. Model
 * builds a small animated figure that stands in the showcase rig or acts as source and copy for
 * retargeting. The rig takes its first choice from Preferences and later ones from an EventCenter
 * broadcast, so the preference must be set before the first frame. Static world state is reset
 * before and after each test.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Engine.Storage;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Content;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Core;

namespace Zakidavos.Game.Tests.Characters;

/// <summary>The dress clips, the showcase rig's choice of model and joint retargeting.</summary>
public class ModelSwitchTests : IDisposable
{
    private readonly TempDataFolder _data = new();
    private readonly World _world = new();

    public ModelSwitchTests()
    {
        World.ResetState();
        _world.MakeCurrent();
    }

    public void Dispose()
    {
        World.ResetState();
        _data.Dispose();
    }

    [Fact]
    public void A_riding_swim_plays_the_shared_slide_clip_on_the_dress()
    {
        // The table is indexed by the number of the AnimType, so a new or moved enum value needs
        // the matching change in DressClips.
        Assert.Equal("SlideEnter02", PlayerDress.DressClips[(int)GamePlayer.AnimType.kSwimRiding]);
        Assert.Equal("run", PlayerDress.DressClips[(int)GamePlayer.AnimType.kRun]);
        Assert.Equal(33, PlayerDress.DressClips.Length);
    }

    private static SceneObject Model(string name, Transform parent)
    {
        var m = RunnerFigure.Build(0);
        m.Name = name;
        m.Transform.SetParent(parent, false);
        m.AddComponent<HumanoidAnimator>();
        return m;
    }

    [Fact]
    public void The_chosen_model_alone_is_shown_and_remembered()
    {
        var rigParent = new SceneObject("Showcase");
        Model("Source", rigParent.Transform);
        var rig = new SceneObject("Rig", rigParent.Transform).AddComponent<NewCharacter>();
        rig.Characters = new Transform?[] { Model("A", rig.Transform).Transform, Model("B", rig.Transform).Transform, Model("C", rig.Transform).Transform };
        Preferences.SetInt("UseCharacter", 1);
        _world.StepFrame();
        // Looks at the renderer's Enabled flag and includes inactive children, so a hidden model
        // is still found and reads as false.
        bool Shown(int i) => rig.Characters[i]!.Object.GetComponentInChildren<SkinnedMeshRenderer>(true)!.Enabled;
        Assert.Equal((false, true, false), (Shown(0), Shown(1), Shown(2)));
        // The event's number is the index to show, and it is saved at once. The -1 sent later
        // hides every model and is saved as well.
        Singleton<EventCenter>.Instance!.Broadcast(EventMsgCommon.event2, 2);
        Assert.Equal((false, false, true), (Shown(0), Shown(1), Shown(2)));
        Assert.Equal(2, Preferences.GetInt("UseCharacter", 0));
        Singleton<EventCenter>.Instance!.Broadcast(EventMsgCommon.event2, -1);
        Assert.Equal((false, false, false), (Shown(0), Shown(1), Shown(2)));
        Assert.Equal(-1, Preferences.GetInt("UseCharacter", 0));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void A_retargeted_model_keeps_its_pose_while_the_source_holds_its_own_and_follows_a_turn(float weight)
    {
        var source = Model("Source", new SceneObject("Showcase").Transform);
        var copy = Model("Copy", new SceneObject("Other").Transform);
        var bone = copy.AddComponent<NewCharacterBone>();
        bone.Weight = weight;
        // Binding comes before any pose is recorded or changed: the source's later turn is
        // measured against the pose held here.
        bone.SetTargetBone(source.Transform);
        var head = copy.Transform.FindDeep("Bone Head")!;
        var before = head.Rotation;
        var hips = copy.Transform.FindDeep("Bone Pelvis")!;
        var hipsAtSetUp = hips.LocalPosition;
        _world.StepFrame();
        Assert.True(Quaternion.Dot(before, head.Rotation) > 0.9999f);
        // Weight scales the pelvis position, so 0.5 puts it at half its set-up offset. It does not
        // weaken rotation, as the head asserts hold for both weights.
        Assert.Equal(hipsAtSetUp * weight, hips.LocalPosition);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var srcHead = source.Transform.FindDeep("Bone Head")!;
        // The turn multiplies from the left, so it is applied in world space, and the copy's head
        // must show the same world turn. Retarget is called directly, so no frame runs in between
        // to move the source again.
        srcHead.Rotation = turn * srcHead.Rotation;
        bone.Retarget();
        Assert.True(Quaternion.Dot(turn * before, head.Rotation) > 0.9999f);
    }
}
