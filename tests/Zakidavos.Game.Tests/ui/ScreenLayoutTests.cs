using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;

namespace Zakidavos.Game.Tests.Ui;

/// <summary>Widgets that share a screen stay out of each other's way, in the whole main scene.</summary>
public class ScreenLayoutTests : RunTestBase
{
    private static World Game()
    {
        GameController.SharedInstance = null;
        GamePlayer.SharedInstance = null;
        GameProfile.SharedInstance = null;
        var world = new World();
        StartupScene.Register();
        world.BuildScene(TheGameScene.Name);
        world.StepFrame();
        for (var i = 0; i < 600 && !(UIIdolMenuViewController.SharedInstance?.Object.ActiveSelf ?? false); i++) world.StepFrame();
        return world;
    }

    /// <summary>Bottom and top of every drawn widget under an object.</summary>
    private static (float Bottom, float Top) Span(SceneObject o)
    {
        float bottom = float.MaxValue, top = float.MinValue;
        foreach (var w in o.GetComponentsInChildren<Widget>(false))
        {
            var (c, s) = w.WorldBounds;
            bottom = MathF.Min(bottom, c.Y - s.Y / 2);
            top = MathF.Max(top, c.Y + s.Y / 2);
        }
        return (bottom, top);
    }

    private static void Apart((float Bottom, float Top) a, (float Bottom, float Top) b, string what) =>
        Assert.True(a.Top <= b.Bottom || b.Top <= a.Bottom, $"{what}: {a} overlaps {b}");

    [Fact]
    public void The_title_notice_band_clears_the_corner_icons()
    {
        var world = Game();
        var ui = UIManager.SharedInstance!;
        var icons = ActivityIcoManager.ActivityIcoManagerInstance!;
        icons.ShowActivityIco(icons.UpdateWelfare, ActivityIcoManager.PositionEnum.None);
        ui.m_runNoticeVC!.Show(BossMenu.Idol);
        world.StepFrame();
        var band = Span(ui.m_runNoticeVC.m_background!.Object);
        Assert.True(icons.ActivityIcon!.ActiveInHierarchy && icons.UpdateWelfare!.ActiveInHierarchy);
        Apart(band, Span(icons.ActivityIcon), "Events");
        Apart(band, Span(icons.UpdateWelfare), "Year gift");
    }

    [Fact]
    public void A_distance_board_lands_clear_of_the_mission_display()
    {
        var world = Game();
        var inGame = UIManager.SharedInstance!.inGameVC!;
        inGame.Object.SetActive(true);
        inGame.MissionDisplay!.Object.SetActive(true);
        inGame.MissionDisplay.LocalPosition = inGame.MissionDisplayDownPos;
        inGame.distanceMeter!.SetActive(true);
        inGame.distanceMeter.Transform.LocalPosition = new Vector3(0, 375, 0);
        inGame.LetterTipsRoot!.SetActive(true);
        inGame.LetterTipsBoard!.SetActive(true);
        inGame.LetterTipsBoard.Transform.LocalPosition = new Vector3(0, 375, -10);
        world.StepFrame();
        var mission = Span(inGame.MissionDisplay.Object);
        Apart(mission, Span(inGame.distanceMeter), "distance board");
        Apart(mission, Span(inGame.LetterTipsBoard), "letter board");
    }
}
