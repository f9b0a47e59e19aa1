using Diorama;

/// <summary>
/// The cache every interface sprite is looked up through, by (atlas path, sprite name). Each atlas is loaded
/// once, on its first request, and kept for the whole run; later look-ups search the loaded list.
/// </summary>
public sealed class PTextureMgr : Script
{
    private static SceneObject? m_pMainObject;
    private static PTextureMgr? _Instance;

    private Dictionary<string, List<Asset>> m_pAtlasDic = new(StringComparer.Ordinal);

    /// <summary>The cache on the object that carries it, or null before one has been created in the active game.</summary>
    public static PTextureMgr? Instance()
    {
        var holder = m_pMainObject;
        if (holder is null || holder.isDestroyed || (ActiveGame.current is { } game && holder.game != game)) return null;
        if (_Instance is null || _Instance.isDestroyed || _Instance.sceneObject != holder) _Instance = holder.GetComponent<PTextureMgr>();
        return _Instance;
    }

    /// <summary>The atlases loaded so far, by path.</summary>
    public IReadOnlyDictionary<string, List<Asset>> atlases => m_pAtlasDic;

    protected override void Awake()
    {
        m_pMainObject = sceneObject;
        m_pAtlasDic = new Dictionary<string, List<Asset>>(StringComparer.Ordinal);
    }

    /// <summary>
    /// The sprite named <paramref name="_spriteName"/> in the atlas at <paramref name="_spriteAtlasPath"/>, loading
    /// the atlas on its first request (a path with nothing stored under it caches an empty list). Null, with a
    /// warning, when the atlas has no such sprite.
    /// </summary>
    public Sprite? LoadAtlasSprite(string _spriteAtlasPath, string _spriteName)
    {
        if (!m_pAtlasDic.TryGetValue(_spriteAtlasPath, out var atlas))
        {
            atlas = [.. game.resources.LoadAll<Asset>(_spriteAtlasPath)];
            m_pAtlasDic[_spriteAtlasPath] = atlas;
        }
        return SpriteFormAtlas(atlas, _spriteName);
    }

    /// <summary>As <see cref="LoadAtlasSprite"/>, from atlases already cached only: null for an atlas not loaded yet.</summary>
    public Sprite? FindSpriteFormBuffer(string _spriteAtlasPath, string _spriteName) =>
        m_pAtlasDic.TryGetValue(_spriteAtlasPath, out var atlas) ? SpriteFormAtlas(atlas, _spriteName) : null;

    /// <summary>The first sprite (not the texture) of the list with exactly that name; null, with a warning, when none.</summary>
    public Sprite? SpriteFormAtlas(List<Asset> _atlas, string _spriteName)
    {
        for (int i = 0; i < _atlas.Count; i++)
            if (_atlas[i] is Sprite sprite && string.Equals(sprite.name, _spriteName, StringComparison.Ordinal)) return sprite;
        game.log.Warning("图片名:" + _spriteName + ";在图集中找不到", sceneObject.path);
        return null;
    }

    /// <summary>Forgets a cached atlas; the next request loads it again.</summary>
    public void DeleteAtlas(string _spriteAtlasPath) => m_pAtlasDic.Remove(_spriteAtlasPath);
}
