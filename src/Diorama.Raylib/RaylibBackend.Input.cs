using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Diorama.Raylib;

public sealed partial class RaylibBackend
{
    private static readonly (KeyCode key, KeyboardKey raylib)[] s_keys = BuildKeyTable();
    private Vector2 _lastPointer = new(float.NaN, float.NaN);

    /// <summary>Turns the window's mouse and keys since the last frame into the game's input events.</summary>
    public void PollInput(Input input)
    {
        var mouse = RL.GetMousePosition();
        // Window pixels from the top-left to picture pixels from the bottom-left.
        var position = new Vector2(mouse.X * screenWidth / windowWidth, screenHeight - mouse.Y * screenHeight / windowHeight);
        if (position != _lastPointer)
        {
            input.Enqueue(new InputEvent(InputEventKind.PointerMove, position));
            _lastPointer = position;
        }
        if (RL.IsMouseButtonPressed(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerDown, position));
        if (RL.IsMouseButtonReleased(MouseButton.Left)) input.Enqueue(new InputEvent(InputEventKind.PointerUp, position));
        foreach (var (key, raylib) in s_keys)
        {
            if (RL.IsKeyPressed(raylib)) input.Enqueue(new InputEvent(InputEventKind.KeyDown, default, key));
            if (RL.IsKeyReleased(raylib)) input.Enqueue(new InputEvent(InputEventKind.KeyUp, default, key));
        }
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyTable()
    {
        var table = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
        };
        for (int i = 0; i < 26; i++) table.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) table.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) table.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return [.. table];
    }
}
