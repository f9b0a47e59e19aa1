using System.Text.Json;
using Diorama;

namespace NativeHost;

/// <summary>
/// The host's reading of the ads configuration the game passes to "InitAds": the units of "ads" (id, type,
/// size) and the host's own section "host" (a random seed, defaults, and per-unit overrides of fill, load
/// delay, failed first loads, permission and video timing). Text that does not read is logged and the host
/// runs with no units described, so every load fails.
/// </summary>
internal sealed class HostAdsConfig
{
    private readonly Dictionary<string, AdUnitSettings> _units = new(StringComparer.Ordinal);

    public int seed { get; private set; } = 1;

    /// <summary>The settings of an ad id; an undescribed id is <see cref="AdKind.Unknown"/>.</summary>
    public AdUnitSettings For(string id) => _units.TryGetValue(id, out var settings) ? settings : new AdUnitSettings { kind = AdKind.Unknown };

    public static HostAdsConfig Parse(string? text, Log log)
    {
        var config = new HostAdsConfig();
        if (string.IsNullOrWhiteSpace(text))
        {
            log.Error("native host: the ads configuration is empty; no ad unit is described");
            return config;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            config.Read(document.RootElement, log);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            log.Error($"native host: the ads configuration does not read ({e.Message}); no ad unit is described");
            config._units.Clear();
        }
        return config;
    }

    private void Read(JsonElement root, Log log)
    {
        JsonElement host = root.TryGetProperty("host", out var h) && h.ValueKind == JsonValueKind.Object ? h : default;
        if (host.ValueKind == JsonValueKind.Object && host.TryGetProperty("seed", out var s)) seed = s.GetInt32();
        var defaults = Overlay(new AdUnitSettings(), host.ValueKind == JsonValueKind.Object && host.TryGetProperty("defaults", out var d) ? d : default);
        JsonElement overrides = host.ValueKind == JsonValueKind.Object && host.TryGetProperty("units", out var u) ? u : default;
        if (!root.TryGetProperty("ads", out var ads) || ads.ValueKind != JsonValueKind.Array)
        {
            log.Error("native host: the ads configuration has no \"ads\" list; no ad unit is described");
            return;
        }
        foreach (var row in ads.EnumerateArray())
        {
            string id = row.GetProperty("id").GetString() ?? throw new FormatException("an ad row without an id");
            var kind = (row.TryGetProperty("type", out var t) ? t.GetString() : null) switch
            {
                "banner" => AdKind.Banner,
                "interstitial" => AdKind.Interstitial,
                "rewardedvideo" => AdKind.RewardedVideo,
                var other => throw new FormatException($"ad \"{id}\" has the unknown type \"{other}\""),
            };
            var settings = defaults with
            {
                kind = kind,
                width = row.TryGetProperty("width", out var w) ? w.GetSingle() : 0f,
                height = row.TryGetProperty("height", out var hh) ? hh.GetSingle() : 0f,
            };
            if (overrides.ValueKind == JsonValueKind.Object && overrides.TryGetProperty(id, out var own)) settings = Overlay(settings, own);
            _units[id] = settings;
        }
    }

    private static AdUnitSettings Overlay(AdUnitSettings settings, JsonElement values)
    {
        if (values.ValueKind != JsonValueKind.Object) return settings;
        foreach (var p in values.EnumerateObject())
        {
            settings = p.Name switch
            {
                "fill" => settings with { fill = Math.Clamp(p.Value.GetDouble(), 0.0, 1.0) },
                "loadDelaySeconds" => settings with { loadDelaySeconds = Math.Max(0.0, p.Value.GetDouble()) },
                "failFirstLoads" => settings with { failFirstLoads = Math.Max(0, p.Value.GetInt32()) },
                "permission" => settings with { permission = p.Value.GetBoolean() },
                "videoSeconds" => settings with { videoSeconds = Math.Max(0.0, p.Value.GetDouble()) },
                "skippableAfterSeconds" => settings with { skippableAfterSeconds = Math.Max(0.0, p.Value.GetDouble()) },
                _ => settings,
            };
        }
        return settings;
    }
}
