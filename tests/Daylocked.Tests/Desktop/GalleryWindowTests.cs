using System.Numerics;
using Daylocked.Tests.TestSupport;
using Diorama;
using Diorama.Raylib;

namespace Daylocked.Tests.Desktop;

/// <summary>
/// The gallery in a hidden window, looked at through its pixels. Every window test lives in this class, whose
/// tests xunit runs one after another, and they share one window for the whole run: opening and closing the GL
/// window again and again in one process crashed the test host now and then under xvfb.
/// </summary>
public class GalleryWindowTests
{
    private const int width = 540, height = 960;
    private static readonly Lazy<RaylibBackend> s_window =
        new(() => new RaylibBackend(new RaylibWindowOptions { size = (width, height), hidden = true, keepFrames = true, paceFrames = false, audio = false }));

    private static (Game game, RaylibBackend window) OpenGallery(SystemLanguage language = SystemLanguage.English)
    {
        var window = s_window.Value;
        var game = new Game(new GameOptions
        {
            resourceRoot = Path.Combine(AppContext.BaseDirectory, "Resources"),
            dataDirectory = Path.Combine(Path.GetTempPath(), "daylocked-window-" + Guid.NewGuid().ToString("N")),
            language = language,
            backend = new BorrowedBackend(window),
            logToConsole = false,
        });
        Assert.NotNull(game.LoadSceneNow("Scenes/Gallery"));
        game.Run(3);
        return (game, window);
    }

    /// <summary>How many pixels inside the element's screen rectangle differ between two frames.</summary>
    private static int ChangedPixels(byte[] before, byte[] after, Rect area)
    {
        int changed = 0;
        for (int y = Math.Max(0, (int)area.yMin); y < Math.Min(height, (int)area.yMax); y++)
        {
            // Frames come top row first; the engine's screen has y up.
            int row = height - 1 - y;
            for (int x = Math.Max(0, (int)area.xMin); x < Math.Min(width, (int)area.xMax); x++)
            {
                int o = (row * width + x) * 4;
                if (Math.Abs(before[o] - after[o]) + Math.Abs(before[o + 1] - after[o + 1]) + Math.Abs(before[o + 2] - after[o + 2]) > 60) changed++;
            }
        }
        return changed;
    }

    private static Rect ScreenRect(Game game, string path)
    {
        var rect = (RectTransform)SceneObjectAt(game, path).transform;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = Camera.Main(game)!;
        var min = camera.WorldToScreenPoint(corners[0]);
        var max = camera.WorldToScreenPoint(corners[2]);
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    private static SceneObject SceneObjectAt(Game game, string path) =>
        game.Find(path) ?? throw new InvalidOperationException($"the gallery has no {path}");

    /// <summary>Draws a frame without the text and tells how much of its rectangle the text had covered.</summary>
    private static int TextPixels(Game game, RaylibBackend window, string path)
    {
        var text = SceneObjectAt(game, path).GetComponent<Text>()!;
        var with = window.CaptureFrame()!;
        string saved = text.text;
        text.text = "";
        game.Step();
        var without = window.CaptureFrame()!;
        text.text = saved;
        game.Step();
        return ChangedPixels(with, without, ScreenRect(game, path));
    }

    [WindowFact]
    public void The_gallery_shows_its_world_its_interface_and_its_texts()
    {
        var (game, window) = OpenGallery();
        using var _ = game;
        var frame = window.CaptureFrame()!;
        Assert.Equal(width * height * 4, frame.Length);
        var colours = new HashSet<int>();
        for (int i = 0; i < frame.Length; i += 4) colours.Add(frame[i] << 16 | frame[i + 1] << 8 | frame[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
        Assert.True(TextPixels(game, window, "UICanvas/Title") > 300, "the title text is not drawn");
        Assert.True(TextPixels(game, window, "UICanvas/Panel/English") > 300, "the English text is not drawn");
        Assert.True(window.textsRasterized > 10);

        string file = Path.Combine(Path.GetTempPath(), "daylocked-gallery-" + Guid.NewGuid().ToString("N") + ".png");
        Assert.True(window.SaveScreenshot(file));
        Assert.True(new FileInfo(file).Length > 10_000);
        File.Delete(file);
    }

    [WindowFact]
    public void Chinese_Japanese_and_Korean_render_with_the_OSs_fonts()
    {
        var (game, window) = OpenGallery(SystemLanguage.Japanese);
        using var _ = game;
        Assert.Equal(0, window.missingGlyphs);
        foreach (var line in new[] { "UICanvas/Panel/Chinese", "UICanvas/Panel/Japanese", "UICanvas/Panel/Korean" })
            Assert.True(TextPixels(game, window, line) > 300, $"{line} is not drawn");
    }

    [WindowFact]
    public void A_steady_frame_rasterises_no_text_and_a_tap_reaches_the_button()
    {
        var (game, window) = OpenGallery();
        using var _ = game;
        int before = window.textsRasterized;
        game.Run(10);
        Assert.Equal(before, window.textsRasterized);

        var tap = ScreenRect(game, "UICanvas/Panel/Tap").center;
        game.input.Enqueue(new InputEvent(InputEventKind.PointerMove, tap));
        game.input.Enqueue(new InputEvent(InputEventKind.PointerDown, tap));
        game.Step();
        game.input.Enqueue(new InputEvent(InputEventKind.PointerUp, tap));
        game.Step();
        Assert.Equal("Tapped once", SceneObjectAt(game, "UICanvas/Panel/Counter").GetComponent<Text>()!.text);
    }
}
