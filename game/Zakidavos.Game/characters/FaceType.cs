namespace Zakidavos.Game.Characters;

/// <summary>The kinds of things that have faces.</summary>
public enum FaceType { Character = 0, Ride = 1, Pet = 2, Prop = 3, Coins = 4, Gems = 5, None = 6, Other = 7 }
