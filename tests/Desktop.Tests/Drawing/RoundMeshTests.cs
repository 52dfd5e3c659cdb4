using System.Numerics;
using TriFront.Desktop.Drawing;
using TriFront.Engine.Rendering;

namespace TriFront.Desktop.Tests.Drawing;

public sealed class RoundMeshTests
{
    [Theory]
    [InlineData(10)]
    [InlineData(16)]
    [InlineData(24)]
    public void Every_cylinder_triangle_faces_out_the_way_its_corners_face_and_stays_on_the_unit_cylinder(int slices)
    {
        var mesh = CylinderMesh.Build(slices);

        Assert.Equal(slices * 4 * 3, mesh.Indices.Length);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var facing = Vector3.Cross(b - a, c - a);
            // Counter-clockwise seen from outside, or the back-face cull drops the side we look at.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(facing, mesh.Normals[mesh.Indices[t + k]]) > 0, $"triangle {t / 3} is wound inwards");
        }
        foreach (var p in mesh.Positions)
        {
            Assert.InRange(p.Y, 0f, 1f);
            Assert.InRange(new Vector2(p.X, p.Z).Length(), 0f, 0.5f + 1e-5f);
        }
    }

    [Fact]
    public void Welding_keeps_every_triangle_corner_for_corner_while_holding_each_shared_corner_once()
    {
        // Two triangles of a quad, given corner by corner as a generator gives them; the diagonal's corners repeat.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        var normals = positions.Select(_ => Vector3.UnitZ).ToArray();
        var uvs = positions.Select(p => new Vector2(p.X, p.Y)).ToArray();
        // A corner shared in place but not in texture stays two corners, or the seam would smear.
        uvs[4] = new Vector2(0.5f, 0.5f);

        var welded = MeshWelding.Weld(positions, normals, uvs);

        Assert.Equal(5, welded.Positions.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            Assert.Equal(positions[i], welded.Positions[welded.Indices[i]]);
            Assert.Equal(uvs[i], welded.TexCoords[welded.Indices[i]]);
        }
    }

    [Theory]
    [InlineData(1f, 3f, 60f, 720, 0)]     // a bush at arm's length
    [InlineData(1f, 15f, 60f, 720, 1)]    // across a room
    [InlineData(1f, 40f, 60f, 720, 2)]    // far across the map
    [InlineData(1f, 40f, 30f, 720, 1)]    // the same, seen through the scope
    [InlineData(1f, 40f, 60f, 2160, 1)]   // the same, on a screen three times as tall
    [InlineData(5f, 2f, 60f, 720, 0)]     // the eye inside the shape
    public void Round_shapes_lose_detail_only_as_they_shrink_on_screen(float radius, float distance, float fieldOfView, int screenHeight, int expected)
    {
        var detail = new MeshDetail(Vector3.Zero, fieldOfView, screenHeight);

        Assert.Equal(expected, detail.LevelFor(new BoundingSphere(new Vector3(0, 0, distance), radius)));
    }
}
