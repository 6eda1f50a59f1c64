namespace Zakidavos.Game.Track;

/// <summary>The tunnel transition effect of the wall's entrance and exit pieces.</summary>
public class PieceWithTunnel : Component
{
    public SceneObject? TunnelTransition;

    public void ActiveTunnel() => TunnelTransition?.SetActive(true);

    /// <summary>Hides the transition one second after the runner leaves the tunnel.</summary>
    public void DesactiveTunnel()
    {
        if (TunnelTransition != null) Invoke(nameof(InvokeDesactiveTunnel), 1f);
    }

    public void InvokeDesactiveTunnel() => TunnelTransition?.SetActive(false);
}
