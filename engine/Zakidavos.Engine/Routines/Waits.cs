namespace Zakidavos.Engine;

/// <summary>Something a routine can wait on: a load, a request, a scene switch.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}

/// <summary>Resumes after that many game seconds (frozen at time scale 0); 0 resumes next frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resumes after that many real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds
{
    public WaitForRealSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Resumes at the end of the current frame, after layout and destroys.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes on the first frame the condition holds (checked from the next frame on).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Resumes on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>Resumes after that many frames (1 = next frame).</summary>
public sealed class WaitForFrames
{
    public WaitForFrames(int frames) => Frames = frames;
    public int Frames { get; }
}
