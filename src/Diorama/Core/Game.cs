namespace Diorama;

/// <summary>
/// One running game: its clock, log, input, resources, stored settings, scenes and objects. Everything the
/// engine does happens through a game passed explicitly, so two games can run side by side (tests do).
/// </summary>
public sealed partial class Game : IDisposable
{
    private readonly List<GameSystem> _systems = [];
    private readonly List<Scene> _scenes = [];
    private readonly Scene _persistentScene = new("DontDestroyOnLoad", null);
    private int _orderedVersion = -1;
    private bool _disposed;

    public Game(GameOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        log = new Log();
        if (options.logToConsole) log.AddSink(new ConsoleLogSink());
        foreach (var sink in options.logSinks) log.AddSink(sink);
        string dataDirectory = options.dataDirectory ?? App.DefaultPersistentDataPath();
        Directory.CreateDirectory(dataDirectory);
        if (options.logFileName is { } logFile) log.AddSink(new FileLogSink(Path.Combine(dataDirectory, logFile)));

        backend = options.backend ?? new HeadlessBackend();
        time = new Time();
        input = new Input();
        app = new App(this, dataDirectory, options.language ?? App.LanguageOf(System.Globalization.CultureInfo.CurrentUICulture));
        settings = new StoredSettings(Path.Combine(dataDirectory, "settings.json"), log);
        resources = new ResourceStore(this, options.resourceRoot);
        lifecycle = new Lifecycle(this);
        routines = new RoutineRunner(this);
        invokes = new InvokeQueue(this);
        messages = new MessageDispatcher(this);

        activeScene = new Scene("Untitled", null);
        _scenes.Add(activeScene);
        audio = backend as IAudioDevice ?? new SilentAudioDevice();
        imageEncoder = options.imageEncoder ?? backend as IImageEncoder;
        if (!audio.isAvailable) log.Info("no sound device: the game runs silent");
        _startTime = backend.now;
        _lastFrameTime = _startTime;
        backend.Attach(this);
    }

    public Time time { get; }
    public Log log { get; }
    public Input input { get; }
    public App app { get; }
    public StoredSettings settings { get; }
    public ResourceStore resources { get; }
    public IBackend backend { get; }

    /// <summary>Encodes pictures (JPEG); null when neither the options nor the backend bring one.</summary>
    public IImageEncoder? imageEncoder { get; }

    /// <summary>The pointer's picture.</summary>
    public Cursor cursor { get; } = new();

    /// <summary>Where sounds play: the backend's device, or a silent one.</summary>
    public IAudioDevice audio { get; }

    /// <summary>The scene new objects are created in.</summary>
    public Scene activeScene { get; private set; }

    /// <summary>The loaded scenes in load order (not the persistent one).</summary>
    public IReadOnlyList<Scene> scenes => _scenes;

    /// <summary>The scene holding the objects passed to <see cref="DontDestroyOnLoad"/>.</summary>
    public Scene persistentScene => _persistentScene;

    internal Lifecycle lifecycle { get; }
    internal RoutineRunner routines { get; }
    internal InvokeQueue invokes { get; }
    internal MessageDispatcher messages { get; }

    /// <summary>Changes whenever objects are added, moved, reordered or removed.</summary>
    internal int hierarchyVersion { get; private set; }

    internal void MarkHierarchyChanged() => hierarchyVersion++;

    /// <summary>Adds a system; it takes part in every frame from the next phase on.</summary>
    public T AddSystem<T>(T system) where T : GameSystem
    {
        ArgumentNullException.ThrowIfNull(system);
        if (system.game is not null && system.game != this) throw new InvalidOperationException("the system belongs to another game");
        system.game = this;
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : GameSystem
    {
        for (int i = 0; i < _systems.Count; i++)
            if (_systems[i] is T found) return found;
        return null;
    }

    /// <summary>Numbers every object in hierarchy order: scenes in load order, the persistent scene last, depth first.</summary>
    internal void RefreshHierarchyOrder()
    {
        if (_orderedVersion == hierarchyVersion) return;
        int next = 0;
        for (int s = 0; s < _scenes.Count; s++) NumberRoots(_scenes[s]._roots, ref next);
        NumberRoots(_persistentScene._roots, ref next);
        _orderedVersion = hierarchyVersion;
    }

    private static void NumberRoots(List<SceneObject> roots, ref int next)
    {
        for (int i = 0; i < roots.Count; i++) Number(roots[i].transform, ref next);
    }

    private static void Number(Transform transform, ref int next)
    {
        transform.sceneObject._hierarchyIndex = next++;
        var children = transform._children;
        for (int i = 0; i < children.Count; i++) Number(children[i], ref next);
    }

    /// <summary>Logs an exception thrown by game code (a hook, listener, routine, message) at error level with the object's path.</summary>
    public void ReportException(Exception exception, Component? component, string what)
    {
        var inner = exception is System.Reflection.TargetInvocationException { InnerException: { } e } ? e : exception;
        log.Error($"{what} threw {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}", component?.contextPath);
    }

    /// <summary>
    /// Collects everything no longer referenced: cached assets nobody holds and the managed heap, compacted.
    /// Call it between scenes, never per frame.
    /// </summary>
    public void ReclaimMemory()
    {
        resources.ReleaseUnused();
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (int i = 0; i < _systems.Count; i++)
        {
            try { _systems[i].Shutdown(); }
            catch (Exception e) { ReportException(e, null, _systems[i].GetType().Name + ".Shutdown"); }
        }
        settings.Save();
        backend.Dispose();
        log.Dispose();
    }
}
