using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Testing;
using global::NativeHost;

namespace Daylocked.Tests.NativeHost;

/// <summary>A headless game with the simulated host installed; frames step the host's clock.</summary>
public sealed class HostHarness : IDisposable
{
    public const string adsConfig = """
        {
          "ads": [
            { "id": "banner", "type": "banner", "width": 720, "height": 112 },
            { "id": "rect", "type": "banner", "width": 600, "height": 500 },
            { "id": "interstitial", "type": "interstitial" },
            { "id": "rewardedvideo", "type": "rewardedvideo" },
            { "id": "stubborn", "type": "banner", "width": 720, "height": 112 },
            { "id": "empty", "type": "banner", "width": 720, "height": 112 },
            { "id": "private", "type": "interstitial" }
          ],
          "host": {
            "seed": 3,
            "defaults": { "fill": 1.0, "loadDelaySeconds": 0.5 },
            "units": {
              "rewardedvideo": { "loadDelaySeconds": 1.0, "videoSeconds": 3, "skippableAfterSeconds": 1 },
              "stubborn": { "failFirstLoads": 2 },
              "empty": { "fill": 0 },
              "private": { "permission": false }
            }
          }
        }
        """;

    private readonly SdkProcess _process = new(withFakes: false);

    public HostHarness(string resourceRoot, string channel = "desktop", SystemLanguage language = SystemLanguage.English)
    {
        harness = new GameHarness(resourceRoot, language: language, setup: ActiveGame.Use);
        host = NativeHostRuntime.Install(harness.game, channel);
    }

    public GameHarness harness { get; }
    public Game game => harness.game;
    public NativeHostRuntime host { get; }

    /// <summary>Steps frames for at least <paramref name="seconds"/>, letting the host's due callbacks go out after each.</summary>
    public void Run(float seconds)
    {
        int frames = Math.Max(1, (int)Math.Ceiling(seconds / harness.backend.frameStep - 1e-6));
        for (int i = 0; i < frames; i++)
        {
            harness.Step();
            host.Flush();
        }
    }

    /// <summary>What the host's overlay shows now.</summary>
    public List<string> Screen() => [.. game.FindObjectOfType<HostOverlay>()!.Describe()];

    public void Press(string control) => game.FindObjectOfType<HostOverlay>()!.Press(control);

    public void Dispose()
    {
        host.Dispose();
        harness.Dispose();
        _process.Dispose();
    }
}
