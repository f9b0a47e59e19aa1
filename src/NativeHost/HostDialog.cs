namespace NativeHost;

/// <summary>One modal dialog the host shows: its id, texts and buttons (null when the dialog has none of that kind).</summary>
internal sealed record HostDialog(int id, string title, string message, string? ok, string? close);
