namespace Diorama;

/// <summary>A component that can be switched off. A disabled script's per-frame hooks do not run.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!isDetached && !isDestroyed && sceneObject.activeInHierarchy) game.lifecycle.EnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !isDetached && sceneObject.activeInHierarchy;

    /// <summary>Sets the flag without running hooks; for document building and copying.</summary>
    internal void SetEnabledSilently(bool value) => _enabled = value;
}
