using System.Numerics;
using TriFront.Engine.Core;
using TriFront.Engine.Rendering;
using TriFront.Scenes.Missions;

namespace TriFront.Scenes.Environments.Looks;

/// <summary>The forest: bushes and stones in the grass, reeds at the ponds, hut roofs over the log walls that stand alone.</summary>
public static class ForestLooks
{
    private static readonly Material Bush = new("forest bush") { Texture = ProceduralTextures.Noise("forest bush", 32, new Color(0.2f, 0.45f, 0.17f), 0.3f, seed: 17) };
    private static readonly Material Stone = new("forest stone") { Texture = ProceduralTextures.Noise("forest stone", 32, new Color(0.55f, 0.55f, 0.52f), 0.25f, seed: 19) };
    private static readonly Material Reed = new("forest reed") { Color = new Color(0.45f, 0.55f, 0.25f) };
    private static readonly Material Flower = new("forest flower") { Color = new Color(0.95f, 0.85f, 0.3f), Emission = new Color(0.2f, 0.18f, 0.05f) };

    /// <summary>Decorates a Forest mission's geometry.</summary>
    public static void Build(MissionFile mission, GameObject geometry)
    {
        foreach (var cell in Decor.Cells(mission, CellKind.Floor))
        {
            var centre = MapSpace.Centre(cell);
            // Low things only, at the edge of the cell: nothing to hide an enemy or to trip over.
            if (Decor.Picked(cell, 5)) Decor.Shape(geometry, "Bush", PrimitiveShape.Sphere, Bush, centre + new Vector3(0.6f, 0.2f, -0.5f), new Vector3(0.7f, 0.45f, 0.6f));
            if (Decor.Picked(cell, 9, 2)) Decor.Shape(geometry, "Stone", PrimitiveShape.Sphere, Stone, centre + new Vector3(-0.6f, 0.08f, 0.6f), new Vector3(0.4f, 0.2f, 0.35f));
            if (Decor.Picked(cell, 11, 3)) Decor.Shape(geometry, "Flower", PrimitiveShape.Sphere, Flower, centre + new Vector3(0.2f, 0.12f, 0.7f), new Vector3(0.12f));
        }
        foreach (var cell in Decor.Cells(mission, CellKind.Water))
            if (Decor.Picked(cell, 2, 4))
                for (var i = 0; i < 3; i++)
                    Decor.Shape(geometry, "Reed", PrimitiveShape.Cylinder, Reed, MapSpace.Centre(cell) + new Vector3(-0.7f + i * 0.3f, 0.45f, 0.8f), new Vector3(0.05f, 0.9f + i * 0.15f, 0.05f));
    }
}
