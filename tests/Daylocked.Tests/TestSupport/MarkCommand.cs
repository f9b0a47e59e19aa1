using Diorama.Flow;

namespace Daylocked.Tests.TestSupport;

/// <summary>A command that counts how often its block reached it, then goes on.</summary>
public sealed class MarkCommand : Command
{
    public int hits;

    public override void OnEnter()
    {
        hits++;
        Continue();
    }
}
