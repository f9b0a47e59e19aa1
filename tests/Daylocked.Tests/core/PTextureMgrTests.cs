using Daylocked.Tests.TestSupport;
using Diorama;

namespace Daylocked.Tests.core;

public sealed class PTextureMgrTests : IDisposable
{
    private readonly GameWorld w = new GameWorld().Start();

    public void Dispose() => w.Dispose();

    private PTextureMgr cache => PTextureMgr.Instance()!;

    [Fact]
    public void Two_sprites_of_one_atlas_load_it_once()
    {
        var one = cache.LoadAtlasSprite("Sprites/Main/LevelKey", "1");
        var atlas = cache.atlases["Sprites/Main/LevelKey"];
        var twelve = cache.LoadAtlasSprite("Sprites/Main/LevelKey", "12");

        Assert.Equal("1", one!.name);
        Assert.Equal("12", twelve!.name);
        Assert.Same(atlas, cache.atlases["Sprites/Main/LevelKey"]);
        Assert.IsType<Texture2D>(atlas[0]);
        Assert.Same(twelve, cache.FindSpriteFormBuffer("Sprites/Main/LevelKey", "12"));
    }

    [Fact]
    public void A_name_missing_from_a_cached_atlas_warns_on_every_request_without_loading_again()
    {
        cache.LoadAtlasSprite("Sprites/Main/LevelKey", "1");
        var atlas = cache.atlases["Sprites/Main/LevelKey"];

        Assert.Null(cache.LoadAtlasSprite("Sprites/Main/LevelKey", "31"));
        Assert.Null(cache.LoadAtlasSprite("Sprites/Main/LevelKey", "31"));

        Assert.Equal(2, w.h.log.warnings.Count(e => e.message == "图片名:31;在图集中找不到"));
        Assert.Same(atlas, cache.atlases["Sprites/Main/LevelKey"]);
    }

    [Fact]
    public void A_path_with_nothing_stored_caches_an_empty_list()
    {
        Assert.Null(cache.LoadAtlasSprite("Sprites/Nowhere", "a"));
        Assert.Empty(cache.atlases["Sprites/Nowhere"]);
        // The interface atlases are loaded by the first frame; the day keys wait for a selection.
        Assert.Null(cache.FindSpriteFormBuffer("Sprites/Main/LevelKey", "1"));

        cache.LoadAtlasSprite("Sprites/Main/LevelKey", "1");
        cache.DeleteAtlas("Sprites/Main/LevelKey");
        Assert.False(cache.atlases.ContainsKey("Sprites/Main/LevelKey"));
    }
}
