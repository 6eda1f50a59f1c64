using System.Numerics;

namespace Zakidavos.Engine.Input;

/// <summary>One finger on the screen; positions in pixels, origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
