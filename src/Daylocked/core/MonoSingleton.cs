using Diorama;

/// <summary>
/// A scene component that is the one instance of its class: a <typeparamref name="T"/> records itself when it
/// wakes, replacing any earlier one, and then runs <see cref="OnSingletonInit"/>. Subclasses that override
/// <see cref="Awake"/> call the base first.
/// </summary>
/// <remarks>
/// Placeholder until the game start lands: making the instance on first use (a new object named after
/// <typeparamref name="T"/>) needs that work's answer to which game to make it in. Until then
/// <see cref="Instance"/> fails when no <typeparamref name="T"/> has woken.
/// </remarks>
public abstract class MonoSingleton<T> : Script where T : MonoSingleton<T>
{
    private static T? _instance;

    public static T Instance =>
        _instance ?? throw new InvalidOperationException($"no {typeof(T).Name} has been created yet (creating one on first use is not built yet)");

    protected override void Awake()
    {
        _instance = (T)this;
        OnSingletonInit();
    }

    /// <summary>Runs once, right after the instance is recorded.</summary>
    protected virtual void OnSingletonInit()
    {
    }
}
