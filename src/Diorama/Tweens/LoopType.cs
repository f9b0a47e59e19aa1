namespace Diorama;

/// <summary>What a tween does when it reaches its end.</summary>
public enum LoopType
{
    /// <summary>It stops there and sends its completion message.</summary>
    None,

    /// <summary>It starts again from its start value, for ever; no completion message.</summary>
    Loop,

    /// <summary>It runs back to its start value, then forward again, for ever; no completion message.</summary>
    PingPong,
}
