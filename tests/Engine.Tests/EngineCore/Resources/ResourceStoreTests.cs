/*
 * Checks loading named resources from a content folder. The constructor points a store at a new
 * temporary directory and writes two text files there; tests add more with Write and load them by
 * name without extension. The type asked for selects the loader, and failures surface as
 * ResourceException naming the resource. Dispose removes the directory after each test case.
 */
using Tolvar.Engine.Audio;
using Tolvar.Engine.Rendering;
using Tolvar.Engine.Resources;

namespace Tolvar.Engine.Tests.EngineCore;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("tolvar-content-").FullName;
    private readonly ResourceStore store;

    public ResourceStoreTests()
    {
        store = new EngineRuntime().Resources;
        store.ContentRoot = root;
        Write("charts/Weapon_List_Chart.csv", "id,name\n1,a\n");
        Write("Collections/Chart Collection.json", "{}");
    }

    /// <summary>
    /// Recursive, because the folder holds files by then and a plain delete would throw.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Write(string relative, string text)
    {
        var p = Path.Combine(root, relative);
        // Writing a file does not create its folders, so they are made first.
        Directory.CreateDirectory(Path.GetDirectoryName(p)!);
        File.WriteAllText(p, text);
    }

    [Fact]
    public void Text_assets_load_by_name_without_extension_and_are_cached()
    {
        var chart = store.Load<TextAsset>("charts/Weapon_List_Chart");
        Assert.StartsWith("id,name", chart.Text);
        // The same instance, not just equal text, shows that the second load came from the cache.
        Assert.Same(chart, store.Load<TextAsset>("charts/Weapon_List_Chart"));
        Assert.Equal("{}", store.Load<TextAsset>("Collections/Chart Collection").Text);
    }

    /// <summary>
    /// Not only escapes are refused: a backslash, an empty name and a doubled slash fail too, so a
    /// name has to be plain parts joined by single forward slashes.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("charts/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("charts\\Weapon_List_Chart")]
    [InlineData("")]
    [InlineData("charts//x")]
    public void Names_reaching_outside_content_are_refused(string name)
    {
        var e = Assert.Throws<ResourceException>(() => store.Load<TextAsset>(name));
        Assert.Contains($"\"{name}\"", e.Message);
        // Asking whether such a name exists answers false where loading throws.
        Assert.False(store.Exists<TextAsset>(name));
    }

    [Fact]
    public void Missing_resources_name_themselves_and_names_are_case_sensitive()
    {
        var e = Assert.Throws<ResourceException>(() => store.Load<TextAsset>("charts/Nope"));
        Assert.Contains("\"charts/Nope\"", e.Message);
        // Limited to Linux because file systems elsewhere commonly ignore case. TryLoad returns
        // null for a missing file.
        if (OperatingSystem.IsLinux()) Assert.Null(store.TryLoad<TextAsset>("charts/weapon_list_chart"));
    }

    [Fact]
    public void Loaders_are_registered_by_type_and_sprites_come_from_textures()
    {
        // The content need not be a real image, as the loader below uses only the name and a fixed
        // size.
        Write("art/icons/110001.png", "fake");
        store.RegisterLoader([".png"], f => new Texture(f.Name, 64, 32));
        var sprite = store.Load<Sprite>("art/icons/110001");
        // No loader for sprites is registered here; the store wraps the texture, and the source
        // covers all of its 64 x 32 pixels.
        Assert.Equal(new Rect(0, 0, 64, 32), sprite.Source);
        // The file exists, but nothing can turn it into a Uri.
        Assert.Throws<ResourceException>(() => store.Load<Uri>("charts/Weapon_List_Chart"));
    }

    [Fact]
    public void A_broken_file_names_the_resource_and_its_path()
    {
        // Lacks a WAV header, so the parser fails and the store must report that under the
        // resource's name.
        Write("sound/tap.wav", "not a wave");
        var e = Assert.Throws<ResourceException>(() => store.Load<AudioClip>("sound/tap"));
        Assert.Contains("\"sound/tap\"", e.Message);
    }
}
