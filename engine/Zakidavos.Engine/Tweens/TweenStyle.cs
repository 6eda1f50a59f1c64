namespace Zakidavos.Engine.Tweens;

/// <summary>What a tween does at its end: stop, start over, or turn around.</summary>
public enum TweenStyle { Once, Loop, PingPong }
