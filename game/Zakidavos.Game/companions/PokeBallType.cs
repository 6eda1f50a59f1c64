namespace Zakidavos.Game.Companions;

/// <summary>Kinds of catch ball.</summary>
public enum PokeBallType { Null = 0, PokeBall = 1, MasterBall = 2 }
