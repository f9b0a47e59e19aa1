using System.Numerics;
using Diorama;

/// <summary>The tap effect: on every press it jumps to the pointer and replays its "ClickAnim" state from the start.</summary>
public sealed class ClickAnim : Script
{
    public const string StateName = "ClickAnim";

    /// <summary>The animation player of the effect object.</summary>
    public Animator? animator;

    /// <summary>The last press, in world coordinates.</summary>
    [NotAuthored] public Vector3 mousePos;

    /// <summary>Run once a frame by the facade: acts only in a frame in which the pointer went down.</summary>
    public void UpdateClickAni()
    {
        var input = game.input;
        if (!input.pointerDownThisFrame || Camera.Main(game) is not { } camera) return;
        var screen = input.pointerDownPosition;
        mousePos = camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        transform.position = new Vector3(mousePos.X, mousePos.Y, 0f);
        animator?.Play(StateName, 0, 0f);
    }

    /// <summary>Kept for the animation's end event; it does nothing.</summary>
    public void IsPlayEnd()
    {
    }
}
