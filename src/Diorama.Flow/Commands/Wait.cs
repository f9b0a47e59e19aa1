namespace Diorama.Flow;

/// <summary>Holds the block for <see cref="duration"/> seconds of game time (0 or less: until the next frame).</summary>
[CommandInfo("Flow", "Wait", "Waits for period of time before executing the next command in the block.")]
public sealed class Wait : Command
{
    [Tooltip("Duration to wait for, in seconds")]
    public FloatData duration = 1f;

    public override void OnEnter() => ContinueAfter(duration?.value ?? 0f);

    public override string GetSummary() => (duration?.ToString() ?? "0") + " seconds";

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
