using Diorama;

/// <summary>
/// A scene component that is the one instance of its class. A <typeparamref name="T"/> records itself when it
/// wakes, replacing any earlier one, and then runs <see cref="OnSingletonInit"/>; subclasses that override
/// <see cref="Awake"/> call the base first. <see cref="Instance"/> before any exists (in the active game) makes an
/// object named after <typeparamref name="T"/> with a <typeparamref name="T"/> on it.
/// </summary>
public abstract class MonoSingleton<T> : Script where T : MonoSingleton<T>
{
    private static T? _instance;

    /// <summary>The recorded instance; made on first use when none lives in the active game.</summary>
    public static T Instance
    {
        get
        {
            var game = ActiveGame.current;
            if (_instance is { isDestroyed: false } live && (game is null || live.game == game)) return live;
            if (game is null) throw new InvalidOperationException($"no game is running to make the {typeof(T).Name} in");
            _instance = (T)new SceneObject(game, typeof(T).Name).AddComponent(typeof(T));
            return _instance;
        }
    }

    protected override void Awake()
    {
        _instance = (T)this;
        OnSingletonInit();
    }

    /// <summary>Runs once, right after the instance is recorded. The base does nothing.</summary>
    protected virtual void OnSingletonInit()
    {
    }
}
