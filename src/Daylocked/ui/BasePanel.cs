using Diorama;

/// <summary>
/// Base of every panel of the panel stack. The four operations do nothing here. Most panels follow the
/// standard behaviour (<see cref="StandardEnter"/>, <see cref="StandardExit"/>): shown means opaque and catching
/// the pointer, hidden means transparent and letting it through; pausing and resuming change nothing. A panel's
/// group is its own object's <see cref="CanvasGroup"/>, taken when the panel starts and again on entering when
/// still unset, because the start-up preload enters every panel before the engine starts it.
/// </summary>
public abstract class BasePanel : Script
{
    /// <summary>The group on the panel's own object: the whole panel's opacity and pointer catching.</summary>
    [NotAuthored] public CanvasGroup? canvasGroup;

    /// <summary>True while the panel is shown (entered and not exited since).</summary>
    public bool isShown => canvasGroup is { alpha: > 0f, blocksRaycasts: true };

    public virtual void OnEnter()
    {
    }

    public virtual void OnPause()
    {
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnExit()
    {
    }

    /// <summary>Pushes a panel of the given kind; for buttons bound in the scene.</summary>
    public void PushPanel(UIPanelType panelType) => UIManager.Instance.PushPanel(panelType);

    protected override void Start() => canvasGroup = GetComponent<CanvasGroup>();

    protected void StandardEnter()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup is null) return;
        canvasGroup.alpha = 1f;
        canvasGroup.blocksRaycasts = true;
    }

    protected void StandardExit()
    {
        canvasGroup ??= GetComponent<CanvasGroup>();
        if (canvasGroup is null) return;
        canvasGroup.blocksRaycasts = false;
        canvasGroup.alpha = 0f;
    }
}
