/*
 * Covers the visual parts around the track: the sky and its clouds, the tunnel swirl and the
 * delayed hiding of a mesh. The timed tests step frames by hand and check the state just after the
 * expected moment. The sky tests build the real SkyModel, while the tunnel and delay tests put the
 * component on a bare object.
 */
using Zakidavos.Engine;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game;
using Zakidavos.Game.Content;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Tests.Track;

public class SkyAndTunnelTests : TrackTestBase
{
    [Fact]
    public void The_wall_sky_brings_its_clouds_and_the_base_sky_takes_them_away()
    {
        _ = new World();
        var sky = SkyModel.Build().GetComponent<ManageSkyBox>()!;
        var dome = sky.SkyGameObject!.GetComponent<MeshRenderer>()!;
        sky.EnableSky(ManageSkyBox.SkyLevels.GreatWall);
        Assert.True(sky.CloudGreatwall!.ActiveSelf);
        Assert.Equal(SkyModel.WallSky, dome.SharedMaterial!.Name);
        sky.EnableSky(ManageSkyBox.SkyLevels.Zedad_normal);
        Assert.False(sky.CloudGreatwall.ActiveSelf);
        Assert.Equal(SkyModel.NormalSky, dome.SharedMaterial!.Name);
    }

    [Fact]
    public void The_sky_turns_only_while_asked()
    {
        var w = new World();
        var sky = SkyModel.Build().GetComponent<ManageSkyBox>()!;
        w.StepFrame();
        var before = sky.SkyGameObject!.Transform.LocalEulerAngles.Y;
        sky.RotateTheSky(true);
        for (var i = 0; i < 60; i++) w.StepFrame();
        // Sixty frames turn the sky by 5 degrees. Once it is switched off, a further frame must
        // leave the angle where it was.
        Assert.Equal(before + 5f, sky.SkyGameObject.Transform.LocalEulerAngles.Y, 2);
        sky.RotateTheSky(false);
        w.StepFrame();
        Assert.Equal(before + 5f, sky.SkyGameObject.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_tunnel_left_and_entered_again_hides_one_second_after_the_first_exit()
    {
        var w = new World();
        var tunnel = new SceneObject("piece").AddComponent<PieceWithTunnel>();
        tunnel.TunnelTransition = new SceneObject("swirl", tunnel.Transform);
        tunnel.TunnelTransition.SetActive(false);
        tunnel.ActiveTunnel();
        tunnel.DesactiveTunnel();
        for (var i = 0; i < 30; i++) w.StepFrame();
        // Entering again does not cancel the hide that the first exit started. The 30 frames
        // before and the 31 after add up to just over one second, so the swirl goes although the
        // runner is back inside.
        tunnel.ActiveTunnel();
        Assert.True(tunnel.TunnelTransition.ActiveSelf);
        for (var i = 0; i < 31; i++) w.StepFrame();
        Assert.False(tunnel.TunnelTransition.ActiveSelf);
    }

    [Fact]
    public void A_delay_of_zero_hides_the_mesh_on_the_next_frame()
    {
        var w = new World();
        var o = new SceneObject("flash");
        // The object stays inactive while it is put together, so the delay is already 0 when the
        // component first becomes active.
        o.SetActive(false);
        var r = o.AddComponent<MeshRenderer>();
        o.AddComponent<MeshHiddenDelay>().m_Delay = 0;
        o.SetActive(true);
        Assert.True(r.Enabled);
        w.StepFrame();
        Assert.False(r.Enabled);
    }

    [Fact]
    public void The_tunnel_swirl_stands_across_the_path_so_the_camera_crosses_it_at_once()
    {
        var mesh = PieceModelFactory.SwirlMesh();
        Assert.NotEmpty(mesh.Vertices);
        // Local z runs along the path: a slab lying along it fills the view while the camera travels inside it.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Z, -0.15f, 0.15f));
        // The swirl must be thin along the path yet more than 2 units wide, or a mesh shrunk in
        // both directions would pass.
        Assert.True(mesh.Vertices.Max(v => v.X) - mesh.Vertices.Min(v => v.X) > 2f);
    }
}
