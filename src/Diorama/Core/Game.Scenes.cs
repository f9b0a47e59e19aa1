using System.Numerics;

namespace Diorama;

public sealed partial class Game
{
    private readonly List<(string path, LoadSceneMode mode)> _pendingLoads = [];
    private readonly List<Scene> _pendingUnloads = [];

    /// <summary>Raised after a scene was loaded and its objects woke.</summary>
    public event Action<Scene>? sceneLoaded;

    /// <summary>
    /// Loads a scene document at the end of this frame. <see cref="LoadSceneMode.Single"/> first destroys every
    /// object of the loaded scenes (not those kept with <see cref="DontDestroyOnLoad"/>); a scene that cannot be
    /// read is logged and the current scenes stay.
    /// </summary>
    public void LoadScene(string path, LoadSceneMode mode = LoadSceneMode.Single)
    {
        ArgumentNullException.ThrowIfNull(path);
        _pendingLoads.Add((path, mode));
    }

    /// <summary>Unloads a scene at the end of this frame, destroying its objects.</summary>
    public void UnloadScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!_pendingUnloads.Contains(scene)) _pendingUnloads.Add(scene);
    }

    /// <summary>Loads a scene right now, outside the frame: for start-up and tests. Null when it cannot be read.</summary>
    public Scene? LoadSceneNow(string path, LoadSceneMode mode = LoadSceneMode.Single)
    {
        using var ambient = log.MakeAmbient();
        return ApplyLoad(path, mode);
    }

    /// <summary>Makes an empty scene made in code, loaded beside the others.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(name, null);
        _scenes.Add(scene);
        return scene;
    }

    /// <summary>Makes a loaded scene the one new objects go into.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || !_scenes.Contains(scene)) throw new ArgumentException("the scene is not loaded", nameof(scene));
        activeScene = scene;
    }

    /// <summary>
    /// Makes an object from a template under <paramref name="parent"/> (null: a root of the active scene), named
    /// "&lt;name&gt;(Clone)". A template with errors logs them all and makes nothing (null).
    /// </summary>
    public SceneObject? Instantiate(ObjectTemplate template, Transform? parent = null) => InstantiateTemplate(template, parent, null, null);

    /// <summary>A template instance placed at a world position and rotation.</summary>
    public SceneObject? Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        InstantiateTemplate(template, parent, position, rotation);

    private SceneObject? InstantiateTemplate(ObjectTemplate template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        var root = DocumentBuilder.BuildTemplate(this, template, out var errors);
        if (root is null)
        {
            errors.LogAll(log, template.file);
            return null;
        }
        root.name += "(Clone)";
        Attach(root, parent, position, rotation);
        return root;
    }

    private void ApplySceneChanges()
    {
        if (_pendingUnloads.Count > 0)
        {
            foreach (var scene in _pendingUnloads) Unload(scene, keepAnActiveScene: true);
            _pendingUnloads.Clear();
            lifecycle.SweepDestroyed();
        }
        if (_pendingLoads.Count == 0) return;
        // A scene's Awake may ask for another load; that one waits for the next frame.
        var loads = _pendingLoads.ToArray();
        _pendingLoads.Clear();
        foreach (var (path, mode) in loads) ApplyLoad(path, mode);
    }

    private Scene? ApplyLoad(string path, LoadSceneMode mode)
    {
        var asset = resources.Load<SceneAsset>(path);
        if (asset is null) return null;
        var roots = DocumentBuilder.BuildScene(this, asset, out var name, out var errors);
        if (roots is null)
        {
            errors.LogAll(log, asset.file);
            return null;
        }
        if (mode == LoadSceneMode.Single)
        {
            for (int i = _scenes.Count - 1; i >= 0; i--) Unload(_scenes[i], keepAnActiveScene: false);
            lifecycle.SweepDestroyed();
        }
        var scene = new Scene(name, path);
        _scenes.Add(scene);
        if (mode == LoadSceneMode.Single || activeScene is not { isLoaded: true }) activeScene = scene;
        AttachRoots(roots, null, scene);
        log.Info($"scene \"{name}\" loaded from {asset.file}");
        try
        {
            sceneLoaded?.Invoke(scene);
        }
        catch (Exception e)
        {
            ReportException(e, null, "sceneLoaded listener");
        }
        return scene;
    }

    private void Unload(Scene scene, bool keepAnActiveScene)
    {
        if (!scene.isLoaded) return;
        var roots = scene._roots.ToArray();
        foreach (var root in roots) lifecycle.DestroyNow(root);
        scene.isLoaded = false;
        _scenes.Remove(scene);
        // While a single load replaces everything, the new scene becomes active right after.
        if (activeScene == scene && keepAnActiveScene) activeScene = _scenes.Count > 0 ? _scenes[^1] : CreateScene("Untitled");
        MarkHierarchyChanged();
    }
}
