namespace Zakidavos.Game.Modes;

/// <summary>A fog cloud: it only hides the view, touching it does nothing.</summary>
public class AIFogObstacle : AIBaseObstacle
{
}
