using Diorama;

/// <summary>The base of every panel: the panel stack calls these as a panel is shown, covered, uncovered and hidden.</summary>
public abstract class BasePanel : Script
{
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
}
