using ArtBaker.Atlases;
using ArtBaker.Content;
using ArtBaker.Drawing;
using SkiaSharp;

namespace ArtBaker.Art;

/// <summary>
/// The interface's words, drawn into sprites: "Sprites/Main/UI1" holds the logos, buttons and titles of the
/// non-Chinese and shared languages plus the days' result pictures; "Sprites/Main/UI3" the Chinese ones.
/// Every text sprite has a fixed size and its letters shrink to fit, so the sheets' layouts do not depend
/// on the fonts (only their pixels do).
/// </summary>
public static class TextSpriteArt
{
    public const string Ui1Path = "Sprites/Main/UI1";
    public const string Ui3Path = "Sprites/Main/UI3";

    private enum Kind { Logo, Start, Hint, Video, Win, Lose, Next, Ok, Banner, Opening }

    private sealed record Entry(string Name, Kind Kind, TextLanguage Language, string Text);

    private static readonly Entry[] ui1 =
    [
        new("main-mz-zw", Kind.Logo, TextLanguage.SimplifiedChinese, "每日密室"),
        new("main_mz_fw", Kind.Logo, TextLanguage.TraditionalChinese, "每日密室"),
        new("main-mz-rw", Kind.Logo, TextLanguage.Japanese, "毎日密室"),
        new("main-mz-hw", Kind.Logo, TextLanguage.Korean, "매일 밀실"),
        new("main-mz-yw", Kind.Logo, TextLanguage.English, "Daylocked"),
        new("main-yw-start", Kind.Start, TextLanguage.English, "START"),
        new("start", Kind.Start, TextLanguage.English, "START"),
        new("cakantishi_zw", Kind.Hint, TextLanguage.SimplifiedChinese, "查看提示"),
        new("cakantishi_rw", Kind.Hint, TextLanguage.Japanese, "ヒントを見る"),
        new("cakantishi_yw", Kind.Hint, TextLanguage.English, "View hints"),
        new("rmb_4", Kind.Video, TextLanguage.TraditionalChinese, "看影片"),
        new("riyuan_4", Kind.Video, TextLanguage.Japanese, "動画を見る"),
        new("meiyuan_4", Kind.Video, TextLanguage.English, "Watch video"),
        new("clear", Kind.Win, TextLanguage.English, "CLEAR!"),
        new("gameover", Kind.Lose, TextLanguage.English, "GAME OVER"),
        new("yxcg_next_en", Kind.Next, TextLanguage.English, "NEXT DAY"),
        new("xszd_ok_en", Kind.Ok, TextLanguage.English, "OK"),
        new("xszd_hddj_en", Kind.Banner, TextLanguage.English, "NEW ITEM!"),
        new("maina_yw_opening", Kind.Opening, TextLanguage.English, "OPENING"),
        new("xzgq_gq_en", Kind.Banner, TextLanguage.English, "CHOOSE A DAY"),
    ];

    private static readonly Entry[] ui3 =
    [
        new("yxcg_clear_zh", Kind.Win, TextLanguage.SimplifiedChinese, "游戏成功"),
        new("yxsb_gameover_zh", Kind.Lose, TextLanguage.SimplifiedChinese, "游戏失败"),
        new("main-zw-start", Kind.Start, TextLanguage.SimplifiedChinese, "开始游戏"),
        new("yxcg_next_zh", Kind.Next, TextLanguage.SimplifiedChinese, "下一天"),
        new("xszd_ok_zh", Kind.Ok, TextLanguage.SimplifiedChinese, "好的"),
        new("xszd_hddj_zh", Kind.Banner, TextLanguage.SimplifiedChinese, "得到道具"),
        new("maina_zw_opening", Kind.Opening, TextLanguage.SimplifiedChinese, "序幕"),
        new("xzgq_gq_zh", Kind.Banner, TextLanguage.SimplifiedChinese, "选择关卡"),
    ];

    /// <summary>Every text sprite name by atlas, for the docs and the tests' cross-check.</summary>
    public static IEnumerable<(string Atlas, string Name, string Text)> Names =>
        ui1.Select(e => (Ui1Path, e.Name, e.Text)).Concat(ui3.Select(e => (Ui3Path, e.Name, e.Text)));

    public static IEnumerable<Atlas> Build(ContentSources content)
    {
        var first = new Atlas(Ui1Path, usesFonts: true);
        foreach (var e in ui1) first.Add(e.Name, Draw(e));
        foreach (var day in content.Days) first.Add(day.ResultPicture, Days.DayArtCatalog.For(day).ResultPicture(day));
        var third = new Atlas(Ui3Path, usesFonts: true);
        foreach (var e in ui3) third.Add(e.Name, Draw(e));
        return [first, third];
    }

    private static SKBitmap Draw(Entry e) => e.Kind switch
    {
        Kind.Logo => Pictures.Draw(600, 280, p => Logo(p, e)),
        Kind.Start => Pictures.Draw(340, 130, p => ButtonText(p, 340, 130, Palette.Green, e, 60)),
        Kind.Hint => Pictures.Draw(320, 110, p => ButtonText(p, 320, 110, Palette.Orange, e, 46)),
        Kind.Video => Pictures.Draw(340, 120, p => VideoButton(p, e)),
        Kind.Win => Pictures.Draw(540, 180, p => Title(p, e, win: true)),
        Kind.Lose => Pictures.Draw(540, 180, p => Title(p, e, win: false)),
        Kind.Next => Pictures.Draw(300, 120, p => ButtonText(p, 300, 120, Palette.Green, e, 50)),
        Kind.Ok => Pictures.Draw(240, 110, p => ButtonText(p, 240, 110, Palette.Green, e, 52)),
        Kind.Banner => Pictures.Draw(460, 110, p => BannerText(p, e)),
        Kind.Opening => Pictures.Draw(260, 100, p => ButtonText(p, 260, 100, Palette.Purple, e, 44)),
        _ => throw new ArgumentOutOfRangeException(nameof(e)),
    };

    private static void ButtonText(Painter p, float w, float h, SKColor colour, Entry e, float size)
    {
        var face = UiKit.Button(p, new SKRect(0, 0, w, h), colour);
        face.Inflate(-18, -4);
        TextPainter.Draw(p.Canvas, e.Text, face, e.Language, TextStyle.Button(size));
    }

    private static void VideoButton(Painter p, Entry e)
    {
        var face = UiKit.Button(p, new SKRect(0, 0, 340, 120), Palette.Blue);
        p.OutlineWidth = 4;
        p.ShadowDrop = 0;
        p.Body(Shapes.Circle(face.Left + 46, face.MidY, 30), Palette.White);
        p.Part(Shapes.Svg($"M{face.Left + 38} {face.MidY - 15} L{face.Left + 62} {face.MidY} L{face.Left + 38} {face.MidY + 15} Z"), Palette.Red, 3);
        TextPainter.Draw(p.Canvas, e.Text, new SKRect(face.Left + 86, face.Top, face.Right - 14, face.Bottom), e.Language, TextStyle.Button(44));
    }

    private static void BannerText(Painter p, Entry e)
    {
        var band = UiKit.Ribbon(p, 460, 110, Palette.Red);
        band.Inflate(-10, 0);
        TextPainter.Draw(p.Canvas, e.Text, band, e.Language, TextStyle.Button(48));
    }

    private static void Title(Painter p, Entry e, bool win)
    {
        var colour = win ? Palette.Gold : Palette.Navy.Light(0.25f);
        if (win)
        {
            p.OutlineWidth = 3;
            p.ShadowDrop = 2;
            p.Body(Shapes.Star(40, 40, 30, 13), Palette.Yellow);
            p.Body(Shapes.Star(500, 44, 26, 11), Palette.Yellow);
            p.Body(Shapes.Star(270, 18, 14, 6), Palette.Yellow.Light(0.3f));
        }
        else
        {
            p.OutlineWidth = 3;
            p.Body(Shapes.Svg("M26 54 Q26 30 50 32 Q60 14 80 24 Q100 20 100 44 Q104 62 84 62 H40 Q24 62 26 54 Z"), Palette.Grey.Light(0.3f));
            for (int i = 0; i < 3; i++) p.Line(44 + (i * 18), 72, 40 + (i * 18), 86, Palette.Blue, 4);
        }
        var band = new SKRect(30, 50, 510, 170);
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 5;
        p.Body(Shapes.RoundRect(band.Left, band.Top, band.Width, band.Height, 40), colour);
        p.Shine(Shapes.RoundRect(band.Left, band.Top, band.Width, band.Height, 40), Shapes.Rect(band.Left, band.Top, band.Width, 40), 80);
        band.Inflate(-26, -6);
        TextPainter.Draw(p.Canvas, e.Text, band, e.Language, TextStyle.Button(84));
    }

    private static void Logo(Painter p, Entry e)
    {
        p.OutlineWidth = UiKit.Edge;
        p.ShadowDrop = 6;
        p.Body(Shapes.RoundRect(80, 40, 510, 210, 60), Palette.Cream);
        p.Outline(Shapes.RoundRect(94, 54, 482, 182, 48), Palette.Sand, 4);
        Emblem.DrawAt(p, 110, 140, 220);
        bool english = e.Language == TextLanguage.English;
        var titleBox = english ? new SKRect(210, 70, 575, 220) : new SKRect(210, 60, 575, 180);
        var style = new TextStyle(english ? 96 : 104, Palette.Orange, 14, Palette.Ink, 5);
        TextPainter.Draw(p.Canvas, e.Text, titleBox, e.Language, style);
        if (!english)
            TextPainter.Draw(p.Canvas, "DAYLOCKED", new SKRect(240, 178, 560, 226), TextLanguage.English, new TextStyle(34, Palette.Navy, 0, Palette.Ink, 0));
    }
}
