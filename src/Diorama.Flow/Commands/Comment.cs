namespace Diorama.Flow;

/// <summary>A note for whoever reads the block; running it does nothing but go on.</summary>
[CommandInfo("", "Comment", "Use comments to record design notes and reminders about your game.")]
public sealed class Comment : Command
{
    [Tooltip("Name of the person or thing making the comment")]
    public string commenterName = "";

    [Tooltip("Text of the comment")]
    public string commentText = "";

    public override string GetSummary() => commenterName.Length > 0 ? commenterName + ": " + commentText : commentText;

    public override Color GetButtonColor() => Color.FromBytes(220, 220, 220);
}
