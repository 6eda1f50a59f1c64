/*
 * Shows the try-out panel of the built game scene twice, first as the start page and then as the
 * end page. Time scale is 0 throughout, so the idle clip can only advance if the panel drives it
 * by real time. The second call must swap the pages, fill in the result labels and leave a single
 * model under the parent object.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Animation;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Tests.Modes;

/// <summary>The try-out panel of "TheGame": its model idles by real time over a paused run, one model per showing.</summary>
public class TryOutPanelTests : RunTestBase
{
    [Fact]
    public void The_model_idles_while_time_stands_still_and_the_end_page_keeps_one_model()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        for (var i = 0; i < 300 || (i < 3000 && GameProfile.SharedInstance is not { LoadedProfileData: true }); i++) world.StepFrame();
        var menu = UIManager.SharedInstance!.tryPlayMenu!;
        var kestrel = CharacterIDDefine.kHACK_KESTREL_CHARACTER_ID;

        Frame.TimeScale = 0f;
        menu.ShowTryPlayMenu(true, kestrel, 0, 0, 0, "Run as me");
        world.StepFrame();
        Assert.True(menu.startRoot!.ActiveSelf);
        Assert.False(menu.EndRoot!.ActiveSelf);
        var clips = menu.CharacterModel!.GetComponentInChildren<ClipPlayer>(true)!;
        var idle = clips["idle01"]!;
        var length = idle.Length;
        Assert.True(length > 0.2f);
        // Over two clip lengths of real time the idle plays at its normal speed and starts again from 0.
        var last = idle.Time;
        var advanced = 0f;
        var wrapped = 0;
        // Two clip lengths in frames: a clip of 1 s gives 120 steps.
        for (var i = 0; i < (int)(2 * length * 60); i++)
        {
            world.StepFrame();
            // A smaller time than before means the clip started again. That frame's advance is not
            // added, so the sum may fall a little short of two lengths, which the lower bound of
            // 1.9 allows.
            if (idle.Time < last) wrapped++;
            else advanced += idle.Time - last;
            last = idle.Time;
        }
        Assert.True(clips.IsPlaying("idle01"));
        // The clip has already begun when counting starts, so the second restart may fall just
        // inside or just outside the loop.
        Assert.InRange(wrapped, 1, 2);
        Assert.InRange(advanced, 1.9f * length, 2.05f * length);

        // The three numbers are score, coins and distance, in that order, as the labels below
        // show.
        menu.ShowTryPlayMenu(false, kestrel, 56789, 321, 1234, "");
        world.StepFrame();
        Assert.Equal(1, menu.parentObj!.Transform.ChildCount);
        Assert.Same(menu.CharacterModel!.Transform, menu.parentObj.Transform.GetChild(0));
        // The model has to take over its parent's layer, down to the skinned mesh inside it.
        Assert.Equal(menu.parentObj.Layer, menu.CharacterModel.GetComponentInChildren<Engine.Rendering.SkinnedMeshRenderer>(true)!.Object.Layer);
        Assert.False(menu.startRoot.ActiveSelf);
        Assert.True(menu.EndRoot.ActiveSelf);
        Assert.Equal(("1234", "56789", "321"), (menu.distanceLabel!.Text, menu.scoreLabel!.Text, menu.coinLabel!.Text));
        Assert.Contains(StringZh.Txt("Character_DisplayName_" + kestrel), menu.endInfoLabel!.Text);
        Frame.TimeScale = 1f;
    }
}
