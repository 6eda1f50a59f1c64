/*
 * Checks how TryPlayIngame ends a try-out: with a result menu the run stays paused until the menu
 * is closed, and without one it carries on. Both tests lay linked straight pieces in a
 * RunTestWorld, start the runner on the first and set IngameTryplayNum to 1 by hand.
 * TryPlayManager holds the start and end figures against which the menu's labels are compared.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Game.Modes;
using Zakidavos.Game.Track;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Run;

public class TryOutResultTests : RunTestBase
{
    [Fact]
    public void After_a_try_out_the_result_page_shows_its_gains_and_closing_it_resumes_without_the_countdown()
    {
        var w = new RunTestWorld();
        var pieces = new TrackPiece[8];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(pieces);
        var menu = new SceneObject("TryPlayMenu").AddComponent<UITryPlayingMenu>();
        menu.distanceLabel = new SceneObject("Distance", menu.Transform).AddComponent<Zakidavos.Engine.Widgets.Label>();
        menu.scoreLabel = new SceneObject("Score", menu.Transform).AddComponent<Zakidavos.Engine.Widgets.Label>();
        // Hidden here, so that finding it active after TryPlayIngame shows that the call opened
        // it.
        menu.Object.SetActive(false);
        w.StartOn(pieces[0], 18f);
        w.StepSeconds(1f);
        // These 40 points come before StartCount and the 25 below come after it, so the score
        // gained in the try-out differs from the whole score.
        w.Player.AddScore(40);
        var tries = TryPlayManager.sharedInstance!;
        tries.StartCount();
        tries.IngameTryplayNum = 1;
        tries.characterID = 7;
        w.StepSeconds(1f);
        w.Player.AddScore(25);

        w.Player.TryPlayIngame();

        Assert.True(w.Controller.IsPaused);
        Assert.True(menu.Object.ActiveSelf);
        Assert.False(menu.IsStartPage);
        Assert.Equal(7, menu.CharacterId);
        Assert.Equal((tries.EndTryDistance - tries.StartTryDistance).ToString(), menu.distanceLabel.Text);
        // Without this, a try-out that covered no distance would pass the check above with a label
        // of 0.
        Assert.True(tries.EndTryDistance > tries.StartTryDistance);
        Assert.Equal((w.Player.Score - tries.StartTryScore).ToString(), menu.scoreLabel.Text);

        menu.OnCloseBtnClick();
        w.Step();
        Assert.False(menu.Object.ActiveSelf);
        Assert.False(w.Controller.IsPaused);
        Assert.False(w.Controller.IsInCountdown);
        Assert.Equal(0, tries.IngameTryplayNum);
        Assert.True(tries.IsResurrectDosetCharacter);
        Assert.Equal(1f, Frame.TimeScale);
    }

    [Fact]
    public void Without_a_result_page_the_run_does_not_stay_paused()
    {
        var w = new RunTestWorld();
        var pieces = new TrackPiece[4];
        for (var i = 0; i < pieces.Length; i++) pieces[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(pieces);
        // The static reference could still hold a menu from an earlier test; null leaves
        // TryPlayIngame no page to show.
        UITryPlayingMenu.sharedInstance = null;
        w.StartOn(pieces[0], 18f);
        TryPlayManager.sharedInstance!.IngameTryplayNum = 1;

        w.Player.TryPlayIngame();
        w.Step();

        Assert.False(w.Controller.IsPaused);
        Assert.Equal(0, TryPlayManager.sharedInstance.IngameTryplayNum);
    }
}
