using Diorama;
using Diorama.Flow;

/// <summary>
/// Shows or hides the interface group on <see cref="UI"/>'s object and goes on. Showing makes it opaque and
/// blocking; hiding keeps it opaque only with <see cref="NeedAlpha"/> and blocking only with <see cref="NeedRaycasts"/>.
/// An object with no group logs an error and holds the block.
/// </summary>
[CommandInfo("UI", "HideOrShowParticleSystem", "show or hide an interface group; the object needs a group component")]
public sealed class HideOrShowParticleSystem : Command
{
    public Transform? UI;

    public bool IsShow;

    public bool NeedAlpha;

    public bool NeedRaycasts;

    public override void OnEnter()
    {
        var g = UI?.GetComponent<CanvasGroup>();
        if (g is null)
        {
            Debug.LogError((UI?.name ?? "(no object)") + " has no CanvasGroup component");
            return;
        }
        if (IsShow)
        {
            // The door's opening clip lives in the data flowchart, so showing the door starts it.
            if (UI!.name == "DoorTri") GameFacade.Instance.BlockStartExecution("KaiMenClip");
            g.alpha = 1f;
            g.blocksRaycasts = true;
        }
        else
        {
            g.blocksRaycasts = NeedRaycasts;
            g.alpha = NeedAlpha ? 1f : 0f;
        }
        Continue();
    }

    public override string GetSummary() =>
        UI is null ? "Error: No target UI specified" : UI.name + (IsShow ? " : 显示" : "：隐藏");

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
