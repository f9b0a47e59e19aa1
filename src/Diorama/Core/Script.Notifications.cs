namespace Diorama;

public abstract partial class Script
{
    /// <summary>
    /// Another collider started to overlap one of this object's colliders, in a fixed step (at least one of the
    /// two objects has a <see cref="MovingBody2D"/>).
    /// </summary>
    protected internal virtual void OnContactEnter(Collider2D other) { }

    /// <summary>The overlap ended: moved apart, or the other collider was disabled, deactivated or destroyed.</summary>
    protected internal virtual void OnContactExit(Collider2D other) { }

    /// <summary>The pointer went down on this object's collider (no interface element caught it first).</summary>
    protected internal virtual void OnObjectPointerDown() { }

    /// <summary>Every frame while the pointer that went down on this object is held.</summary>
    protected internal virtual void OnObjectPointerDrag() { }

    /// <summary>The pointer that went down on this object was released (anywhere).</summary>
    protected internal virtual void OnObjectPointerUp() { }

    /// <summary>The pointer went down and up on this object.</summary>
    protected internal virtual void OnObjectClick() { }

    /// <summary>The pointer moved onto this object's collider.</summary>
    protected internal virtual void OnObjectPointerEnter() { }

    /// <summary>The pointer left this object's collider.</summary>
    protected internal virtual void OnObjectPointerExit() { }
}
