namespace NativeHost;

/// <summary>
/// What the window shows of one ad unit this frame: where (screen pixels from the top-left, the centre at
/// <see cref="x"/>, <see cref="y"/> when placed), how big (screen pixels), and for a video how far it is.
/// </summary>
internal readonly record struct AdView(
    string id,
    AdKind kind,
    AdState state,
    bool visible,
    bool placed,
    int x,
    int y,
    float width,
    float height,
    double remainingSeconds,
    bool skippable,
    bool watched);
