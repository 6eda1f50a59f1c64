/*
 * Builds the small world that tests of the continue offer and the results use in place of the
 * whole scene. The constructor makes the run world first, then hangs the profile, timer, resurrect
 * menu, save-me screen and results screen on its in-run display. A test then calls Straight to put
 * the runner on a track, sets the numbers it needs, and calls Die to reach the end-of-run delay's
 * far side.
 */
using System.Numerics;
using Zakidavos.Engine;
using Zakidavos.Engine.Widgets;
using Zakidavos.Game.Core;
using Zakidavos.Game.Pickups;
using Zakidavos.Game.Profile;
using Zakidavos.Game.Run;
using Zakidavos.Game.Tests.Run;
using Zakidavos.Game.Track;
using Zakidavos.Game.UiRun;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.UiRun;

/// <summary>The run test world with a profile, the continue countdown and the run's screens wired as the scene wires them.</summary>
internal sealed class RunScreenWorld
{
    public readonly RunTestWorld Run;
    public readonly GameProfile Profile;
    public readonly UISaveMeMenuViewController SaveMe;
    public readonly UIPostGameViewController Post;
    public readonly Label Cost;

    public UIInGameViewController InGame => Run.InGame;
    public GamePlayer Player => Run.Player;
    public GameController Controller => Run.Controller;
    public PlayerStats Stats => Profile.Player;

    /// <summary>
    /// Run has to exist before the rest, because InGame reads through it and the menu is parented
    /// to InGame. The two statics are reset first, since they outlive a test.
    /// </summary>
    public RunScreenWorld(int gems = 0)
    {
        PropBuff.IsUseMedicine = false;
        UIPostGameViewController.SharedInstance = null;
        Run = new RunTestWorld();
        Profile = new SceneObject("GameProfile").AddComponent<GameProfile>();
        new SceneObject("Timemeter").AddComponent<Timemeter>();
        var menu = new SceneObject("ResurrectMenu", InGame.Transform);
        InGame.resurrectMenu = menu.Transform;
        Cost = new SceneObject("Cost", menu.Transform).AddComponent<Label>();
        InGame.resurrectionCostLabel = Cost;
        // The menu and both screens start inactive, so a test that finds one showing knows that
        // the game code opened it.
        menu.SetActive(false);
        SaveMe = new SceneObject("SaveMe").AddComponent<UISaveMeMenuViewController>();
        SaveMe.Object.SetActive(false);
        Run.Ui.saveMeVC = SaveMe;
        Post = new SceneObject("Post").AddComponent<UIPostGameViewController>();
        Post.Object.SetActive(false);
        InGame.postGameVC = Post;
        Run.Step();
        SetGems(gems);
    }

    public void SetGems(int gems)
    {
        // Quilix and the profile are given the same count. Setting one alone would leave the two
        // balances apart.
        Quilix.OnPexoMoneyFlow(2, gems, gems, 0, 0, 0);
        Stats.specialCurrencyCount = gems;
    }

    /// <summary>A straight track of pieces 10 m long, the run going on its first.</summary>
    public TrackPiece[] Straight(int pieces = 8)
    {
        // Piece i is placed at z = 10 * i, so the default eight stand at 0 to 70. They are linked
        // before StartOn puts the runner on the first.
        var track = new TrackPiece[pieces];
        for (var i = 0; i < pieces; i++) track[i] = RunTestWorld.Piece(PT.kTPStraight, new Vector3(0, 0, 10 * i), Vector3.UnitZ, 10);
        RunTestWorld.Link(track);
        Run.StartOn(track[0], 18f);
        Run.Step();
        return track;
    }

    /// <summary>Kills the runner and lets the end-of-game delay pass.</summary>
    public void Die(DeathTypes type = DeathTypes.SceneryRock)
    {
        Player.Kill(type);
        Run.StepSeconds(1.4f);
    }
}
