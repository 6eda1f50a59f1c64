namespace Zakidavos.Engine.Tweens;

/// <summary>Which way a tween's factor runs.</summary>
public enum TweenDirection { Reverse = -1, Toggle = 0, Forward = 1 }
