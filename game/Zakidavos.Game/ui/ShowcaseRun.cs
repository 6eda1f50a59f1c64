using Zakidavos.Engine.Animation;

namespace Zakidavos.Game.Ui;

/// <summary>Keeps the showcase's source figure in its run loop, the pose the rig's models copy.</summary>
public sealed class ShowcaseRun : Component
{
    protected override void OnStarted() => GetComponent<ClipPlayer>()?.Play("Run01");
}
