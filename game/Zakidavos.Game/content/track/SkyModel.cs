/*
 * Builds the sky as one object tree: a root that follows the camera, a dome with vertex colours,
 * and a ring of clouds that starts switched off. Build fills the ManageSkyBox component with the
 * dome, one material per sky level and the clouds, then asks it to show the normal sky. Both skies
 * share the one dome mesh and differ in material name and tint. The meshes are generated in code
 * around the root's origin.
 */
using Zakidavos.Engine.Rendering;
using Zakidavos.Game.Track;

namespace Zakidavos.Game.Content;

/// <summary>The sky dome with its two skies (the base sky and the wall's dusk) and the wall's ring of clouds.</summary>
public static class SkyModel
{
    public const string NormalSky = "Zedad_normal";
    public const string WallSky = "GreatWall";

    /// <summary>The dome's radius at scale 1; the clouds ring lies well inside it.</summary>
    public const float DomeRadius = 500f;

    private static readonly Color Valley = new(0.36f, 0.46f, 0.36f);

    public static SceneObject Build()
    {
        var root = new SceneObject("Skybox");
        var sky = root.AddComponent<ManageSkyBox>();
        root.AddComponent<SkyFollow>().DomeRadius = DomeRadius;
        var dome = new SceneObject("sky_dome", root.Transform);
        var r = dome.AddComponent<MeshRenderer>();
        r.Mesh = Dome(new Color(0.55f, 0.78f, 0.98f), new Color(0.95f, 0.93f, 0.85f), new Color(0.5f, 0.55f, 0.6f));
        r.CastShadows = false;
        // The dome's renderer gets no material here; the sky materials go into slots indexed by
        // the SkyLevels value, so a new level needs its own slot filled.
        sky.SkyGameObject = dome;
        sky.SkyLevelsGameObjects[(int)ManageSkyBox.SkyLevels.Zedad_normal] = SkyMaterial(NormalSky, Color.White);
        sky.SkyLevelsGameObjects[(int)ManageSkyBox.SkyLevels.GreatWall] = SkyMaterial(WallSky, new Color(1f, 0.72f, 0.6f));
        var clouds = new SceneObject("clouds_greatwall", root.Transform);
        var c = clouds.AddComponent<MeshRenderer>();
        c.Mesh = Clouds();
        c.SharedMaterial = SkyMaterial("clouds", Color.White);
        clouds.SetActive(false);
        sky.CloudGreatwall = clouds;
        // Comes last, when the dome, both materials and the clouds are already in place.
        sky.EnableSky(ManageSkyBox.SkyLevels.Zedad_normal);
        return root;
    }

    private static Material SkyMaterial(string name, Color tint)
    {
        var m = new Material(Shader.SkyName, name) { Color = tint };
        m.SetFloat("_AMultiplier", 1f);
        return m;
    }

    // A low-poly dome seen from inside: sky colour overhead fading to a hazy horizon, mountains below it.
    private static Mesh Dome(Color zenith, Color horizon, Color mountains)
    {
        var b = new MeshBuilder();
        const int sides = 24;
        const float radius = DomeRadius;
        // Ring heights are fractions of a quarter turn, from -1 at the bottom pole to 1 overhead:
        // 0.12 is 10.8 degrees up. They must ascend, as each band joins a ring to the next.
        float[] rings = { -1f, -0.4f, -0.1f, 0f, 0.12f, 0.35f, 0.7f, 1f };
        for (var ring = 0; ring < rings.Length - 1; ring++)
        {
            for (var i = 0; i < sides; i++)
            {
                var a0 = MathF.PI * 2 * i / sides;
                var a1 = MathF.PI * 2 * (i + 1) / sides;
                Vector3 P(float a, float h) => new(MathF.Sin(a) * radius * MathF.Cos(h * MathF.PI / 2), MathF.Sin(h * MathF.PI / 2) * radius, MathF.Cos(a) * radius * MathF.Cos(h * MathF.PI / 2));
                var h0 = rings[ring];
                var h1 = rings[ring + 1];
                // Each band takes one flat colour from its lower ring: -0.4 gives 0.6 of the way
                // from valley to horizon, 0 gives 0.2 from horizon to zenith, and 0.7 gives 0.9.
                var c = h0 < -0.5f ? Valley : h0 < 0 ? Lerp(Valley, horizon, h0 + 1f) : Lerp(horizon, zenith, h0 + 0.2f);
                // Wound to face inward.
                b.Quad(P(a0, h0), P(a1, h0), P(a1, h1), P(a0, h1), c);
            }
        }
        for (var i = 0; i < 36; i++)
        {
            var a = MathF.PI * 2 * i / 36;
            // Peaks vary between 40 and 75 without a random source, so each build gives the same
            // skyline.
            var h = 40f + 35f * MathF.Abs(MathF.Sin(i * 1.7f));
            var center = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (radius * 0.8f);
            // The base sits 30 below the horizon and the height adds 30 back, so the tip ends at
            // h. At 0.8 of the radius, the mountains stand 400 out, in front of the dome.
            b.Prism(center + Vector3.UnitY * -30f, 60f, 0f, h + 30f, 4, MeshBuilder.Shade(mountains, 0.9f + 0.05f * (i % 3)));
        }
        return b.ToMesh("sky_dome");
    }

    private static Mesh Clouds()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 18; i++)
        {
            var a = MathF.PI * 2 * i / 18;
            // Clouds stand 260 out, 20 degrees apart, at heights cycling through 60, 75 and 90.
            var center = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 260f + Vector3.UnitY * (60f + 15f * (i % 3));
            // The direction passed is the ring's tangent, which turns each box with its place on
            // the circle.
            b.Box(center, new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)), new Vector3(70f, 10f, 25f), new Color(1f, 0.85f, 0.8f));
        }
        return b.ToMesh("clouds");
    }

    private static Color Lerp(Color a, Color b, float t)
    {
        // Clamping keeps the blend between the two colours; the result's alpha is 1 whatever the
        // inputs hold.
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, 1);
    }
}
