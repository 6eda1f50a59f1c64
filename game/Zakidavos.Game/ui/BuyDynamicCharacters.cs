using Zakidavos.Engine.Input;
using Zakidavos.Engine.Physics;
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Characters;
using Zakidavos.Game.Core;

namespace Zakidavos.Game.Ui;

/// <summary>
/// Short taps on the 3D showcase: a touch of at most <see cref="mTime"/> seconds that ends within
/// <see cref="mDistance"/> pixels, sideways, of where it began picks the showcase object under it.
/// Sits on the showcase camera's object.
/// </summary>
public sealed class BuyDynamicCharacters : Component
{
    public float mTime = 0.5f;
    public float mDistance;
    public float mTimer;
    public float x1, x2;
    public Vector3 position = Vector3.Zero;

    private readonly List<RayHit> _hits = new();

    protected override void OnFrame()
    {
        var input = World.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var first = input.GetTouch(0).Position;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    x1 = first.X;
                    position = new Vector3(first.X, first.Y, 0);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    mTimer += Frame.DeltaTime;
                    break;
                case TouchPhase.Ended:
                    x2 = first.X;
                    if (mTimer <= mTime && MathF.Abs(x1 - x2) <= mDistance) ClickRayCollide(position.X, position.Y);
                    mTimer = 0;
                    break;
            }
        }
    }

    /// <summary>Reacts to a tap at a screen point: a showcase skin of the actress not yet got is chosen.</summary>
    public void ClickRayCollide(float x, float y)
    {
        var camera = CameraFor(ref x, ref y);
        if (camera == null) return;
        _hits.Clear();
        World.Physics.RaycastAll(camera.ScreenPointToRay(new Vector3(x, y, 0)), _hits, camera.FarClipPlane, camera.CullingMask);
        SceneObject? target = null;
        foreach (var hit in _hits)
        {
            var o = hit.Collider.Object;
            // A "NoPickups" object shields the showcase behind it.
            if (o.Tag == "NoPickups") return;
            if (o.Tag == "Pickups") target = o;
        }
        var showcase = target?.GetComponent<DynamicCharacterType>();
        if (showcase == null) return;
        if (showcase.productID == Quilix.ProductsEnum.Zakidavos2_oressa_skin5
            && CharacterSkinCardPanelManager.SharedInstance?.IsHasSkin((int)SkinIDEnum.Oressa_YJ) != true)
            ChooseSkinCard(showcase);
        if (showcase.isOressaXSSkin) ChooseSkinCard(showcase);
    }

    // The skin card that owns the showcase object sits two levels above the skin script's object.
    private static void ChooseSkinCard(DynamicCharacterType showcase)
    {
        var card = showcase.oressaScript?.Transform.Parent?.Parent?.Object.GetComponent<OressaCharacterCard>();
        if (card?.skin != null && !card.skin.bGet) card.OnChooseCharacter();
    }

    // This object's camera; one that films a card's picture takes the touch as a point of that picture.
    private Camera? CameraFor(ref float x, ref float y)
    {
        var camera = GetComponent<Camera>();
        if (camera?.TargetTexture == null) return camera;
        var stage = FindStage(camera);
        if (stage == null || !stage.ScreenToStage(new Vector2(x, y), out var pixel)) return null;
        (x, y) = (pixel.X, pixel.Y);
        return camera;
    }

    private CardStage? FindStage(Camera camera)
    {
        foreach (var stage in World.FindObjectsOfType<CardStage>())
            if (stage.StageCamera == camera) return stage;
        return null;
    }
}
