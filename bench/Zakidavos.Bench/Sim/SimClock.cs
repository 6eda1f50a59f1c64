using Zakidavos.Engine;
using Zakidavos.Engine.Services;

namespace Zakidavos.Bench;

/// <summary>Moves the game's calendar clock one frame per frame, so a seeded session replays exactly.</summary>
internal sealed class SimClock : Component
{
    public ManualDateSource? Source;

    protected override void OnFrame() => Source?.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
}
