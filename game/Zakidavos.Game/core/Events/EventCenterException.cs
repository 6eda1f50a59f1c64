namespace Zakidavos.Game.Core;

/// <summary>A listener of the wrong signature was added, removed or broadcast to.</summary>
public sealed class EventCenterException : Exception
{
    public EventCenterException(string message) : base(message) { }
}
