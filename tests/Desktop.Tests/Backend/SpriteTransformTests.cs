/*
 * Checks the two conversions made before a sprite is handed to SpriteBatch: a matrix split into
 * position, rotation and scale, and a straight colour turned into a premultiplied one. Decompose
 * is tested by rebuilding a matrix from its parts and comparing where points land, so any split
 * with the same effect passes. Matrices that cannot be split this way must make it return false.
 */
using System.Numerics;
using Tolvar.Engine.MonoGame;

namespace Tolvar.Desktop.Tests.Backend;

public class SpriteTransformTests
{
    /// <summary>
    /// Matrix3x2 products apply the left factor first, so a scale on the left acts along the
    /// sprite's own axes. The non-uniform scales here stand left of the rotations for that reason;
    /// the other order would skew the sprite.
    /// </summary>
    public static TheoryData<string, Matrix3x2> Placements => new()
    {
        { "translation", Matrix3x2.CreateTranslation(100, -20) },
        { "rotation", Matrix3x2.CreateRotation(1.1f) * Matrix3x2.CreateTranslation(5, 6) },
        { "non-uniform scale", Matrix3x2.CreateScale(2, 0.5f) * Matrix3x2.CreateRotation(-2.5f) },
        { "mirrored x", Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(50, 50) },
        { "mirrored y, rotated", Matrix3x2.CreateScale(1.5f, -3f) * Matrix3x2.CreateRotation(0.7f) },
        { "mirrored both", Matrix3x2.CreateScale(-0.01f, -0.01f) * Matrix3x2.CreateRotation(3.1f) },
        { "rig bone chain", Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateRotation(0.3f) * Matrix3x2.CreateTranslation(4, 0)
                            * Matrix3x2.CreateRotation(-1.2f) * Matrix3x2.CreateScale(0.8f) * Matrix3x2.CreateTranslation(360, 900) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Rotation_scale_and_mirroring_survive_the_split_into_sprite_arguments(string _, Matrix3x2 m)
    {
        Assert.True(SpriteBatchRenderer.Decompose(m, out var position, out var rotation, out var scale));

        // Rebuild the matrix the way SpriteBatch places a sprite and check every local corner lands where m puts it.
        var rebuilt = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(rotation)
            * Matrix3x2.CreateTranslation(position.X, position.Y);
        // Corners are compared instead of angles and scales, since a mirror has more than one
        // valid split: scale (-1, -1) equals a half turn.
        foreach (var corner in new[] { new Vector2(0, 0), new Vector2(64, 0), new Vector2(0, 32), new Vector2(64, 32) })
        {
            var expected = Vector2.Transform(corner, m);
            var actual = Vector2.Transform(corner, rebuilt);
            Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{corner}: {actual} instead of {expected}");
        }
    }

    [Fact]
    public void Skewed_and_flattened_transforms_are_not_passed_to_sprite_batch()
    {
        Assert.False(SpriteBatchRenderer.Decompose(Matrix3x2.CreateSkew(0.4f, 0), out _, out _, out _));
        // Rotating first and then stretching x by 3 leaves the sprite's axes no longer at right
        // angles, which rotation and scale alone cannot express.
        Assert.False(SpriteBatchRenderer.Decompose(
            Matrix3x2.CreateRotation(0.5f) * Matrix3x2.CreateScale(3, 1), out _, out _, out _));
        // A zero x scale flattens the sprite to a line.
        Assert.False(SpriteBatchRenderer.Decompose(Matrix3x2.CreateScale(0, 2), out _, out _, out _));
    }

    /// <summary>
    /// Channels are limited to 0..1, multiplied by alpha and rounded to bytes: white at alpha 0.5
    /// gives 127.5, so 128 in all four, and red 2 at alpha 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, 255, 128, 0, 255)]
    [InlineData(1f, 1f, 1f, 0.5f, 128, 128, 128, 128)]
    [InlineData(2f, -1f, 0.5f, 0f, 0, 0, 0, 0)]
    public void Straight_tints_become_premultiplied(float r, float g, float b, float a, int pr, int pg, int pb, int pa)
    {
        var c = SpriteBatchRenderer.Premultiply(new Tolvar.Engine.Color(r, g, b, a));
        Assert.Equal((pr, pg, pb, pa), (c.R, c.G, c.B, c.A));
    }
}
