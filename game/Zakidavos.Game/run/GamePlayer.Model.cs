using Zakidavos.Engine.Animation;
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game;

public partial class GamePlayer
{
    /// <summary>The model's clip player, the one with the run clip.</summary>
    public ClipPlayer? AnimateObject;

    /// <summary>The model's renderers, each with its own opaque and see-through material.</summary>
    public MeshRenderer[]? RenderObjects;

    private Material[]? _opaque, _transparent;
    private Color[]? _baseColors;

    partial void BindModel(SceneObject model)
    {
        AnimateObject = null;
        foreach (var p in model.GetComponentsInChildren<ClipPlayer>(true))
            if (p.GetState(AnimTypeMap[0]) != null)
            {
                AnimateObject = p;
                break;
            }
        RenderObjects = model.GetComponentsInChildren<MeshRenderer>(true);
        var n = RenderObjects.Length;
        _opaque = new Material[n];
        _transparent = new Material[n];
        _baseColors = new Color[n];
        for (var i = 0; i < n; i++)
        {
            var source = RenderObjects[i].SharedMaterial ?? new Material(Shader.Lit);
            _baseColors[i] = source.Color;
            _opaque[i] = new Material(source);
            _transparent[i] = new Material(Shader.Find(Shader.LitTransparentName) ?? Shader.Lit, source.Name + " (see-through)");
            RenderObjects[i].SharedMaterial = _opaque[i];
        }
        ApplyColor(_playerColor);
        // Held on the title, the runner waits in its idle; the run's first landing starts the run cycle.
        if (AnimateObject != null && !AnimateObject.Play(Hold ? "idle01" : AnimTypeMap[0])) AnimateObject.Play(AnimTypeMap[0]);
    }

    partial void ApplyMaterialMode(bool transparent)
    {
        if (RenderObjects == null || _opaque == null || _transparent == null || IsShow) return;
        for (var i = 0; i < RenderObjects.Length; i++) RenderObjects[i].SharedMaterial = transparent ? _transparent[i] : _opaque[i];
    }

    // Black is the untinted colour a run starts with; any other colour multiplies the model's own colours.
    partial void ApplyColor(Color color)
    {
        if (_opaque == null || _transparent == null || _baseColors == null) return;
        var untinted = color.R == 0 && color.G == 0 && color.B == 0;
        for (var i = 0; i < _opaque.Length; i++)
        {
            var b = _baseColors[i];
            var c = untinted ? b : new Color(b.R * color.R, b.G * color.G, b.B * color.B, b.A);
            _opaque[i].Color = c;
            _transparent[i].Color = c.WithAlpha(0.5f * color.A);
        }
    }

    partial void ApplyVisibility(bool visible)
    {
        if (RenderObjects == null) return;
        foreach (var r in RenderObjects)
            if (r != null) r.Enabled = visible;
    }

    /// <summary>Plays one clip on one clip player: queued or not, cross-faded or not.</summary>
    public static void PlayAnimationInternal(ClipPlayer? animation, string clip, bool queued, bool blend, float blendTime)
    {
        if (animation == null || animation.GetState(clip) == null) return;
        if (queued && blend) animation.CrossFadeQueued(clip, blendTime);
        else if (queued) animation.PlayQueued(clip);
        else if (blend) animation.CrossFade(clip, blendTime);
        else
        {
            if (animation.IsPlaying(clip)) animation.Rewind(clip);
            animation.Play(clip);
        }
    }

    partial void PlayClip(string clip, bool queued, bool blend, float blendTime)
    {
        PlayAnimationInternal(AnimateObject, clip, queued, blend, blendTime);
        ApplyClipRate(AnimationPaused ? 0f : AnimationRate, AnimTypeMap[(int)AnimType.kJump]);
    }

    partial void ApplyClipRate(float rate, string? halfRateClip)
    {
        var player = AnimateObject;
        if (player == null) return;
        var states = player.States;
        for (var i = 0; i < states.Count; i++)
            states[i].Speed = halfRateClip != null && states[i].Name == halfRateClip ? rate * 0.5f : rate;
    }

    partial void SetClipTime(float t)
    {
        var player = AnimateObject;
        if (player == null) return;
        var states = player.States;
        for (var i = 0; i < states.Count; i++) states[i].Time = t;
    }

    partial void SetClipNormalizedTime(string clip, float normalizedTime)
    {
        var state = AnimateObject?.GetState(clip);
        if (state != null) state.NormalizedTime = normalizedTime;
    }

    partial void StopClips() => AnimateObject?.Stop();
}
