namespace Zakidavos.Engine.Animation;

/// <summary>A value at a clip time.</summary>
public readonly record struct Key<T>(float Time, T Value) where T : struct;
