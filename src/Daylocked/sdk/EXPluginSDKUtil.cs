using System.Collections;
using System.Text;
using Diorama;
using QMPluginSDK.Android;
using Quomo;

namespace QMPluginSDK;

/// <summary>
/// The SDK start-up, in a fixed order: <see cref="Init"/> installs the Android binding and starts the store SDKs
/// and analytics from "QMOtherSDKCfg" and "QMAnalyticsCfg"; <see cref="delayInitADS"/>, run as a routine, starts
/// the ads from "QMADSCfg" 0.1 s of game time later. Each asset is XXTEA-enciphered under the configuration key
/// and passed whole to the native side once deciphered. An absent asset switches its service off silently; one
/// that does not decipher with the key is treated as absent, with an error logged.
/// </summary>
public static class EXPluginSDKUtil
{
    private static byte[] m_Key = [];
    private static Game? m_Game;

    /// <summary>Installs the native binding and starts the store SDKs and analytics from <paramref name="game"/>'s resources.</summary>
    public static void Init(Game game, string key)
    {
        ArgumentNullException.ThrowIfNull(game);
        m_Key = Encoding.ASCII.GetBytes(key);
        m_Game = game;
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        _initOtherSDKCfg();
        _initAnalytics();
    }

    /// <summary>Waits 0.1 s of game time, then starts the ads; without "QMADSCfg" no ad adapter is ever installed.</summary>
    public static IEnumerator delayInitADS()
    {
        yield return new WaitForSeconds(0.1f);
        string? text = ReadConfiguration("QMADSCfg");
        if (text is null) yield break;
        var adapter = new QMAdsToEXAdsAdpater();
        adapter.Init(text, 1f / ScreenMgr.Instance.UIScale, false);
        EXADSManager.Init(adapter);
    }

    private static void _initOtherSDKCfg()
    {
        string? text = ReadConfiguration("QMOtherSDKCfg");
        if (text is not null) QMPluginSDKMgr.InitOtherSDK(text);
    }

    private static void _initAnalytics()
    {
        string? text = ReadConfiguration("QMAnalyticsCfg");
        if (text is null) return;
        QMPluginSDKMgr.InitAnalysis(text);
        EXAnalysis.Init(new EXAnalysisAdpater());
    }

    private static string? ReadConfiguration(string name)
    {
        var game = m_Game;
        if (game is null || !game.resources.Exists(name)) return null;
        var asset = game.resources.Load<TextAsset>(name);
        if (asset is null) return null;
        byte[]? plain = QMEncrypt.Decrypt(asset.bytes, m_Key);
        if (plain is null)
        {
            game.log.Error($"{name}: does not decipher with the configuration key; the service it configures stays off");
            return null;
        }
        return new UTF8Encoding(false).GetString(plain);
    }
}
