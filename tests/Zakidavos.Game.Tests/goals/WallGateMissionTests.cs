using System.Numerics;
using Zakidavos.Game.Goals;
using Zakidavos.Game.Scenes;
using Zakidavos.Game.Tests.Run;
using PT = Zakidavos.Game.Track.TrackPiece.PieceType;

namespace Zakidavos.Game.Tests.Goals;

/// <summary>The crossing mission counts the runs into the wall through its gate, and says so.</summary>
public class WallGateMissionTests : RunTestBase
{
    [Fact]
    public void Each_wall_gate_passed_counts_for_the_mission_that_names_it()
    {
        var run = new RunTestWorld();
        var missions = new MissionController();
        GoalsScene.FillMissions(missions);
        var mission = missions.missionList.Single(m => m.type == MissionType.CrossNum_15);
        missions.missionIDList.Add(mission.ID);
        missions.ActiveCurrentMission();
        var gate = RunTestWorld.Piece(PT.kTPGreatWallEntrance, Vector3.Zero, Vector3.UnitZ, 30);
        var exit = RunTestWorld.Piece(PT.kTPGreatWallExit, new Vector3(0, 0, 30), Vector3.UnitZ, 30);
        gate.EnterTunnel();
        exit.EnterTunnel();
        gate.EnterTunnel();
        missions.ReportRunEnd(run.Controller, run.Player);
        Assert.Equal(2, mission.CurrentNum);
        // what the player reads is what is counted: gates, not lane changes
        Assert.Equal("Pass through 15 wall gates", mission.Info);
    }
}
