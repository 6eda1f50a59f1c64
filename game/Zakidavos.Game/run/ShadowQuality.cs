using Zakidavos.Engine.Content;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Run;

/// <summary>Switches the runner's projected shadow with the shadow setting and gives the projector its texture.</summary>
public class ShadowQuality : Component
{
    /// <summary>Half the edge of the projected square, in metres; the shadow camera frames the same square.</summary>
    public const float ProjectorSize = 3f;

    /// <summary>The render texture the shadow camera draws into and the projector casts.</summary>
    public const string CookieResource = "projectedShadow";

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
                // The shadow camera's render texture: any kind of texture will do.
                cookieTexture = Resources.Load<Texture>(CookieResource);
                projector.OrthographicSize = ProjectorSize;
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
