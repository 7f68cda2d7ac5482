/*
 * Checks RigRenderer from the rig file to the draw calls: a temporary content folder holds the
 * fixture's JSON, a test world runs the clock, and a recording renderer keeps the quads for
 * inspection. The constructor prepares folder, loader and camera before any test calls Figure,
 * which loads the rig from there.
 */
using System.Numerics;
using Tolvar.Engine.Animation;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Resources;
using Tolvar.Engine.Tests.EngineCore;

namespace Tolvar.Engine.Tests.Animation;

public sealed class RigRendererTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("rigs").FullName;
    private readonly TestWorld w = new();
    private readonly Tolvar.Engine.Rendering.RecordingRenderer renderer = new();

    public RigRendererTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "rigs"));
        File.WriteAllText(Path.Combine(root, "rigs", "arm.json"), RigFixture.Json);
        w.Runtime.Resources.ContentRoot = root;
        // Pictures are 40 x 20 pixels whatever their name; only their placement matters here.
        w.Runtime.Resources.RegisterLoader([".png"], f => new Texture(f.Name, 40, 20));
        // The files are empty, since the loader above uses just the name; Also creates the art
        // folder before the file is written.
        foreach (var image in new[] { "body", "calm", "angry", "sword" }) File.WriteAllBytes(Path.Combine(root, "art", image + ".png").Also(Directory.CreateDirectory), []);
        w.Create("camera").AddComponent<Camera>();
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Places a new object at the given point, in world units, and loads the fixture rig through
    /// the resources.
    /// </summary>
    private RigRenderer Figure(Vector2 at)
    {
        var o = w.Create("figure");
        o.Position = at;
        return o.AddComponent<RigRenderer>().SetRig("rigs/arm");
    }

    [Fact]
    public void Plays_on_the_engine_clock_and_draws_at_the_object_with_the_flash()
    {
        var figure = Figure(new Vector2(1, 0));
        figure.Skeleton!.SetSkin("weapon_1");
        figure.State!.SetAnimation(0, "swing", loop: true);
        figure.FillPhase = 0.5f;
        // Half a second brings swing to its 90 degree key, and also past the face's change to
        // angry at 0.25.
        w.Run(0.5f);
        Assert.Equal(90f, figure.Skeleton.FindBone("arm")!.Rotation, 1);

        w.Runtime.Draw(renderer);
        var sword = renderer.Quads.Single(q => q.Texture.Name == "art/sword");
        // Arm raised: the sword's centre is 0.1 unit right of and 0.7 up from the feet; 100 px a unit, y down on screen.
        var centre = Vector2.Transform(new Vector2(20, 10), sword.Transform);
        // Upright, the arm's 10 stays sideways while the hand's 50 and the sword's 20 point up.
        // The object at x 1 adds 100 pixels: 360 + 100 + 10 = 470 across and 640 - 70 = 570 down.
        Assert.Equal(360 + 110, centre.X, 1);
        Assert.Equal(640 - 70, centre.Y, 1);
        Assert.All(renderer.Quads, q => Assert.Equal(0.5f, q.Flash));
        // Quads follow the slot order: body, weapon, face.
        Assert.Equal(["art/body", "art/sword", "art/angry"], renderer.Quads.Select(q => q.Texture.Name));
    }

    [Fact]
    public void Mirroring_and_tint_reach_the_draw_calls()
    {
        var figure = Figure(Vector2.Zero);
        figure.Skeleton!.SetSkin("weapon_1");
        figure.Skeleton.ScaleX = -1;
        figure.Color = new Color(1, 0, 0, 0.5f);
        w.Step();
        w.Runtime.Draw(renderer);
        var sword = renderer.Quads.Single(q => q.Texture.Name == "art/sword");
        // At rest the sword's centre is 10 + 50 + 20 = 80 pixels right of the root, so mirroring
        // must put it left of the middle, 360.
        Assert.True(Vector2.Transform(new Vector2(20, 10), sword.Transform).X < 360);
        Assert.Equal(new Color(1, 0, 0, 0.5f), sword.Tint);
    }

    [Fact]
    public void A_missing_rig_is_reported_by_name()
    {
        var o = w.Create("figure").AddComponent<RigRenderer>();
        var e = Assert.Throws<ResourceException>(() => o.SetRig("rigs/nobody"));
        Assert.Contains("rigs/nobody", e.Message);
    }
}

internal static class PathExtensions
{
    /// <summary>Runs an action on the path's folder and gives the path back (for one-line fixture files).</summary>
    public static string Also(this string path, Func<string, DirectoryInfo> onFolder)
    {
        // The path must have a folder part; GetDirectoryName gives null for a bare root.
        onFolder(Path.GetDirectoryName(path)!);
        return path;
    }
}
