namespace Zakidavos.Engine.Raylib.Capture;

/// <summary>
/// A request to the window host to record some frames of its draw stream into a folder: the calls
/// (<see cref="CaptureFile.FileName"/>) and the game's own pictures of the first and last frame recorded
/// (<see cref="FirstPicture"/>, <see cref="LastPicture"/>), for a replay to be compared against.
/// </summary>
public sealed class DrawCapture
{
    public const string FirstPicture = "first.png";
    public const string LastPicture = "last.png";
    private DrawRecorder? _recorder;

    /// <param name="directory">Where to write; made when missing.</param>
    /// <param name="frames">How many window frames to record.</param>
    /// <param name="startWhen">Asked before each frame until it says yes; recording starts with that frame.</param>
    public DrawCapture(string directory, int frames, Func<bool> startWhen)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        Directory = directory;
        Frames = frames;
        StartWhen = startWhen;
    }

    public string Directory { get; }
    public int Frames { get; }
    public Func<bool> StartWhen { get; }

    /// <summary>Set once the frames are recorded and written.</summary>
    public bool Done { get; private set; }

    /// <summary>What went wrong writing the capture, when something did.</summary>
    public string? Error { get; private set; }

    /// <summary>The capture as recorded (null until done).</summary>
    public DrawCaptureData? Data { get; private set; }

    internal void BeforeFrame(int windowWidth, int windowHeight, Raylib_cs.RenderTexture2D canvas)
    {
        if (Done || _recorder != null || !StartWhen()) return;
        System.IO.Directory.CreateDirectory(Directory);
        _recorder = new DrawRecorder(windowWidth, windowHeight);
        _recorder.Data.Canvas = canvas.Id != 0 ? _recorder.Target(canvas) : -1;
        DrawStream.Recorder = _recorder;
    }

    /// <param name="savePicture">Saves the frame just shown as a PNG at the path given.</param>
    internal void AfterFrame(Action<string> savePicture)
    {
        if (_recorder == null || Done) return;
        var recorded = _recorder.Data.Frames;
        if (recorded == 1) savePicture(Path.Combine(Directory, FirstPicture));
        if (recorded < Frames) return;
        DrawStream.Recorder = null;
        savePicture(Path.Combine(Directory, LastPicture));
        Data = _recorder.Data;
        _recorder = null;
        try
        {
            CaptureFile.Write(Data, Path.Combine(Directory, CaptureFile.FileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error = $"Could not write the capture to {Directory}: {e.Message}";
        }
        Done = true;
    }

    /// <summary>Stops a capture cut short (the window closing): nothing is written.</summary>
    internal void Abandon()
    {
        if (_recorder == null) return;
        DrawStream.Recorder = null;
        _recorder = null;
        if (!Done) Error ??= "The window closed before the capture's frames were drawn";
    }
}
