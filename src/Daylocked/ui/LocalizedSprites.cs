using Diorama;

/// <summary>The language groups the interface's sprites are drawn for.</summary>
public enum LanguageGroup
{
    ChineseSimplified = 0,
    ChineseTraditional = 1,
    Japanese = 2,
    Korean = 3,
    Other = 4,
}

/// <summary>
/// Which sprite each localised interface image takes per language group. A null name keeps the authored sprite.
/// </summary>
public static class LocalizedSprites
{
    /// <summary>The group of a device language; every language not named falls into <see cref="LanguageGroup.Other"/>.</summary>
    public static LanguageGroup GroupOf(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LanguageGroup.ChineseSimplified,
        SystemLanguage.ChineseTraditional => LanguageGroup.ChineseTraditional,
        SystemLanguage.Japanese => LanguageGroup.Japanese,
        SystemLanguage.Korean => LanguageGroup.Korean,
        _ => LanguageGroup.Other,
    };

    private static (string atlas, string? name) UI1(string name) => (TagTool.Res_UI1, name);
    private static (string atlas, string? name) UI3(string name) => (TagTool.Res_UI3, name);
    private static readonly (string atlas, string? name) Keep = (TagTool.Res_UI1, null);

    /// <summary>
    /// Rows: logo, start button, view-hint button, watch-video button, result panel's next button, item-got
    /// panel's OK button, item-got panel's title, home panel's opening button, level-selection title.
    /// Columns: by <see cref="LanguageGroup"/>.
    /// </summary>
    public static readonly (string atlas, string? name)[][] Table =
    [
        [UI1("main-mz-zw"), UI1("main_mz_fw"), UI1("main-mz-rw"), UI1("main-mz-hw"), UI1("main-mz-yw")],
        [UI3("main-zw-start"), UI1("main-yw-start"), UI1("main-yw-start"), UI1("main-yw-start"), UI1("start")],
        [UI1("cakantishi_zw"), UI1("cakantishi_zw"), UI1("cakantishi_rw"), UI1("cakantishi_yw"), UI1("cakantishi_yw")],
        [UI1("rmb_4"), UI1("rmb_4"), UI1("riyuan_4"), UI1("meiyuan_4"), UI1("meiyuan_4")],
        [UI3("yxcg_next_zh"), UI3("yxcg_next_zh"), Keep, Keep, Keep],
        [UI3("xszd_ok_zh"), UI3("xszd_ok_zh"), Keep, Keep, Keep],
        [UI3("xszd_hddj_zh"), UI3("xszd_hddj_zh"), Keep, Keep, Keep],
        [UI3("maina_zw_opening"), UI3("maina_zw_opening"), Keep, Keep, Keep],
        [UI3("xzgq_gq_zh"), Keep, Keep, Keep, Keep],
    ];
}
