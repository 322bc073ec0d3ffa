using System.Numerics;
using Engine.Art;

namespace Engine.Tests.Art;

public class ShapeNearEdgesTests
{
    public static TheoryData<string> Polygons() => new() { "speaker", "star", "spiral" };

    private static Shape Polygon(string name) => name switch
    {
        "speaker" => Shape.Polygon(new(8, 24), new(18, 24), new(32, 12), new(32, 52), new(18, 40), new(8, 40)),
        "star" => Shape.Star(new Vector2(32f, 32f), 30f, 10f, 7),
        _ => Shape.Polygon(Enumerable.Range(0, 40).Select(i => new Vector2(32f, 32f) + new Vector2(MathF.Cos(i * 0.4f), MathF.Sin(i * 0.4f)) * (4f + i * 0.7f))
            .Concat(Enumerable.Range(0, 40).Reverse().Select(i => new Vector2(32f, 32f) + new Vector2(MathF.Cos(i * 0.4f), MathF.Sin(i * 0.4f)) * (1f + i * 0.7f))).ToArray()),
    };

    // The painter asks a polygon once per tile for its nearby edges and then each pixel only those:
    // inside the radius that must give the full answer wherever it matters (within the edge band).
    [Theory]
    [MemberData(nameof(Polygons))]
    public void Near_edges_give_the_same_distance_and_side_as_the_whole_polygon(string name)
    {
        var shape = Polygon(name);
        Span<int> near = stackalloc int[64];
        var rng = new Random(7);
        for (int n = 0; n < 4000; n++)
        {
            // Tile centres (nudged off the grid, as the painter does: some land next to a corner) and pixel centres.
            var c = new Vector2(rng.Next(0, 16) * 4f, rng.Next(0, 16) * 4f) + new Vector2(0.0137f, 0.0291f);
            var p = c + new Vector2(rng.Next(-4, 4) + 0.5f, rng.Next(-4, 4) + 0.5f);
            const float band = 2f;
            float dc = shape.NearEdges(c, 5.66f + band, near, out int count);
            Assert.Equal(shape.Distance(c), dc, 3);
            Assert.True(count >= 0);
            float full = shape.Distance(p), local = shape.NearDistance(p, c, dc < 0f, near[..count]);
            Assert.True(MathF.Sign(full) == MathF.Sign(local) || MathF.Abs(full) < 1e-4f, $"side at {p} from {c}: {full} vs {local}");
            if (MathF.Abs(full) <= band) Assert.Equal(full, local, 3);
        }
    }
}
