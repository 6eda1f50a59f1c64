namespace Zakidavos.Game.Goals;

/// <summary>Over which span an objective is counted.</summary>
public enum ObjectiveTimeType { PerRun = 0, OverTime = 1, LifeTime = 2 }
