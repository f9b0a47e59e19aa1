using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Diorama.Raylib;
using RL = Raylib_cs.Raylib;

namespace Diorama.Bench;

/// <summary>
/// One frame of 2,000 world sprites and 300 interface elements (260 images, 40 texts) through the engine, against
/// a bare Raylib-cs loop drawing the same 2,300 textured quads, in the same window, process and run. Needs a
/// display big enough for a 720 × 1280 window, e.g.
/// <c>xvfb-run -a -s "-screen 0 1600x1600x24" dotnet run -c Release --project bench/Diorama.Bench -- --filter *FrameBenchmarks*</c>.
/// </summary>
[Config(typeof(InProcessConfig))]
[MemoryDiagnoser]
public class FrameBenchmarks
{
    public const int spriteCount = 2000, imageCount = 260, textCount = 40, width = 720, height = 1280;

    private sealed class InProcessConfig : ManualConfig
    {
        public InProcessConfig() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance).WithWarmupCount(3).WithIterationCount(10));
    }

    private readonly record struct Quad(Raylib_cs.Rectangle source, Raylib_cs.Rectangle destination, float rotation, Raylib_cs.Color tint);

    private static RaylibBackend? s_window;
    private static Game? s_game;
    private static Raylib_cs.Texture2D s_atlas;
    private static Quad[] s_quads = [];
    private static Vector2[] s_corners = [];
    private static int s_textsAfterSetup;

    [GlobalSetup]
    public void Setup()
    {
        if (s_game is not null) return;
        s_window = new RaylibBackend(new RaylibWindowOptions { size = (width, height), paceFrames = false, audio = false, title = "Diorama bench" });
        string root = Path.Combine(AppContext.BaseDirectory, "Resources");
        s_game = new Game(new GameOptions
        {
            resourceRoot = root,
            dataDirectory = Path.Combine(Path.GetTempPath(), "diorama-bench"),
            backend = s_window,
            logToConsole = false,
        });
        s_quads = BuildScene(s_game);
        s_corners = Corners(s_quads);
        s_atlas = RL.LoadTexture(Path.Combine(root, "Sprites/Gallery/Shapes.png"));
        RL.SetTextureFilter(s_atlas, Raylib_cs.TextureFilter.Bilinear);
        for (int i = 0; i < 30; i++) s_game.Step();
        s_textsAfterSetup = s_window.textsRasterized;
    }

    [Benchmark(Baseline = true, Description = "bare Raylib-cs: 2,300 quads")]
    public void BareRaylib()
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(27, 35, 48, 255));
        var quads = s_quads;
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            RL.DrawTexturePro(s_atlas, q.source, q.destination, new Vector2(q.destination.Width * 0.5f, q.destination.Height * 0.5f), q.rotation, q.tint);
        }
        RL.EndDrawing();
    }

    /// <summary>The least any drawing of these quads costs: one run of rlgl quads, corners computed beforehand.</summary>
    [Benchmark(Description = "bare Raylib-cs: 2,300 quads in one rlgl run")]
    public void BareRlgl()
    {
        RL.BeginDrawing();
        RL.ClearBackground(new Raylib_cs.Color(27, 35, 48, 255));
        var corners = s_corners;
        float tw = s_atlas.Width, th = s_atlas.Height;
        Raylib_cs.Rlgl.SetTexture(s_atlas.Id);
        Raylib_cs.Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        for (int i = 0; i < s_quads.Length; i++)
        {
            var src = s_quads[i].source;
            float u0 = src.X / tw, v0 = src.Y / th, u1 = (src.X + src.Width) / tw, v1 = (src.Y + src.Height) / th;
            Raylib_cs.Rlgl.Color4ub(255, 255, 255, 255);
            Raylib_cs.Rlgl.TexCoord2f(u0, v0);
            Raylib_cs.Rlgl.Vertex2f(corners[i * 4].X, corners[i * 4].Y);
            Raylib_cs.Rlgl.TexCoord2f(u0, v1);
            Raylib_cs.Rlgl.Vertex2f(corners[i * 4 + 1].X, corners[i * 4 + 1].Y);
            Raylib_cs.Rlgl.TexCoord2f(u1, v1);
            Raylib_cs.Rlgl.Vertex2f(corners[i * 4 + 2].X, corners[i * 4 + 2].Y);
            Raylib_cs.Rlgl.TexCoord2f(u1, v0);
            Raylib_cs.Rlgl.Vertex2f(corners[i * 4 + 3].X, corners[i * 4 + 3].Y);
        }
        Raylib_cs.Rlgl.End();
        Raylib_cs.Rlgl.SetTexture(0);
        RL.EndDrawing();
    }

    [Benchmark(Description = "engine: 2,000 sprites + 300 interface elements")]
    public void EngineFrame() => s_game!.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        // Reported once both benchmarks ran; the window stays open between them.
        if (s_window is null) return;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) s_game!.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// 600 steady frames allocated {allocated} bytes; texts rasterised after set-up: {s_window.textsRasterized - s_textsAfterSetup}; quads last frame: {DrawingSystem.Of(s_game!).frame.quadCount}");
    }

    /// <summary>The four corners of each quad (top-left, bottom-left, bottom-right, top-right), turned about its centre.</summary>
    private static Vector2[] Corners(Quad[] quads)
    {
        var corners = new Vector2[quads.Length * 4];
        for (int i = 0; i < quads.Length; i++)
        {
            var d = quads[i].destination;
            float angle = quads[i].rotation * MathF.PI / 180f, c = MathF.Cos(angle), s = MathF.Sin(angle);
            var centre = new Vector2(d.X, d.Y);
            Vector2 Turn(float x, float y) => centre + new Vector2(x * c - y * s, x * s + y * c);
            corners[i * 4] = Turn(-d.Width / 2, -d.Height / 2);
            corners[i * 4 + 1] = Turn(-d.Width / 2, d.Height / 2);
            corners[i * 4 + 2] = Turn(d.Width / 2, d.Height / 2);
            corners[i * 4 + 3] = Turn(d.Width / 2, -d.Height / 2);
        }
        return corners;
    }

    /// <summary>Builds the engine scene and returns the same quads in window pixels for the bare loop.</summary>
    private static Quad[] BuildScene(Game game)
    {
        var random = new Random(5);
        var quads = new List<Quad>(spriteCount + imageCount + textCount);
        var cameraObject = new SceneObject(game, "Main Camera") { tag = Camera.mainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;
        float ppu = height / 12.8f;
        var names = new[] { "star", "crate", "circle", "knob", "tree", "arrow" };
        var sprites = new Sprite[names.Length];
        for (int i = 0; i < names.Length; i++) sprites[i] = game.resources.GetSprite("Sprites/Gallery/Shapes", names[i])!;

        for (int i = 0; i < spriteCount; i++)
        {
            var sprite = sprites[i % sprites.Length];
            float x = random.NextSingle() * width, y = random.NextSingle() * height;
            float scale = 0.4f + random.NextSingle() * 0.4f, angle = random.NextSingle() * 360f;
            var obj = new SceneObject(game, "Sprite " + i);
            obj.transform.position = camera.ScreenToWorldPoint(new Vector3(x, y, 10f));
            obj.transform.localScale = new Vector3(scale, scale, 1f);
            obj.transform.localEulerAngles = new Vector3(0, 0, angle);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.sprite = sprite;
            renderer.sortingOrder = i % 7;
            var r = sprite.rect;
            float w = r.width / sprite.pixelsPerUnit * ppu * scale, h = r.height / sprite.pixelsPerUnit * ppu * scale;
            // Raylib turns clockwise on a y-down screen: the same turn as counter-clockwise with y up.
            quads.Add(new Quad(new(r.x, r.y, r.width, r.height), new(x, height - y, w, h), -angle, Raylib_cs.Color.White));
        }

        var canvasObject = new SceneObject(game, "UICanvas", rectTransform: true);
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(720, 1280);
        scaler.matchWidthOrHeight = 1f;
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.sortingOrder = 3;
        var knob = sprites[3];
        for (int i = 0; i < imageCount + textCount; i++)
        {
            int column = i % 15, row = i / 15;
            float x = 24 + column * 46, y = 40 + row * 60;
            var obj = new SceneObject(game, "Element " + i, rectTransform: true);
            obj.transform.SetParent(canvasObject.transform);
            var rect = (RectTransform)obj.transform;
            rect.anchorMin = rect.anchorMax = Vector2.Zero;
            rect.sizeDelta = new Vector2(40, 40);
            rect.anchoredPosition = new Vector2(x, y);
            if (i < imageCount)
            {
                obj.AddComponent<Image>().sprite = knob;
            }
            else
            {
                var text = obj.AddComponent<Text>();
                text.text = (i - imageCount).ToString(System.Globalization.CultureInfo.InvariantCulture);
                text.fontSize = 24;
                text.alignment = TextAnchor.MiddleCenter;
            }
            var r = knob.rect;
            quads.Add(new Quad(new(r.x, r.y, r.width, r.height), new(x, height - y, 40, 40), 0f, Raylib_cs.Color.White));
        }
        return [.. quads];
    }
}
