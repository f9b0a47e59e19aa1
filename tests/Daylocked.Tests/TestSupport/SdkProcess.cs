using Diorama;
using Diorama.Testing;
using QMChannel;
using QMPluginSDK;
using QMPluginSDK.Android;
using Quomo;

namespace Daylocked.Tests.TestSupport;

/// <summary>Tests of the SDK share its process-wide state, so they never run beside each other.</summary>
[CollectionDefinition(name, DisableParallelization = true)]
public sealed class SdkCollection
{
    public const string name = "process-wide SDK state";
}

/// <summary>
/// A process in which the SDK never ran: every process-wide piece of it forgotten, the recording fakes
/// registered as the native classes. Disposing takes the fakes away and forgets everything again.
/// </summary>
public sealed class SdkProcess : IDisposable
{
    private readonly IDisposable? _sdkClass;
    private readonly IDisposable? _dialogClass;

    /// <summary>Without <paramref name="withFakes"/> the native classes are left to whoever registers them (the host).</summary>
    public SdkProcess(bool withFakes = true)
    {
        Forget();
        if (!withFakes) return;
        _sdkClass = AndroidClassRegistry.Register(Utils.QMPluginSDKClassName, native);
        _dialogClass = AndroidClassRegistry.Register(QMDialogManager.DialogClassName, dialogs);
    }

    public FakeNativeSdk native { get; } = new();
    public FakeNativeDialogs dialogs { get; } = new();

    /// <summary>The bus, scheduler and dispatcher the game start makes, in <paramref name="game"/>.</summary>
    public static void StartFramework(Game game)
    {
        ActiveGame.Use(game);
        QMEventManager.SP = new QMEventManager();
        QMSchedule.SP = new QMSchedule();
        Loom.Initialize(game);
    }

    public void Dispose()
    {
        _sdkClass?.Dispose();
        _dialogClass?.Dispose();
        Forget();
    }

    private static void Forget()
    {
        QMPluginSDKMgr.ResetForTests();
        QMPluginSDKAndroid.ResetForTests();
        QMAdsManager.ResetForTests();
        EXADSManager.ResetForTests();
        EXAnalysis.ResetForTests();
        AdsUtils.SP.ResetForTests();
        QMDialogManager.ResetForTests();
        ChannelManager.ResetForTests();
        Loom.ResetForTests();
        UserXY.init_QMPluginSDK = false;
        QMEventManager.SP = null;
        QMSchedule.SP = null;
    }
}

/// <summary>The scene pieces the SDK start-up stands on, made in code.</summary>
public static class SdkScene
{
    /// <summary>Adds the screen manager and a <see cref="QmSdk"/> set up before it wakes, as a scene document would.</summary>
    public static QmSdk AddQmSdk(Game game, bool isInitAd = true, bool testMode = false)
    {
        ActiveGame.Use(game);
        new SceneObject(game, "ScreenMgr").AddComponent<ScreenMgr>();
        var holder = new SceneObject(game, "QmSdk");
        holder.SetActive(false);
        var sdk = holder.AddComponent<QmSdk>();
        sdk.IsInitAd = isInitAd;
        sdk.OpenTestMode_RewardeAd = testMode;
        holder.SetActive(true);
        return sdk;
    }
}

/// <summary>
/// A fresh SDK process with the recording fakes, a headless game on a throw-away resource folder, the bus,
/// scheduler and dispatcher started, and the Android binding installed, as the start-up leaves them before the
/// ads start.
/// </summary>
public sealed class SdkGame : IDisposable
{
    private readonly TempRoot _root = new();

    public SdkGame(SystemLanguage language = SystemLanguage.English)
    {
        harness = _root.StartGame(language);
        SdkProcess.StartFramework(harness.game);
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
    }

    public SdkProcess process { get; } = new();
    public GameHarness harness { get; }
    public FakeNativeSdk native => process.native;

    public void Dispose()
    {
        harness.Dispose();
        _root.Dispose();
        process.Dispose();
    }
}
