using Diorama;

/// <summary>
/// The panel stack. Placeholder until the panel stack lands: a push is only logged.
/// </summary>
public class UIManager
{
    private static UIManager? s_instance;

    public static UIManager Instance => s_instance ??= new UIManager();

    public void PushPanel(UIPanelType panelType) => Debug.Log($"UIManager.PushPanel({panelType}): the panel stack is not built yet");
}
