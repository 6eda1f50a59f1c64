namespace Zakidavos.Game.Scenes;

/// <summary>Runs scene set-up that needs the created hooks of the objects made before it (a scene build defers them).</summary>
public sealed class SceneCreatedHook : Component
{
    public Action? Action;

    protected override void OnCreated()
    {
        var action = Action;
        Action = null;
        action?.Invoke();
    }
}
