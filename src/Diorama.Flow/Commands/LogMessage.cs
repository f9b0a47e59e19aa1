namespace Diorama.Flow;

/// <summary>Writes a line to the game's log at <see cref="logKind"/>, with the flowchart's path, and goes on.</summary>
[CommandInfo("Scripting", "Log", "Writes a log message to the debug console.")]
public sealed class LogMessage : Command
{
    [Tooltip("Level of the log line")]
    public LogKind logKind = LogKind.Info;

    [Tooltip("Text to write to the log")]
    public StringData text = "";

    public override void OnEnter()
    {
        var log = flowchart.game.log;
        string line = text?.value ?? "";
        string context = flowchart.sceneObject.path;
        switch (logKind)
        {
            case LogKind.Warning: log.Warning(line, context); break;
            case LogKind.Error: log.Error(line, context); break;
            default: log.Info(line, context); break;
        }
        Continue();
    }

    public override string GetSummary() => logKind + ": " + (text?.ToString() ?? "");

    public override Color GetButtonColor() => Color.FromBytes(235, 191, 217);
}
