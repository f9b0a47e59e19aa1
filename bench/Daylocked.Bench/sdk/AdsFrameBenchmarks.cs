using BenchmarkDotNet.Attributes;
using Diorama;
using NativeHost;
using QMPluginSDK;

namespace Daylocked.Bench.sdk;

/// <summary>
/// A steady headless frame of the game's ad facade over the simulated host, with the banner and the rectangle
/// ad on the screen: the scheduler driven, the host's overlay mirroring its state. It should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AdsFrameBenchmarks
{
    private Game? _game;
    private Game? _empty;
    private NativeHostRuntime? _host;
    private string? _data;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("daylocked-bench-").FullName;
        _empty = new Game(new GameOptions { resourceRoot = ResourcesPath(), dataDirectory = _data, logToConsole = false });
        for (int i = 0; i < 120; i++) _empty.Step();
        _game = new Game(new GameOptions { resourceRoot = ResourcesPath(), dataDirectory = _data, logToConsole = false });
        _host = NativeHostRuntime.Install(_game, "desktop");
        new SceneObject(_game, "ScreenMgr").AddComponent<ScreenMgr>();
        var holder = new SceneObject(_game, "QmSdk");
        holder.SetActive(false);
        var sdk = holder.AddComponent<QmSdk>();
        sdk.IsInitAd = true;
        holder.SetActive(true);
        for (int i = 0; i < 120; i++)
        {
            _game.Step();
            _host.Flush();
        }
        sdk.ShowBannerAd();
        QMAdsManager.SP.ShowAds(EXADSManager.RectAdsID, new System.Numerics.Vector2(360, 700), null);
        for (int i = 0; i < 60; i++)
        {
            _game.Step();
            _host.Flush();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Dispose();
        _game?.Dispose();
        _empty?.Dispose();
        if (_data is not null) Directory.Delete(_data, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "steady frame of an empty game")]
    public void EmptyFrame() => _empty!.Step();

    [Benchmark(Description = "steady frame: banner and rectangle shown, ads driven")]
    public void SteadyFrame() => _game!.Step();

    private static string ResourcesPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Daylocked.slnx"))) return Path.Combine(dir.FullName, "assets", "Resources");
        throw new InvalidOperationException("run the benchmarks inside the repository");
    }
}
