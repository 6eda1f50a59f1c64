/*
 * Checks, on a fresh ScreenFixture for each test case, that appear() sets the game camera to the
 * opposite of HideMainCamera, and that the shadow camera under the player's LightRoot is switched
 * along with it when that is a change.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Run;
namespace Zakidavos.Game.Tests.Ui;

public class CameraSwitchTests : IDisposable
{
    private readonly ScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    public void A_screen_turns_the_game_camera_off_exactly_when_it_hides_the_scene(bool hides, bool cameraOn, bool expected)
    {
        _f.Camera.Enabled = cameraOn;
        _f.A.HideMainCamera = hides;
        _f.A.appear();
        Assert.Equal(expected, _f.Camera.Enabled);
    }

    [Fact]
    public void The_shadow_camera_follows_only_when_the_game_camera_had_to_change()
    {
        var player = new SceneObject("Player").AddComponent<GamePlayer>();
        player.LightRoot = new SceneObject("Lights");
        var shadow = new SceneObject("Shadow", player.LightRoot.Transform).AddComponent<Zakidavos.Engine.Rendering.Camera>();

        _f.Camera.Enabled = true;
        shadow.Enabled = true;
        _f.A.HideMainCamera = false;
        _f.A.appear();
        Assert.True(shadow.Enabled);

        // The game camera is still on here, so hiding the scene is a real change and the shadow
        // camera goes off too.
        _f.A.HideMainCamera = true;
        _f.A.appear();
        Assert.False(_f.Camera.Enabled);
        Assert.False(shadow.Enabled);
    }
}
