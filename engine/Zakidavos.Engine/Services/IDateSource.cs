namespace Zakidavos.Engine.Services;

/// <summary>Where the wall-clock time comes from; tests put in a manual one.</summary>
public interface IDateSource
{
    DateTime UtcNow { get; }
}
