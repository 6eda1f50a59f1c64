namespace Zakidavos.Game.Ui;

/// <summary>Records the world positions its object passes through, one per frame.</summary>
public sealed class PathRecorder : Component
{
    public List<Vector3> pathtaken = new();
    public Color pathColor = new(0, 0, 1, 1);
    public bool solidColor = true;

    /// <summary>Empties the path before the next point is recorded.</summary>
    public bool reset;

    public Transform? cachedTransform;

    /// <summary>The colours the lines after the first cycle through when the path is not drawn in one colour.</summary>
    public static readonly Color[] CycleColors =
    {
        new(1f, 0.92156863f, 0.015686275f, 1f),
        new(1f, 0f, 1f, 1f),
        new(0f, 1f, 1f, 1f),
    };

    protected override void OnStarted() => cachedTransform = Transform;

    protected override void OnAfterFrame()
    {
        if (reset)
        {
            pathtaken.Clear();
            reset = false;
        }
        pathtaken.Add((cachedTransform ?? Transform).Position);
    }

    /// <summary>The colour of line i (line 0 runs from the world origin to the first point).</summary>
    public Color LineColor(int i) => i == 0 || solidColor ? pathColor : CycleColors[(i - 1) % CycleColors.Length];
}
