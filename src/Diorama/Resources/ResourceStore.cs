using System.Text.Json;
using System.Text.Json.Nodes;

namespace Diorama;

/// <summary>
/// The game's read-only files, by path without extension (see <see cref="ResourcePath"/>): text assets, textures
/// and sprites (a PNG with an ".atlas.json" beside it is an atlas), audio clips, prefab templates and scenes.
/// Each asset is loaded once and cached. A refused or missing path is logged with the path and yields null.
/// </summary>
public sealed partial class ResourceStore
{
    private static readonly JsonDocumentOptions s_jsonOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
    private readonly Game _game;
    private readonly Dictionary<(string key, Type kind), Asset> _cache = [];
    private readonly Dictionary<string, Asset[]> _atlases = new(StringComparer.Ordinal);
    private Dictionary<string, Entry>? _index;

    internal ResourceStore(Game game, string root)
    {
        _game = game;
        rootPath = Path.GetFullPath(root);
    }

    /// <summary>The folder the store reads, as a full path.</summary>
    public string rootPath { get; }

    private Dictionary<string, Entry> index => _index ??= BuildIndex();

    /// <summary>True when the path names an asset of any kind; a refused path is simply false.</summary>
    public bool Exists(string path) => ResourcePath.TryNormalize(StripSpriteName(path), out var key, out _) && index.ContainsKey(key);

    /// <summary>
    /// The asset at <paramref name="path"/> of kind <typeparamref name="T"/>, or null (logged). For a sprite, the
    /// path may name one sprite of an atlas as "atlas#name"; a plain atlas path gives its first sprite.
    /// </summary>
    public T? Load<T>(string path) where T : Asset => (T?)Load(path, typeof(T));

    public Asset? Load(string path, Type kind)
    {
        if (kind == typeof(Sprite) && ResourcePath.TrySplitSpriteReference(path, out var atlasPath, out var spriteName))
            return GetSprite(atlasPath, spriteName);
        if (!TryEntry(path, out var key, out var entry)) return null;
        if (_cache.TryGetValue((key, kind), out var cached)) return cached;
        var asset = Create(path, key, entry, kind);
        if (asset is null)
        {
            _game.log.Error($"resource \"{path}\" is not a {kind.Name}");
            return null;
        }
        _cache[(key, kind)] = asset;
        return asset;
    }

    /// <summary>
    /// Every asset at a path: for an atlas its texture first, then its sprites in file order (only the sprites when
    /// <typeparamref name="T"/> is <see cref="Sprite"/>); for a folder, every asset of that kind under it in path order.
    /// </summary>
    public T[] LoadAll<T>(string path) where T : Asset
    {
        if (!ResourcePath.TryNormalize(path, out var key, out var error))
        {
            _game.log.Error($"resource path \"{path}\" refused: {error}");
            return [];
        }
        if (index.TryGetValue(key, out var entry) && entry.png is not null)
        {
            var all = AtlasOf(path, key, entry);
            var result = new List<T>(all.Length);
            foreach (var asset in all)
                if (asset is T t) result.Add(t);
            return [.. result];
        }
        var found = new List<T>();
        var keys = new List<string>();
        string prefix = key + "/";
        foreach (var k in index.Keys)
            if (k.StartsWith(prefix, StringComparison.Ordinal)) keys.Add(k);
        keys.Sort(StringComparer.Ordinal);
        foreach (var k in keys)
            if (Holds(index[k], typeof(T)) && Load(index[k].path, typeof(T)) is T t) found.Add(t);
        if (found.Count == 0 && !index.ContainsKey(key)) _game.log.Error($"resource not found: \"{path}\"");
        return [.. found];
    }

    /// <summary>The sprite named <paramref name="spriteName"/> of an atlas, or null (logged).</summary>
    public Sprite? GetSprite(string atlasPath, string spriteName)
    {
        if (!TryEntry(atlasPath, out var key, out var entry)) return null;
        if (entry.png is null)
        {
            _game.log.Error($"resource \"{atlasPath}\" is not a picture");
            return null;
        }
        foreach (var asset in AtlasOf(atlasPath, key, entry))
            if (asset is Sprite sprite && sprite.name == spriteName) return sprite;
        _game.log.Error($"sprite \"{spriteName}\" not found in \"{atlasPath}\"");
        return null;
    }

    /// <summary>Drops cached documents and text so the next load reads them again; pictures and sounds stay.</summary>
    public void ReleaseUnused()
    {
        var drop = new List<(string, Type)>();
        foreach (var (k, asset) in _cache)
            if (asset is TextAsset or ObjectTemplate or SceneAsset) drop.Add(k);
        foreach (var k in drop) _cache.Remove(k);
    }

    private bool TryEntry(string path, out string key, out Entry entry)
    {
        entry = null!;
        if (!ResourcePath.TryNormalize(path, out key, out var error))
        {
            _game.log.Error($"resource path \"{path}\" refused: {error}");
            return false;
        }
        if (index.TryGetValue(key, out entry!)) return true;
        _game.log.Error($"resource not found: \"{path}\"");
        return false;
    }

    private static bool Holds(Entry entry, Type kind) =>
        kind == typeof(TextAsset) ? entry.text is not null
        : kind == typeof(Texture2D) || kind == typeof(Sprite) ? entry.png is not null
        : kind == typeof(AudioClip) ? entry.audio is not null
        : kind == typeof(ObjectTemplate) ? entry.prefab is not null
        : kind == typeof(SceneAsset) ? entry.scene is not null
        : kind == typeof(Asset) && (entry.text ?? entry.png ?? entry.audio ?? entry.prefab ?? entry.scene) is not null;

    private Asset? Create(string path, string key, Entry entry, Type kind)
    {
        string name = NameOf(path);
        if (kind == typeof(TextAsset)) return entry.text is { } t ? new TextAsset(name, File.ReadAllBytes(t)) { path = path } : null;
        if (kind == typeof(Texture2D)) return entry.png is not null ? (Texture2D)AtlasOf(path, key, entry)[0] : null;
        if (kind == typeof(Sprite)) return entry.png is not null && AtlasOf(path, key, entry) is { Length: > 1 } all ? all[1] : null;
        if (kind == typeof(AudioClip)) return entry.audio is { } a ? ReadAudio(name, path, a) : null;
        if (kind == typeof(ObjectTemplate)) return entry.prefab is { } p && ReadDocument(p) is { } pd ? new ObjectTemplate(name, Relative(p), pd) { path = path } : null;
        if (kind == typeof(SceneAsset)) return entry.scene is { } s && ReadDocument(s) is { } sd ? new SceneAsset(name, Relative(s), sd) { path = path } : null;
        if (kind == typeof(Asset))
        {
            if (entry.text is not null) return Load(path, typeof(TextAsset));
            if (entry.png is not null) return Load(path, typeof(Texture2D));
            if (entry.audio is not null) return Load(path, typeof(AudioClip));
            if (entry.prefab is not null) return Load(path, typeof(ObjectTemplate));
            if (entry.scene is not null) return Load(path, typeof(SceneAsset));
        }
        return null;
    }

    private static AudioClip ReadAudio(string name, string path, string file)
    {
        Span<byte> header = stackalloc byte[44];
        long length;
        int read;
        using (var stream = File.OpenRead(file))
        {
            length = stream.Length;
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        return new AudioClip(name, file, AudioClip.WavLength(header[..read], length)) { path = path };
    }

    private JsonObject? ReadDocument(string file)
    {
        try
        {
            if (JsonNode.Parse(File.ReadAllText(file), documentOptions: s_jsonOptions) is JsonObject document) return document;
            _game.log.Error($"{Relative(file)}: a document must be a JSON object");
        }
        catch (JsonException e)
        {
            _game.log.Error($"{Relative(file)}: not valid JSON (line {e.LineNumber + 1}): {e.Message}");
        }
        return null;
    }

    internal string Relative(string fullPath) => Path.GetRelativePath(rootPath, fullPath).Replace('\\', '/');

    private static string NameOf(string path)
    {
        string trimmed = path.TrimEnd('/');
        int slash = trimmed.LastIndexOf('/');
        return slash < 0 ? trimmed : trimmed[(slash + 1)..];
    }

    private static string StripSpriteName(string path) =>
        ResourcePath.TrySplitSpriteReference(path, out var atlas, out _) ? atlas : path;
}
