/*
 * Holds the materials, heights, colours and fog distance that give each of the three environments
 * its look, plus its mission folder and floor surface. For maps an environment number to a lazy
 * static theme, which is built in full on first use and then returned as the same instance on each
 * later call. The scene build reads the folder to load missions, the footing for step sounds, and
 * the colours and fog for the atmosphere. Asking for any one property, even just the footing,
 * therefore pays for drawing all of that theme's textures.
 */
using TriFront.Engine.Rendering;
using TriFront.Game.Effects;

namespace TriFront.Scenes.Environments;

/// <summary>The look of an environment: materials for each kind of map cell, light and air.</summary>
public sealed class EnvironmentTheme
{
    /// <summary>
    /// Passed to MissionCatalog.Load to find the environment's missions, so it must match a mission
    /// folder's name.
    /// </summary>
    public required string Folder { get; init; }

    /// <summary>What the floor is made of, for the player's steps.</summary>
    public required FloorSurface Footing { get; init; }
    public required Material Floor { get; init; }
    public required Material Wall { get; init; }
    public required Material Cover { get; init; }
    /// <summary>
    /// Only the Pool makes this transparent, at 0.8 alpha; the other two themes set neither
    /// transparency nor a tint.
    /// </summary>
    public required Material Water { get; init; }
    public required Material Pillar { get; init; }
    public required Material Door { get; init; }
    /// <summary>
    /// Optional, unlike the other materials: the Pool's columns have none, so code that reads it
    /// must accept null.
    /// </summary>
    public Material? PillarTop { get; init; }
    public required float WallHeight { get; init; }
    /// <summary>
    /// Set apart from WallHeight so pillars can rise above the walls: Turren's towers are 7 against
    /// walls of 5, while in the Pool and the Forest the two are equal.
    /// </summary>
    public required float PillarHeight { get; init; }
    public required Color Ambient { get; init; }
    /// <summary>
    /// Colour of the scene's single directional light; its intensity (0.9) and angle are set by the
    /// scene build and are the same for all themes.
    /// </summary>
    public required Color Sun { get; init; }
    public required Color Sky { get; init; }
    public required Color SkyTop { get; init; }
    /// <summary>
    /// Close to Sky in each theme, so distant shapes fade toward the background; change the two
    /// together or far walls will stand out against the sky.
    /// </summary>
    public required Color Fog { get; init; }
    /// <summary>
    /// Distance at which the fog ends. The scene build starts the fog at 0.35 of it, so one number
    /// moves both: 90 gives a start of 31.5, and 140 gives 49.
    /// </summary>
    public required float FogEnd { get; init; }

    /// <summary>The theme of environment 1 (Pool), 2 (Turren) or 3 (Forest).</summary>
    public static EnvironmentTheme For(int environment) => environment switch
    {
        1 => Pool.Value,
        2 => Turren.Value,
        3 => Forest.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(environment), $"There is no environment {environment}."),
    };

    /// <summary>
    /// Makes a material with the same tiling on both axes; without a tint the colour is white,
    /// which leaves the texture's own colours as drawn.
    /// </summary>
    private static Material Textured(string name, Texture texture, float tiling, Color? tint = null) => new(name)
    {
        Texture = texture,
        TextureTiling = new System.Numerics.Vector2(tiling, tiling),
        Color = tint ?? Color.White,
    };

    // Each theme is made on its first use: its textures take tens of milliseconds, and the menu's
    // preparation draws one environment's picture a step.
    private static readonly Lazy<EnvironmentTheme> Pool = new(() => new()
    {
        Folder = "pool",
        Footing = FloorSurface.Tiles,
        Floor = Textured("pool floor", ProceduralTextures.Tiles("pool tiles", 128, 8, new Color(0.82f, 0.86f, 0.88f), new Color(0.55f, 0.62f, 0.66f)), 0.5f),
        Wall = Textured("pool wall", ProceduralTextures.Tiles("pool wall tiles", 128, 4, new Color(0.68f, 0.78f, 0.84f), new Color(0.4f, 0.5f, 0.56f)), 0.5f),
        Cover = Textured("pool crate", ProceduralTextures.Planks("pool crate", 64, new Color(0.55f, 0.6f, 0.62f)), 1f),
        Water = new Material("pool water") { Texture = ProceduralTextures.Water("pool water", 128, new Color(0.05f, 0.35f, 0.55f), new Color(0.35f, 0.75f, 0.9f)), Transparent = true, Color = new Color(1, 1, 1, 0.8f) },
        Pillar = new Material("pool column") { Color = new Color(0.85f, 0.88f, 0.9f) },
        Door = new Material("pool door") { Color = new Color(0.85f, 0.55f, 0.1f) },
        WallHeight = 4f,
        PillarHeight = 4f,
        Ambient = new Color(0.45f, 0.5f, 0.55f),
        Sun = new Color(0.9f, 0.95f, 1f),
        Sky = new Color(0.2f, 0.25f, 0.3f),
        SkyTop = new Color(0.1f, 0.12f, 0.16f),
        Fog = new Color(0.25f, 0.3f, 0.35f),
        FogEnd = 90f,
    });

    /// <summary>
    /// Lazy runs this once even if several threads ask at the same time, and if it throws, the same
    /// exception comes back on each later use. Each noise texture in this class has its own seed (3
    /// and 5 here, 7, 11 and 13 in the Forest), which keeps their grain from matching.
    /// </summary>
    private static readonly Lazy<EnvironmentTheme> Turren = new(() => new()
    {
        Folder = "turren",
        Footing = FloorSurface.Stone,
        Floor = Textured("turren ground", ProceduralTextures.Noise("turren dust", 128, new Color(0.62f, 0.55f, 0.44f), 0.12f, seed: 3), 0.25f),
        Wall = Textured("turren wall", ProceduralTextures.Bricks("turren stone", 128, new Color(0.58f, 0.56f, 0.52f), new Color(0.35f, 0.33f, 0.3f)), 0.5f),
        Cover = Textured("turren sandbags", ProceduralTextures.Noise("turren sand", 64, new Color(0.7f, 0.62f, 0.45f), 0.15f, seed: 5), 1f),
        Water = new Material("turren moat") { Texture = ProceduralTextures.Water("turren moat", 128, new Color(0.1f, 0.2f, 0.18f), new Color(0.25f, 0.4f, 0.35f)) },
        Pillar = Textured("turren tower", ProceduralTextures.Bricks("turren tower", 128, new Color(0.5f, 0.48f, 0.45f), new Color(0.3f, 0.28f, 0.26f), rows: 12), 1f),
        PillarTop = new Material("turren turret") { Color = new Color(0.3f, 0.32f, 0.3f) },
        Door = new Material("turren gate") { Color = new Color(0.45f, 0.3f, 0.15f) },
        WallHeight = 5f,
        PillarHeight = 7f,
        Ambient = new Color(0.5f, 0.47f, 0.42f),
        Sun = new Color(1f, 0.9f, 0.75f),
        Sky = new Color(0.85f, 0.72f, 0.55f),
        SkyTop = new Color(0.45f, 0.55f, 0.75f),
        Fog = new Color(0.8f, 0.7f, 0.58f),
        FogEnd = 140f,
    });

    /// <summary>
    /// The lowest walls of the three themes, at 3, with trunks of the same height. The leaves are a
    /// PillarTop with a noise texture, where Turren's turret is a plain colour.
    /// </summary>
    private static readonly Lazy<EnvironmentTheme> Forest = new(() => new()
    {
        Folder = "forest",
        Footing = FloorSurface.Grass,
        Floor = Textured("forest grass", ProceduralTextures.Noise("forest grass", 128, new Color(0.28f, 0.5f, 0.22f), 0.18f, seed: 7), 0.25f),
        Wall = Textured("forest palisade", ProceduralTextures.Planks("forest logs", 128, new Color(0.42f, 0.3f, 0.18f), planks: 8), 0.5f),
        Cover = Textured("forest rock", ProceduralTextures.Noise("forest rock", 64, new Color(0.5f, 0.5f, 0.48f), 0.2f, seed: 11), 1f),
        Water = new Material("forest pond") { Texture = ProceduralTextures.Water("forest pond", 128, new Color(0.08f, 0.25f, 0.3f), new Color(0.3f, 0.55f, 0.55f)) },
        Pillar = new Material("forest trunk") { Color = new Color(0.36f, 0.25f, 0.15f) },
        PillarTop = new Material("forest leaves") { Texture = ProceduralTextures.Noise("forest leaves", 64, new Color(0.15f, 0.42f, 0.15f), 0.25f, seed: 13) },
        Door = new Material("forest hut door") { Color = new Color(0.5f, 0.35f, 0.2f) },
        WallHeight = 3f,
        PillarHeight = 3f,
        Ambient = new Color(0.42f, 0.48f, 0.42f),
        Sun = new Color(1f, 0.97f, 0.88f),
        Sky = new Color(0.62f, 0.78f, 0.92f),
        SkyTop = new Color(0.3f, 0.5f, 0.85f),
        Fog = new Color(0.6f, 0.72f, 0.75f),
        FogEnd = 110f,
    });
}
