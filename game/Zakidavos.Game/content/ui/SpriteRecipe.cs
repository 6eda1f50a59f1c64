namespace Zakidavos.Game.Content;

/// <summary>How one sprite is drawn: its cell size in pixels, its slicing border, and the drawing.</summary>
internal sealed record SpriteRecipe(int Width, int Height, int Border, Action<SpritePainter> Draw);
