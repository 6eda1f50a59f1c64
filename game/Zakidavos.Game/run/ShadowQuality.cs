using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

/// <summary>Switches the runner's projected shadow with the shadow setting and gives the projector its texture.</summary>
public class ShadowQuality : Component
{
    public Transform? ProjectedShadowCamera;
    public Texture? cookieTexture;
    public Projector? projector;

    protected override void OnStarted() => Setup();

    /// <summary>Turns the projected shadow on or off for the current quality level; run again after a quality change.</summary>
    public void Setup()
    {
        projector ??= GetComponent<Projector>();
        if (projector == null) return;
        var controller = GameController.SharedInstance;
        if (controller != null)
        {
            if (controller.projectedShadowsEnabled())
            {
                cookieTexture = Resources.Load<Texture2D>("projectedShadow");
                projector.OrthographicSize = 3f;
                ProjectedShadowCamera?.Object.SetActive(true);
                Object.SetActive(true);
            }
            else
            {
                ProjectedShadowCamera?.Object.SetActive(false);
                Object.SetActive(false);
            }
        }
        if (cookieTexture != null) projector.Material?.SetTexture("_ShadowTex", cookieTexture);
    }
}
