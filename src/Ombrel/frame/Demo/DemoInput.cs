using Microsoft.Xna.Framework.Input;
using Ombrel.Engine;

namespace Ombrel.Demo;

/// <summary>What the demo components read of the keyboard and mouse; tests hand them a scripted one.</summary>
public interface IDemoInput
{
    /// <summary>"Horizontal", "Vertical", "Mouse X", "Mouse Y" or "Mouse ScrollWheel"; 0 for another name.</summary>
    float GetAxis(string name);

    bool GetKey(Keys key);

    /// <summary>The key went down in this frame.</summary>
    bool GetKeyDown(Keys key);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    bool GetMouseButton(int button);
}

/// <summary>
/// The real keyboard and mouse, read once per frame. Axes are raw: arrows or WASD give -1, 0 or 1; the
/// mouse axes are the pointer's movement in tenths of a pixel; one wheel notch is 0.1.
/// </summary>
public sealed class DeviceInput : IDemoInput
{
    public static readonly DeviceInput Device = new();

    long m_Frame = -1;
    KeyboardState m_Keys, m_PreviousKeys;
    MouseState m_Mouse, m_PreviousMouse;

    void Read()
    {
        if (m_Frame == FrameClock.FrameCount) return;
        var first = m_Frame < 0;
        m_Frame = FrameClock.FrameCount;
        m_PreviousKeys = m_Keys;
        m_PreviousMouse = m_Mouse;
        m_Keys = Keyboard.GetState();
        m_Mouse = Mouse.GetState();
        if (first) (m_PreviousKeys, m_PreviousMouse) = (m_Keys, m_Mouse);
    }

    public float GetAxis(string name)
    {
        Read();
        return name switch
        {
            "Horizontal" => Pair(Keys.Right, Keys.D) - Pair(Keys.Left, Keys.A),
            "Vertical" => Pair(Keys.Up, Keys.W) - Pair(Keys.Down, Keys.S),
            "Mouse X" => (m_Mouse.X - m_PreviousMouse.X) * 0.1f,
            "Mouse Y" => (m_PreviousMouse.Y - m_Mouse.Y) * 0.1f,
            "Mouse ScrollWheel" => (m_Mouse.ScrollWheelValue - m_PreviousMouse.ScrollWheelValue) / 1200f,
            _ => 0f,
        };
    }

    float Pair(Keys a, Keys b) => m_Keys.IsKeyDown(a) || m_Keys.IsKeyDown(b) ? 1f : 0f;

    public bool GetKey(Keys key)
    {
        Read();
        return m_Keys.IsKeyDown(key);
    }

    public bool GetKeyDown(Keys key)
    {
        Read();
        return m_Keys.IsKeyDown(key) && !m_PreviousKeys.IsKeyDown(key);
    }

    public bool GetMouseButton(int button)
    {
        Read();
        var state = button switch { 0 => m_Mouse.LeftButton, 1 => m_Mouse.RightButton, 2 => m_Mouse.MiddleButton, _ => ButtonState.Released };
        return state == ButtonState.Pressed;
    }
}
