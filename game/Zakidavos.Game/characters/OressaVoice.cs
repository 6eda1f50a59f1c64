using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Core;
using Zakidavos.Game.Run;
using Zakidavos.Game.Ui;

namespace Zakidavos.Game.Characters;

/// <summary>Tap the actress's model in the menu to hear her: a ray from this camera picks the touched part.</summary>
public sealed class OressaVoice : Component
{
    // Class-wide state, owned by the current world: a new world starts with none of it.
    private sealed class Shared
    {
        public OressaVoice? SharedInstance;
    }

    private static Shared S => World.State<Shared>();

    public static OressaVoice? SharedInstance { get => S.SharedInstance; set => S.SharedInstance = value; }

    /// <summary>Voice plays so far.</summary>
    public int nClickOressa;

    /// <summary>Sound type of the last touched part.</summary>
    public int nType;

    private readonly List<Zakidavos.Engine.Physics.RayHit> _hits = new();

    protected override void OnCreated() => SharedInstance = this;

    protected override void OnDestroyed()
    {
        if (SharedInstance == this) SharedInstance = null;
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.GetMouseButtonDown(0)) return;
        var source = AudioManager.SharedInstance?.TouchOressa;
        if (source != null)
        {
            source.Clip = null;
            source.Play();
        }
        var p = input.MousePosition;
        ClickRayCollideAndPlaySound(p.X, p.Y);
    }

    /// <summary>
    /// The camera filming the menu models and the touch as a point of its picture: this object's camera, or the
    /// shown card's stage camera with the touch mapped onto the card's picture.
    /// </summary>
    private Camera? CameraFor(ref float x, ref float y)
    {
        if (GetComponent<Camera>() is { } own) return own;
        var stage = UICharacterSelectViewController.SharedInstance?.GetSelectedCharacterCard()?.GetComponent<CardStage>();
        if (stage?.StageCamera == null || !stage.ScreenToStage(new Vector2(x, y), out var pixel)) return null;
        (x, y) = (pixel.X, pixel.Y);
        return stage.StageCamera;
    }

    /// <summary>A ray through the screen point: a "Pickups" hit is a model part, a "NoPickups" hit blocks the touch.</summary>
    public void ClickRayCollideAndPlaySound(float x, float y)
    {
        var camera = CameraFor(ref x, ref y);
        if (camera == null) return;
        var ray = camera.ScreenPointToRay(new Vector3(x, y, 0));
        nType = 0;
        var model = false;
        var blocked = false;
        _hits.Clear();
        World.Physics.RaycastAll(ray, _hits, camera.FarClipPlane, camera.CullingMask);
        foreach (var hit in _hits)
        {
            var o = hit.Collider.Object;
            if (o.Tag == "Pickups")
            {
                nType = o.GetComponent<SoundType>()?.nSoundType ?? -1;
                model = true;
            }
            else if (o.Tag == "NoPickups") blocked = true;
        }
        if (!model || blocked) return;
        AudioManager.SharedInstance?.TouchOressa?.Stop();
        PlaySound();
    }

    public void PlaySoundByGO(SceneObject? o)
    {
        if (o == null) return;
        nType = o.GetComponent<SoundType>()?.nSoundType ?? -1;
        PlaySound();
    }

    /// <summary>Counts the play and picks the clip by the touched part: face, hands (in turn), body or feet.</summary>
    public void PlaySound()
    {
        nClickOressa++;
        var source = AudioManager.SharedInstance?.TouchOressa;
        var actress = OressaSkinCharacterData.SharedInstance;
        if (actress != null && source != null)
        {
            switch (nType)
            {
                case 0 or 1: source.Clip = actress.TouchOressaClip1; break;
                case 2 or 3:
                    source.Clip = (nClickOressa % 3) switch { 0 => actress.TouchOressaClip4, 1 => actress.TouchOressaClip5, _ => actress.TouchOressaClip6 };
                    break;
                case 4: source.Clip = actress.TouchOressaClip2; break;
                case 5 or 6: source.Clip = actress.TouchOressaClip3; break;
                case -1: Log.Info("current clip: " + (source.Clip?.Name ?? "none")); break;
            }
        }
        if (source != null)
        {
            source.Pitch = 1f;
            source.Play();
        }
        Log.Info("pick up!");
    }
}
