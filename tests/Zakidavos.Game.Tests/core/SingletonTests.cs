/*
 * Checks how Singleton finds its instance: a component already in the scene is used, otherwise one
 * is created on a persistent object, and after a quit the result is null.
 */
using Zakidavos.Engine;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Tests.Core;

public class SingletonTests
{
    /// <summary>
    /// xUnit builds a new test object for each test, so each one starts with its own World.
    /// </summary>
    private readonly World _world = new();

    [Fact]
    public void Instance_is_created_once_on_a_persistent_named_object()
    {
        var a = Singleton<EventCenter>.Instance!;
        Assert.Same(a, Singleton<EventCenter>.Instance);
        Assert.Equal("[Singleton]EventCenter", a.Object.Name);
        Assert.True(a.Object.Persistent);
    }

    [Fact]
    public void Instance_already_in_the_scene_is_used()
    {
        var placed = new SceneObject("hub").AddComponent<EventCenter>();
        Assert.Same(placed, Singleton<EventCenter>.Instance);
        Assert.Null(_world.FindByName("[Singleton]EventCenter"));
    }

    [Fact]
    public void Instance_after_quit_is_null_with_the_log_line()
    {
        // Makes an instance exist before the quit, so the null below shows that no replacement is
        // created.
        _ = Singleton<EventCenter>.Instance;
        _world.RequestQuit();
        _world.StepFrame();
        using var log = new LogCapture();
        Assert.Null(Singleton<EventCenter>.Instance);
        Assert.True(log.Has("[Singleton] instance Zakidavos.Game.Core.EventCenteralready destroy."));
    }
}
