using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Diorama.Raylib;

public sealed partial class RaylibBackend
{
    private readonly HashSet<string> _failedFiles = [];
    private int _renderedFrames;
    private bool _osCursorHidden;

    public void Render(Game game)
    {
        var list = game.GetSystem<DrawingSystem>()?.frame;
        if (_offscreen) RL.BeginTextureMode(_target);
        else RL.BeginDrawing();
        RL.ClearBackground(ToRaylib(list?.clearColor ?? Color.black));
        if (list is not null) DrawQuads(list);
        DrawCursor(game);
        if (_offscreen)
        {
            RL.EndTextureMode();
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            // Render textures are stored bottom row first: a negative source height turns the picture upright.
            RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, screenWidth, -screenHeight),
                new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        }
        RL.EndDrawing();
        _renderedFrames++;
        _text.EndFrame(game.time.frameCount);
        _audio.Update();
    }

    private void DrawQuads(DrawList list)
    {
        Rlgl.DisableBackfaceCulling();
        var vertices = list.vertices;
        var batches = list.batches;
        float height = screenHeight;
        for (int b = 0; b < batches.Length; b++)
        {
            var batch = batches[b];
            uint id = TextureId(batch.texture);
            if (id == uint.MaxValue) continue;
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            int end = batch.firstVertex + batch.vertexCount;
            // The vertex colour is state in rlgl: set it only when it changes (most quads are one colour).
            uint colour = ~vertices[batch.firstVertex].color;
            for (int i = batch.firstVertex; i < end; i++)
            {
                var v = vertices[i];
                if (v.color != colour)
                {
                    colour = v.color;
                    Rlgl.Color4ub(v.r, v.g, v.b, v.a);
                }
                Rlgl.TexCoord2f(v.uv.X, v.uv.Y);
                // The engine's screen has y up from the bottom; the window's has y down from the top.
                Rlgl.Vertex2f(v.position.X, height - v.position.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>The game's cursor picture at the pointer, its hot spot on the pointer; the OS arrow when there is none.</summary>
    private void DrawCursor(Game game)
    {
        var cursor = game.cursor;
        bool hide = !cursor.visible || cursor.sprite is not null;
        if (hide != _osCursorHidden)
        {
            if (hide) RL.HideCursor();
            else RL.ShowCursor();
            _osCursorHidden = hide;
        }
        if (!cursor.visible || cursor.sprite is not { } sprite) return;
        uint id = TextureId(sprite.texture);
        if (id == uint.MaxValue) return;
        var tex = sprite.texture;
        float tw = tex.width > 0 ? tex.width : 1f, th = tex.height > 0 ? tex.height : 1f;
        var r = sprite.rect;
        var mouse = game.input.mousePosition;
        float left = mouse.X - cursor.hotSpot.X, top = screenHeight - mouse.Y - cursor.hotSpot.Y;
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(r.x / tw, r.y / th); Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(r.x / tw, (r.y + r.height) / th); Rlgl.Vertex2f(left, top + r.height);
        Rlgl.TexCoord2f((r.x + r.width) / tw, (r.y + r.height) / th); Rlgl.Vertex2f(left + r.width, top + r.height);
        Rlgl.TexCoord2f((r.x + r.width) / tw, r.y / th); Rlgl.Vertex2f(left + r.width, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The GPU texture of an engine texture, decoded on first use; the plain white texture for null; MaxValue to skip.</summary>
    private uint TextureId(Texture2D? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (texture.nativeHandle is RaylibTexture known) return known.failed ? uint.MaxValue : known.texture.Id;
        if (texture.filePath is not { } file) return uint.MaxValue;
        var loaded = new RaylibTexture(RL.LoadTexture(file));
        texture.nativeHandle = loaded;
        if (loaded.failed)
        {
            if (_failedFiles.Add(file)) _game?.log.Error($"the picture {file} could not be decoded; it is not drawn");
            return uint.MaxValue;
        }
        RL.SetTextureFilter(loaded.texture, TextureFilter.Bilinear);
        _loaded.Add(loaded);
        return loaded.texture.Id;
    }

    /// <summary>Uploads RGBA pixels (rows top first) as a texture the text cache owns.</summary>
    internal unsafe RaylibTexture Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new RaylibTexture(texture);
        }
    }

    internal static void Unload(RaylibTexture texture)
    {
        if (!texture.failed) RL.UnloadTexture(texture.texture);
        texture.texture = default;
    }

    /// <summary>
    /// The last frame drawn, as RGBA bytes with the top row first. Needs <see cref="RaylibWindowOptions.keepFrames"/>
    /// (or a window smaller than the picture); null otherwise or before the first frame.
    /// </summary>
    public unsafe byte[]? CaptureFrame()
    {
        if (!_offscreen || _renderedFrames == 0) return null;
        var image = RL.LoadImageFromTexture(_target.Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            int length = image.Width * image.Height * 4;
            var pixels = new byte[length];
            new ReadOnlySpan<byte>(image.Data, length).CopyTo(pixels);
            return pixels;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>Writes the last frame drawn as a PNG; false (logged) when there is none or the file cannot be written.</summary>
    public bool SaveScreenshot(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!_offscreen || _renderedFrames == 0)
        {
            _game?.log.Error("no frame to save: the window keeps frames only when opened for screenshots");
            return false;
        }
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = RL.LoadImageFromTexture(_target.Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            if (RL.ExportImage(image, full)) return true;
            _game?.log.Error($"the screenshot could not be written to {full}");
            return false;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private static Raylib_cs.Color ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }
}
