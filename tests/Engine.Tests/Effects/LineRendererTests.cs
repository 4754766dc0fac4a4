/*
 * Checks the mesh a line builds from its points, and when that mesh is marked for rebuilding. Draw
 * makes the object, lets the test set up the line and calls BuildMesh itself, so the shape can be
 * read without running a frame. Vertices come in pairs: point i has 2i on the left of the line's
 * direction and 2i + 1 on the right. Each test opens a runtime before it calls Draw.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Effects;

public class LineRendererTests
{
    private static (LineRenderer line, Mesh2D mesh) Draw(Action<LineRenderer> setup)
    {
        var line = new GameObject("Line", rect: true).AddComponent<LineRenderer>();
        setup(line);
        var mesh = new Mesh2D();
        line.BuildMesh(mesh);
        return (line, mesh);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 4)]
    [InlineData(7, 14)]
    public void The_strip_has_two_vertices_a_point_and_two_triangles_a_segment(int points, int vertices)
    {
        using var rt = new Runtime(seed: 1);
        var (_, mesh) = Draw(l =>
        {
            l.PositionCount = points;
            // Heights alternate between 0 and 10, so the line bends at each inner point.
            for (int i = 0; i < points; i++) l.SetPosition(i, new Vector3(i * 10, i % 2 * 10, 0));
        });
        Assert.Equal(vertices, mesh.VertexCount);
        // Each segment takes six indices, so 7 points give 36; a single point gives neither
        // vertices nor indices.
        Assert.Equal(points < 2 ? 0 : 6 * (points - 1), mesh.Indices.Count);
    }

    [Fact]
    public void A_straight_line_stands_half_its_width_to_either_side_and_tapers()
    {
        using var rt = new Runtime(seed: 1);
        var (_, mesh) = Draw(l =>
        {
            l.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(100, 0, 0), new Vector3(200, 0, 0) });
            l.startWidth = 20f; l.endWidth = 0f;
            l.startColor = Color.Red; l.endColor = Color.Blue;
        });
        AssertNear(new Vector2(0, 10), mesh.Positions[0]);
        AssertNear(new Vector2(0, -10), mesh.Positions[1]);
        // Halfway along, the width has fallen from 20 to 10, so the edge stands 5 from the line.
        AssertNear(new Vector2(100, 5), mesh.Positions[2]);
        AssertNear(new Vector2(200, 0), mesh.Positions[4]);
        Assert.Equal(Color.Red, mesh.Colors[0]);
        Assert.Equal(0.5f, mesh.Colors[2].b, 3);
    }

    [Fact]
    public void A_right_angle_is_mitred_so_both_segments_keep_their_width()
    {
        using var rt = new Runtime(seed: 1);
        var (_, mesh) = Draw(l =>
        {
            l.SetPositions(new[] { new Vector3(0, 0, 0), new Vector3(100, 0, 0), new Vector3(100, 100, 0) });
            l.Width = 10f;
        });
        // Each edge runs 5 from its segment. The inner edges y = 5 and x = 95 meet at (95, 5), the
        // outer ones y = -5 and x = 105 at (105, -5).
        AssertNear(new Vector2(95, 5), mesh.Positions[2]);
        AssertNear(new Vector2(105, -5), mesh.Positions[3]);
    }

    [Fact]
    public void World_points_are_drawn_relative_to_the_object_and_redrawn_when_it_moves()
    {
        using var rt = new Runtime(seed: 1);
        var (line, mesh) = Draw(l =>
        {
            l.useWorldSpace = true;
            l.Transform.LocalPosition = new Vector3(50, 20, 0);
            l.SetPositions(new[] { new Vector3(50, 20, 0), new Vector3(150, 20, 0) });
        });
        // The world point (50, 20) less the object's position is the origin; the 5 is half of the
        // default width, which is not set here.
        AssertNear(new Vector2(0, 5), mesh.Positions[0]);
        AssertNear(new Vector2(100, -5), mesh.Positions[3]);

        // A step without movement has to leave the mesh clean, or the true after the move would
        // prove nothing.
        rt.Step(0.01f);
        Assert.False(line.meshDirty);
        line.Transform.LocalPosition = Vector3.Zero;
        rt.Step(0.01f);
        Assert.True(line.meshDirty);
    }

    [Fact]
    public void Setting_points_every_step_marks_the_mesh_to_be_rebuilt()
    {
        using var rt = new Runtime(seed: 1);
        var (line, _) = Draw(l => l.PositionCount = 2);
        // BuildMesh inside Draw has cleared the mark, so the next assertion sees only the effect
        // of SetPosition.
        Assert.False(line.meshDirty);
        line.SetPosition(1, new Vector3(5, 5, 0));
        Assert.True(line.meshDirty);
        line.PositionCount = 1;
        Assert.Single(line.positions);
    }
}
