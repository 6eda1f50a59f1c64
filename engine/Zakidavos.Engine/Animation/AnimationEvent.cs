namespace Zakidavos.Engine.Animation;

/// <summary>A method name sent as a message to the animated object when playback passes a clip time.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string methodName, object? argument = null)
    {
        if (argument is not (null or int or float or string))
            throw new ArgumentException("An event argument is an int, a float or a text.", nameof(argument));
        Time = time;
        MethodName = methodName;
        Argument = argument;
    }

    public float Time { get; }
    public string MethodName { get; }

    /// <summary>The int, float or text passed to a one-parameter receiver, or null.</summary>
    public object? Argument { get; }
}
