namespace Zakidavos.Game.Companions;

/// <summary>Which animator drives a companion model.</summary>
public enum AnimatorType { Eagle = 0, Rabbit = 1, Leopard = 2 }
