/*
 * Holds fixed red, green and blue values, each channel from 0 to 1, as shared constants with no
 * logic. Every shade is written out by itself, so changing one leaves its related shades as they
 * were.
 */
using Zakidavos.Engine.Rendering;

namespace Zakidavos.Game.Content;

/// <summary>The colours of each environment, so that a stretch reads at a glance.</summary>
internal static class TrackPalette
{
    public static readonly Color RuinsPaving = new(0.78f, 0.71f, 0.58f);
    /// <summary>
    /// About 0.7 of the paving on each channel, which keeps the hue and sets the edge off; retune
    /// the two together.
    /// </summary>
    public static readonly Color RuinsCurb = new(0.55f, 0.5f, 0.42f);
    public static readonly Color Cliff = new(0.66f, 0.58f, 0.48f);
    public static readonly Color Grass = new(0.42f, 0.62f, 0.28f);
    public static readonly Color Dirt = new(0.6f, 0.45f, 0.3f);
    public static readonly Color Wood = new(0.52f, 0.34f, 0.19f);
    /// <summary>
    /// Roughly two thirds of Wood on each channel, so it reads as the same timber in shade.
    /// </summary>
    public static readonly Color DarkWood = new(0.36f, 0.23f, 0.13f);
    public static readonly Color Rope = new(0.75f, 0.65f, 0.45f);
    public static readonly Color Metal = new(0.55f, 0.57f, 0.6f);
    public static readonly Color MineFloor = new(0.36f, 0.29f, 0.23f);
    public static readonly Color MineRock = new(0.3f, 0.27f, 0.26f);
    public static readonly Color ForestEarth = new(0.5f, 0.36f, 0.22f);
    public static readonly Color Bark = new(0.4f, 0.28f, 0.18f);
    public static readonly Color Leaves = new(0.2f, 0.5f, 0.24f);
    /// <summary>
    /// Higher than Leaves on all three channels, mostly red and green, which shifts it towards
    /// yellow.
    /// </summary>
    public static readonly Color LeavesLight = new(0.33f, 0.62f, 0.26f);
    public static readonly Color Water = new(0.24f, 0.55f, 0.82f);
    public static readonly Color Channel = new(0.62f, 0.64f, 0.62f);
    public static readonly Color Beam = new(0.6f, 0.58f, 0.55f);
    public static readonly Color Brick = new(0.66f, 0.52f, 0.42f);
    public static readonly Color WallStone = new(0.58f, 0.56f, 0.52f);
    public static readonly Color Gold = new(0.95f, 0.76f, 0.25f);
    public static readonly Color Fire = new(1f, 0.45f, 0.1f);
    public static readonly Color Red = new(0.75f, 0.15f, 0.12f);
    /// <summary>
    /// Equal channels make a neutral grey, unlike the darker, slightly warm MineRock.
    /// </summary>
    public static readonly Color Rock = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Mushroom = new(0.85f, 0.2f, 0.2f);
    /// <summary>
    /// Differs from Mushroom only by 0.05 more green.
    /// </summary>
    public static readonly Color Cloth = new(0.85f, 0.25f, 0.2f);
}
