using Zakidavos.Game.Run;

namespace Zakidavos.Game.Content;

/// <summary>The follow camera's two flights: the title's intro sweep and the fly-out down behind the runner.</summary>
public static class CameraClips
{
    /// <summary>A 4 s sweep over the title forecourt ending at the parking spot, with the flight's end event.</summary>
    public static CameraClip Intro(Vector3 end) => new("CameraIntro",
        new CameraClip.Key[]
        {
            new(0f, end + new Vector3(-60, 30, 60), Vector3.Zero),
            new(1.5f, end + new Vector3(-30, 12, 20), new Vector3(0, 2, 10)),
            new(3f, end + new Vector3(-8, 3, 4), new Vector3(0, 1, 0)),
            new(4f, end, Vector3.Zero),
        },
        new[] { new CameraClip.Event(4f, nameof(GameCamera.StopFlyIN)) });

    /// <summary>1.5 s from the title view down behind the runner; the blend starts at 1.35 s.</summary>
    public static CameraClip Flyout(Vector3 start) => new("CameraFlyout",
        new CameraClip.Key[]
        {
            new(0f, start, Vector3.Zero),
            new(0.8f, new Vector3(4, 8, 30), new Vector3(0, 1, 8)),
            new(1.5f, new Vector3(0, 3.2f, -5.5f), new Vector3(0, 1.5f, 4)),
        },
        new[]
        {
            new CameraClip.Event(1.35f, nameof(GameCamera.StartFlyoutEndingPhase)),
            new CameraClip.Event(1.5f, nameof(GameCamera.StopFlyOut)),
        });
}
