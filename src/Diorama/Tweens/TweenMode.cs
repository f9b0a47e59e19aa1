namespace Diorama;

/// <summary>How a tween's two end values are found.</summary>
internal enum TweenMode
{
    /// <summary>From the current value to the given one.</summary>
    To,

    /// <summary>From the given value back to the current one; the object jumps to the given value at once.</summary>
    From,

    /// <summary>From the current value by the given amount.</summary>
    Add,

    /// <summary>Rotation only: by the given amount in whole turns.</summary>
    By,
}
