namespace Zakidavos.Engine.Tweens;

/// <summary>How a tween's factor maps to progress.</summary>
public enum EaseType { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }
