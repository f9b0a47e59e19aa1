using System.Numerics;
using System.Text;
using System.Text.Json;
using Diorama;

/// <summary>
/// The hint catalogue and the hint cards, on the hint panel's object. The hints come from the data folder's
/// "Tip.json" (a copy of the shipped "Jsons/Tip" made on the first start); a rewarded video unlocks the current
/// day's hints for good.
/// </summary>
public sealed partial class TipMgr : MonoSingleton<TipMgr>
{
    public const string FileName = "Tip.json";
    public const string ShippedHints = "Jsons/Tip";

    private static readonly UTF8Encoding s_withMark = new(encoderShouldEmitUTF8Identifier: true);
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = true };

    /// <summary>Where the cards are created.</summary>
    public Transform? ChangTip_Grid;
    /// <summary>The card template: an image, a text as its first child and a <see cref="TipEvent"/>.</summary>
    public SceneObject? Tip_ImgPrefab;
    /// <summary>The hint panel on the same object.</summary>
    [NotAuthored] public TiShi_Mall_Panel? tiShi_Mall_Panel;
    [NotAuthored] public string filePath = "";

    /// <summary>All hints, in file order.</summary>
    public List<Tip> Tips { get; private set; } = [];

    /// <summary>One card per hint, in the order of <see cref="Tips"/>.</summary>
    public List<TipEvent> TipEventList { get; private set; } = [];

    private bool loaded;

    protected override void OnSingletonInit() => tiShi_Mall_Panel = GetComponent<TiShi_Mall_Panel>();

    protected override void Start() => EnsureLoaded();

    // The facade's first day load may come before this component starts; the cards must exist by then.
    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        tiShi_Mall_Panel = GetComponent<TiShi_Mall_Panel>();
        Tips = [];
        TipEventList = [];
        LoadTips();
        DataBindTips();
    }

    /// <summary>Unlocks every hint of day <paramref name="levelId"/> and writes all hints to the hint file.</summary>
    public void UpdateTipInfo(int levelId)
    {
        EnsureLoaded();
        // The cards hold the same records, so unlocking the list unlocks them too.
        foreach (var t in Tips)
            if (t.Level == levelId) t.UnLock = true;
        WriteFile(JsonSerializer.Serialize(Tips, s_json));
    }

    /// <summary>The first hint with identifier <paramref name="id"/>, or null.</summary>
    public Tip? FindTipById(int id)
    {
        foreach (var t in Tips)
            if (t.Id == id) return t;
        return null;
    }

    private void LoadTips()
    {
        filePath = game.app.persistentDataPath + "/" + FileName;
        string? shipped = game.resources.Load<TextAsset>(ShippedHints)?.text;
        if (File.Exists(filePath) && ReadFile() is { } read)
        {
            Tips = read;
            return;
        }
        if (shipped is null)
        {
            game.log.Error($"the shipped hints {ShippedHints} are missing; there are no hints");
            return;
        }
        try
        {
            Tips = Parse(shipped);
        }
        catch (JsonException e)
        {
            game.log.Error($"the shipped hints {ShippedHints} are not a list of hints: {e.Message}");
            return;
        }
        WriteFile(shipped);
    }

    private List<Tip>? ReadFile() => IOUtility.ReadOrSetAside(game, filePath, Parse, "the shipped hints are used");

    private static List<Tip> Parse(string text)
    {
        var tips = JsonSerializer.Deserialize<List<Tip>>(text, s_json);
        if (tips is null || tips.Contains(null!)) throw new JsonException("an entry is not a hint");
        return tips;
    }

    private void WriteFile(string text)
    {
        try
        {
            AtomicFile.WriteAllText(filePath, text, s_withMark);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.log.Error($"the hints could not be written to {filePath}: {e.Message}");
        }
    }

    private void DataBindTips()
    {
        if (Tip_ImgPrefab is null || ChangTip_Grid is null)
        {
            game.log.Error("the hint panel has no card template or card strip; no hint cards", sceneObject.path);
            return;
        }
        var atlas = PTextureMgr.Instance();
        foreach (var t in Tips)
        {
            var card = game.Instantiate(Tip_ImgPrefab, ChangTip_Grid, worldPositionStays: true);
            card.transform.localScale = Vector3.One;
            if (atlas?.LoadAtlasSprite("Sprites/Tip", t.TipImg) is { } sprite && card.GetComponent<Image>() is { } image) image.sprite = sprite;
            if (card.transform.childCount > 0 && card.transform.GetChild(0).GetComponent<Text>() is { } text)
                text.text = LTLocalization.GetText(t.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var tipEvent = card.GetComponent<TipEvent>();
            if (tipEvent is null) continue;
            tipEvent.Tip = t;
            TipEventList.Add(tipEvent);
        }
    }
}
