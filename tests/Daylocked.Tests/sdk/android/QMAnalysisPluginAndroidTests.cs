using Daylocked.Tests.TestSupport;
using QMPluginSDK;
using QMPluginSDK.Android;

namespace Daylocked.Tests.sdk.android;

[Collection(SdkCollection.name)]
public sealed class QMAnalysisPluginAndroidTests : IDisposable
{
    private readonly SdkProcess _process = new();

    public QMAnalysisPluginAndroidTests()
    {
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        QMPluginSDKMgr.InitAnalysis("{}");
        _process.native.Clear();
    }

    public void Dispose() => _process.Dispose();

    public static TheoryData<Dictionary<string, object?>?, string> Maps => new()
    {
        { null, "CustomEvent e null" },
        { new(), "CustomEvent e null" },
        { new() { ["level"] = 3, ["name"] = "Day3" }, "CustomEvent e level=3:Double,name=Day3:String" },
        { new() { ["score"] = 2.5f, ["big"] = 12345678901L }, "CustomEvent e score=2.5:Double,big=12345678901:Double" },
        // Neither text nor a number: sent as its text, since the Android side cannot make a double of it.
        { new() { ["won"] = true, ["none"] = null }, "CustomEvent e won=True:String,none=:String" },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Event_parameters_become_an_android_map_of_strings_and_doubles(Dictionary<string, object?>? parameters, string recorded)
    {
        QMPluginSDKMgr.QMAnalysisPlugin!.CustomEvent("e", parameters);

        Assert.Equal([recorded], _process.native.calls);
    }

    [Fact]
    public void Numbers_travel_by_their_invariant_text_whatever_the_culture()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            QMPluginSDKMgr.QMAnalysisPlugin!.CustomEvent("e", new Dictionary<string, object?> { ["score"] = 2.5 });
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }

        Assert.Equal(["CustomEvent e score=2.5:Double"], _process.native.calls);
    }
}
