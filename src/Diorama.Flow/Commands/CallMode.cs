namespace Diorama.Flow;

/// <summary>What the calling block does when a call-block command starts another block.</summary>
public enum CallMode
{
    /// <summary>Waits until the called block has finished (or was stopped), then goes on.</summary>
    WaitUntilFinished,

    /// <summary>Goes on at once; both blocks run.</summary>
    Continue,

    /// <summary>Stops first, then starts the called block: a block can restart itself this way.</summary>
    Stop,
}
