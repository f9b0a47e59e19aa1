using System.Text;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Resources;

public sealed class ResourceStoreTests
{
    private const string Atlas = """{"sprites":[{"name":"start","x":0,"y":0,"w":64,"h":32,"pivot":[0,1]},{"name":"quit","x":64,"y":0,"w":64,"h":32}]}""";

    [Fact]
    public void Paths_compare_without_regard_to_letter_case()
    {
        using var root = new FixtureRoot();
        root.Write("Sprites/Main/UI1.txt", "hello");
        using var h = root.StartGame();

        var a = h.game.resources.Load<TextAsset>("Sprites/main/UI1");
        var b = h.game.resources.Load<TextAsset>("Sprites/Main/UI1");

        Assert.NotNull(a);
        Assert.Same(a, b);
        Assert.Equal("hello", a.text);
        Assert.Empty(h.log.errors);
    }

    [Theory]
    [InlineData("..")]
    [InlineData("a/../b")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/x")]
    [InlineData("Texts\\hello")]
    [InlineData("Texts//hello")]
    [InlineData("./a")]
    [InlineData("Texts/./hello")]
    [InlineData("~/x")]
    [InlineData("")]
    public void Paths_that_could_leave_the_root_are_refused_and_logged(string path)
    {
        using var root = new FixtureRoot();
        root.Write("Texts/hello.txt", "hi").Write("a.txt", "a").Write("b.txt", "b");
        using var h = root.StartGame();

        Assert.Null(h.game.resources.Load<TextAsset>(path));
        Assert.Empty(h.game.resources.LoadAll<TextAsset>(path));
        Assert.False(h.game.resources.Exists(path));
        Assert.Equal(2, h.log.errors.Count);
        Assert.All(h.log.errors, e => Assert.Contains($"resource path \"{path}\" refused", e.message));
    }

    [Fact]
    public void A_link_out_of_the_root_is_refused()
    {
        using var outside = new FixtureRoot();
        outside.Write("secret.txt", "secret");
        using var root = new FixtureRoot();
        root.Write("Texts/plain.txt", "plain");
        if (!TryLink(() =>
            {
                File.CreateSymbolicLink(Path.Combine(root.path, "Texts", "secret.txt"), Path.Combine(outside.path, "secret.txt"));
                Directory.CreateSymbolicLink(Path.Combine(root.path, "Elsewhere"), outside.path);
            }))
            return;
        using var h = root.StartGame();

        Assert.NotNull(h.game.resources.Load<TextAsset>("Texts/plain"));
        Assert.Null(h.game.resources.Load<TextAsset>("Texts/secret"));
        Assert.Null(h.game.resources.Load<TextAsset>("Elsewhere/secret"));
        Assert.True(h.log.Contains("links outside the resource folder", LogLevel.Error));
        Assert.True(h.log.Contains("resource not found: \"Texts/secret\"", LogLevel.Error));
    }

    [Fact]
    public void A_link_that_stays_inside_the_root_is_followed()
    {
        using var root = new FixtureRoot();
        root.Write("Texts/plain.txt", "plain");
        if (!TryLink(() => File.CreateSymbolicLink(Path.Combine(root.path, "Texts", "alias.txt"), Path.Combine(root.path, "Texts", "plain.txt"))))
            return;
        using var h = root.StartGame();

        Assert.Equal("plain", h.game.resources.Load<TextAsset>("Texts/alias")?.text);
        Assert.Empty(h.log.errors);
    }

    [Fact]
    public void Loaded_assets_are_cached()
    {
        using var root = new FixtureRoot();
        root.Write("Texts/a.json", "{}").WritePng("Sprites/pic.png", 8, 8).Write("Prefabs/P.prefab", """{"name":"P"}""");
        using var h = root.StartGame();
        var store = h.game.resources;

        Assert.Same(store.Load<TextAsset>("Texts/a"), store.Load<TextAsset>("texts/A"));
        Assert.Same(store.Load<Texture2D>("Sprites/pic"), store.Load<Texture2D>("Sprites/pic"));
        Assert.Same(store.Load<Sprite>("Sprites/pic"), store.Load<Sprite>("Sprites/pic"));
        Assert.Same(store.Load<ObjectTemplate>("Prefabs/P"), store.Load<ObjectTemplate>("Prefabs/P"));
        Assert.Same(store.Load<Sprite>("Sprites/pic"), store.LoadAll<Sprite>("Sprites/pic")[0]);
    }

    [Fact]
    public void A_missing_resource_logs_its_path_and_yields_null()
    {
        using var root = new FixtureRoot();
        root.Write("Texts/a.txt", "a");
        using var h = root.StartGame();

        Assert.Null(h.game.resources.Load<TextAsset>("Texts/Nowhere"));
        Assert.Null(h.game.resources.Load<Sprite>("Sprites/None#start"));

        Assert.True(h.log.Contains("resource not found: \"Texts/Nowhere\"", LogLevel.Error));
        Assert.True(h.log.Contains("resource not found: \"Sprites/None\"", LogLevel.Error));
    }

    [Fact]
    public void A_resource_of_another_kind_is_logged_and_null()
    {
        using var root = new FixtureRoot();
        root.Write("Texts/a.txt", "a");
        using var h = root.StartGame();

        Assert.Null(h.game.resources.Load<Texture2D>("Texts/a"));
        Assert.True(h.log.Contains("resource \"Texts/a\" is not a Texture2D", LogLevel.Error));
    }

    [Fact]
    public void Text_assets_lose_their_byte_order_mark_but_keep_their_bytes()
    {
        using var root = new FixtureRoot();
        byte[] withBom = [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"a\":\"ü\"}")];
        root.WriteBytes("Data/level.json", withBom);
        using var h = root.StartGame();

        var asset = h.game.resources.Load<TextAsset>("Data/level")!;

        Assert.Equal("{\"a\":\"ü\"}", asset.text);
        Assert.Equal(withBom, asset.bytes);
        Assert.Equal("level", asset.name);
    }

    [Fact]
    public void An_atlas_loads_its_texture_first_then_its_sprites_in_file_order()
    {
        using var root = new FixtureRoot();
        root.WritePng("Sprites/main/UI1.png", 128, 32).Write("Sprites/main/UI1.atlas.json", Atlas);
        using var h = root.StartGame();

        var all = h.game.resources.LoadAll<Asset>("Sprites/Main/UI1");

        Assert.Collection(all,
            a => Assert.Equal(("UI1", 128, 32), (a.name, ((Texture2D)a).width, ((Texture2D)a).height)),
            a => Assert.Equal("start", Assert.IsType<Sprite>(a).name),
            a => Assert.Equal("quit", Assert.IsType<Sprite>(a).name));
        var start = (Sprite)all[1];
        Assert.Same(all[0], start.texture);
        Assert.Equal(new Rect(0, 0, 64, 32), start.rect);
        Assert.Equal(new System.Numerics.Vector2(0, 1), start.pivot);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), ((Sprite)all[2]).pivot);
        Assert.Equal(["start", "quit"], h.game.resources.LoadAll<Sprite>("Sprites/main/UI1").Select(s => s.name));
        Assert.Empty(h.log.errors);
    }

    [Fact]
    public void A_sprite_of_an_atlas_is_found_by_atlas_and_name()
    {
        using var root = new FixtureRoot();
        root.WritePng("Sprites/main/UI1.png", 128, 32).Write("Sprites/main/UI1.atlas.json", Atlas);
        using var h = root.StartGame();
        var store = h.game.resources;

        var quit = store.Load<Sprite>("Sprites/main/UI1#quit");

        Assert.Equal("quit", quit?.name);
        Assert.Same(quit, store.GetSprite("sprites/MAIN/ui1", "quit"));
        Assert.Same(quit, store.LoadAll<Sprite>("Sprites/main/UI1")[1]);
        Assert.Equal("start", store.Load<Sprite>("Sprites/main/UI1")?.name);
        Assert.True(store.Exists("Sprites/main/UI1#quit"));
        Assert.Empty(h.log.errors);

        Assert.Null(store.Load<Sprite>("Sprites/main/UI1#nothing"));
        Assert.True(h.log.Contains("sprite \"nothing\" not found in \"Sprites/main/UI1\"", LogLevel.Error));
    }

    [Fact]
    public void A_sprite_outside_the_picture_is_logged_and_skipped()
    {
        using var root = new FixtureRoot();
        root.WritePng("Sprites/icons.png", 64, 64).Write("Sprites/icons.atlas.json",
            """{"sprites":[{"name":"a","x":0,"y":0,"w":32,"h":32},{"name":"wide","x":40,"y":0,"w":32,"h":32},{"name":"b","x":32,"y":32,"w":32,"h":32}]}""");
        using var h = root.StartGame();

        var sprites = h.game.resources.LoadAll<Sprite>("Sprites/icons");

        Assert.Equal(["a", "b"], sprites.Select(s => s.name));
        var error = Assert.Single(h.log.errors);
        Assert.Contains("Sprites/icons.atlas.json", error.message);
        Assert.Contains("$.sprites[1] \"wide\" lies outside the 64x64 picture", error.message);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-50")]
    public void An_atlas_scale_of_zero_or_less_is_logged_and_the_default_used(string pixelsPerUnit)
    {
        using var root = new FixtureRoot();
        root.WritePng("Sprites/icons.png", 64, 64).Write("Sprites/icons.atlas.json",
            $$"""{"pixelsPerUnit": {{pixelsPerUnit}}, "sprites":[{"name":"a","x":0,"y":0,"w":32,"h":32}]}""");
        using var h = root.StartGame();

        var sprite = Assert.Single(h.game.resources.LoadAll<Sprite>("Sprites/icons"));
        Assert.Equal(Sprite.defaultPixelsPerUnit, sprite.pixelsPerUnit);
        Assert.Contains("$.pixelsPerUnit must be a number above 0", Assert.Single(h.log.errors).message);
    }

    [Fact]
    public void A_sprite_with_a_broken_pivot_is_logged_and_skipped()
    {
        using var root = new FixtureRoot();
        root.WritePng("Sprites/icons.png", 64, 64).Write("Sprites/icons.atlas.json",
            """{"sprites":[{"name":"a","x":0,"y":0,"w":32,"h":32,"pivot":[null,0.5]},{"name":"b","x":32,"y":32,"w":32,"h":32}]}""");
        using var h = root.StartGame();

        Assert.Equal(["b"], h.game.resources.LoadAll<Sprite>("Sprites/icons").Select(s => s.name));
        Assert.Contains("\"a\" has a pivot that is not two numbers", Assert.Single(h.log.errors).message);
    }

    [Fact]
    public void A_picture_without_an_atlas_file_is_one_sprite_covering_it()
    {
        using var root = new FixtureRoot();
        root.WritePng("Sprites/Background.png", 720, 1280);
        using var h = root.StartGame();

        var all = h.game.resources.LoadAll<Asset>("Sprites/Background");

        Assert.Equal(2, all.Length);
        var sprite = Assert.IsType<Sprite>(all[1]);
        Assert.Equal("Background", sprite.name);
        Assert.Equal(new Rect(0, 0, 720, 1280), sprite.rect);
        Assert.Equal(new System.Numerics.Vector2(7.2f, 12.8f), sprite.worldSize);
        Assert.Same(sprite, h.game.resources.Load<Sprite>("Sprites/Background"));
    }

    [Fact]
    public void Loading_a_folder_gives_its_assets_in_path_order_with_their_own_names()
    {
        using var root = new FixtureRoot();
        root.Write("Levels/Level2.json", "2").Write("Levels/Level1.json", "1").Write("Levels/Deep/Level3.json", "3").Write("Other/x.json", "x");
        using var h = root.StartGame();

        var levels = h.game.resources.LoadAll<TextAsset>("levels");

        Assert.Equal(["3", "1", "2"], levels.Select(l => l.text));
        Assert.Equal(["Level3", "Level1", "Level2"], levels.Select(l => l.name));
        Assert.Same(levels[1], h.game.resources.Load<TextAsset>("Levels/Level1"));
    }

    /// <summary>Makes links; false when the OS does not let this user (Windows without developer mode), leaving nothing to check.</summary>
    private static bool TryLink(Action makeLinks)
    {
        try
        {
            makeLinks();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
