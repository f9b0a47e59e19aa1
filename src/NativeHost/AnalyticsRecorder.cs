using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Diorama;

namespace NativeHost;

/// <summary>
/// The analytics wrapper "InitAnalysis" hands back: every event and mission call is appended as one JSON line
/// to "analytics.jsonl" in the game's data folder, written on the host's thread in the order called. A line
/// is written whole in one append, so a crash can cut off at most the line being written. Map values keep their
/// Java kind: doubles as numbers, strings as strings.
/// </summary>
internal sealed class AnalyticsRecorder(string path, NativeThread thread, Log log)
{
    private static readonly JsonWriterOptions s_json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The file the lines go to.</summary>
    internal string path { get; } = path;

    public void CustomEvent(string eventID, JavaHashMap? parameters)
    {
        // The map belongs to the caller: read it now, on the caller's thread.
        var entries = parameters?.entries.ToArray();
        Append(w =>
        {
            w.WriteString("call", "CustomEvent");
            w.WriteString("event", eventID);
            if (entries is null)
            {
                w.WriteNull("parameters");
                return;
            }
            w.WriteStartObject("parameters");
            foreach (var (key, value) in entries)
            {
                string name = Convert.ToString(key, CultureInfo.InvariantCulture) ?? "null";
                if (value is double d && double.IsFinite(d)) w.WriteNumber(name, d);
                else if (value is null) w.WriteNull(name);
                else w.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
            }
            w.WriteEndObject();
        });
    }

    public void onBegin(string missionID) => Append(w =>
    {
        w.WriteString("call", "onBegin");
        w.WriteString("mission", missionID);
    });

    public void onCompleted(string missionID) => Append(w =>
    {
        w.WriteString("call", "onCompleted");
        w.WriteString("mission", missionID);
    });

    public void onFaild(string missionID, string failedCause) => Append(w =>
    {
        w.WriteString("call", "onFaild");
        w.WriteString("mission", missionID);
        w.WriteString("cause", failedCause);
    });

    private void Append(Action<Utf8JsonWriter> fields)
    {
        string time = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture);
        thread.Post(() =>
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer, s_json))
            {
                writer.WriteStartObject();
                writer.WriteString("time", time);
                fields(writer);
                writer.WriteEndObject();
            }
            buffer.WriteByte((byte)'\n');
            try
            {
                using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
                file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
                file.Flush(flushToDisk: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"native host: an analytics line could not be written to {path}: {e.Message}");
            }
        });
    }

    /// <summary>The file named by the analytics configuration's "host"."file", if it is a plain file name; else "analytics.jsonl".</summary>
    internal static string FileName(string? configuration, Log log)
    {
        const string standard = "analytics.jsonl";
        if (string.IsNullOrWhiteSpace(configuration)) return standard;
        try
        {
            using var document = JsonDocument.Parse(configuration);
            if (!document.RootElement.TryGetProperty("host", out var host) || !host.TryGetProperty("file", out var file)) return standard;
            string? name = file.GetString();
            // Only a name inside the data folder: the configuration cannot send the records elsewhere.
            if (string.IsNullOrEmpty(name) || name != Path.GetFileName(name) || name is "." or ".." || name.IndexOfAny(['/', '\\', ':']) >= 0)
            {
                log.Error($"native host: the analytics file \"{name}\" is not a plain file name; writing {standard}");
                return standard;
            }
            return name;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            log.Error($"native host: the analytics configuration does not read ({e.Message}); writing {standard}");
            return standard;
        }
    }
}
