using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using ArtBaker.Baking;
using ArtBaker.Content;
using Quomo;

namespace ArtBaker.Ciphers;

/// <summary>
/// The baked data assets: the item and hint tables ("Jsons/Item", "Jsons/Tip"), the enciphered localisation
/// tables ("LTLocalization/&lt;code&gt;") and the enciphered SDK configuration assets at the store's root.
/// </summary>
public static class DataAssets
{
    /// <summary>The SDK configuration assets, each baked from Data/sdk/&lt;name&gt;.json.</summary>
    public static readonly string[] ConfigurationAssets = ["QMADSCfg", "QMAnalyticsCfg", "QMOtherSDKCfg"];

    private static readonly JsonSerializerOptions json = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(ContentSources content, BakeOutput output)
    {
        output.WriteText("Jsons/Item.json", ItemTable(content));
        output.WriteText("Jsons/Tip.json", TipTable(content));
        foreach (string code in HintRecord.LanguageCodes)
            output.WriteText($"LTLocalization/{code}.txt", LocalisationCipher.Encrypt(LocalisationTable(content, code), GameSettings.LocalisationKey));
        foreach (string name in ConfigurationAssets)
        {
            // Compacted so the native side gets one line, and checked so a broken source never ships.
            string text = JsonNode.Parse(ContentSources.ReadText($"sdk/{name}.json"))!.ToJsonString();
            output.WriteBytes(name + ".bytes", QMEncrypt.Encrypt(text, GameSettings.ConfigurationKey));
        }
    }

    /// <summary>The plain JSON of one language's table: {"LanguageType": code, "LanguageData": {hint id: text}}.</summary>
    public static string LocalisationTable(ContentSources content, string code)
    {
        var data = new JsonObject();
        foreach (var hint in content.Hints) data[hint.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)] = hint.Texts[code];
        var table = new JsonObject { ["LanguageType"] = code, ["LanguageData"] = data };
        return table.ToJsonString(json);
    }

    private static string ItemTable(ContentSources content)
    {
        var rows = new JsonArray();
        for (int i = 0; i < content.Items.Count; i++)
        {
            var item = content.Items[i];
            rows.Add(new JsonObject
            {
                ["ID"] = i + 1,
                ["Name"] = item.Name,
                ["Sprite"] = ItemRecord.AtlasPath,
                ["ItemType"] = item.Type,
                ["Description"] = $"{item.Zh}: {item.Description}",
            });
        }
        return rows.ToJsonString(json) + "\n";
    }

    private static string TipTable(ContentSources content)
    {
        var rows = new JsonArray();
        foreach (var hint in content.Hints)
            rows.Add(new JsonObject { ["Id"] = hint.Id, ["Level"] = hint.Day, ["TipImg"] = hint.Image, ["UnLock"] = false });
        return rows.ToJsonString(json) + "\n";
    }
}
