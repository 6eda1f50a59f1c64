using System.Numerics;
using Zakidavos.Engine.Animation;

namespace Zakidavos.Engine.Tests.Animation;

/// <summary>Receives animation events and colour writes.</summary>
internal sealed class EventSink : Component, IColorAnimatable
{
    public readonly List<string> Calls = new();
    public readonly Dictionary<string, Color> Colors = new();

    public void Footstep(int foot) => Calls.Add("Footstep:" + foot);
    public void Land() => Calls.Add("Land");
    public int Steps;
    public void Step() => Steps++;
    public void Say(string text) => Calls.Add("Say:" + text);

    public void Rest()
    {
        Calls.Add("Rest");
        GetComponent<ClipPlayer>()!.Play("rest");
    }
    public void SetAnimatedColor(string property, Color value) => Colors[property] = value;
}

/// <summary>A model with a bone chain, a clip player and an event sink; clips move along x by 10 m per second of clip.</summary>
internal sealed class AnimationRig
{
    public readonly World World = new();
    public readonly SceneObject Model;
    public readonly Transform Hips, Foot;
    public readonly ClipPlayer Player;
    public readonly EventSink Sink;

    public AnimationRig()
    {
        Model = new SceneObject("Model");
        Hips = new SceneObject("Bone Hips", Model.Transform).Transform;
        var leg = new SceneObject("Bone L Leg", Hips).Transform;
        Foot = new SceneObject("Bone L Foot", leg).Transform;
        Player = Model.AddComponent<ClipPlayer>();
        Sink = Model.AddComponent<EventSink>();
    }

    /// <summary>A clip moving the target from x = from to x = to over its length.</summary>
    public static AnimationClip Slide(string name, float length, float from, float to, string path = "", WrapMode wrap = WrapMode.Default) =>
        new AnimationClip(name) { WrapMode = wrap }.Add(new TransformTrack(path,
            positions: new[] { new Key<Vector3>(0, new Vector3(from, 0, 0)), new Key<Vector3>(length, new Vector3(to, 0, 0)) }));

    /// <summary>A clip holding the target at one x.</summary>
    public static AnimationClip Hold(string name, float x, float length = 1, string path = "") => Slide(name, length, x, x, path);

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.StepFrame();
    }
}
