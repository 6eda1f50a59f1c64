namespace Zakidavos.Engine.Input;

/// <summary>Where a touch is in its life: began, moved, held still, ended or cancelled.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }
