using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

internal enum SdlEventType : uint
{
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    MouseMotion = 0x400,
    MouseButtonDown = 0x401,
    MouseButtonUp = 0x402,
    MouseWheel = 0x403,
}

/// <summary>A key by its place on the keyboard, whatever the layout prints on it.</summary>
internal enum Scancode
{
    A = 4,
    D = 7,
    S = 22,
    W = 26,
    Escape = 41,
    Right = 79,
    Left = 80,
    Down = 81,
    Up = 82,
}

/// <summary>The fields that we read of the library's event union. Which of them are valid depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal readonly struct SdlEvent
{
    public const byte FocusGained = 12;
    public const byte FocusLost = 13;
    public const byte LeftButton = 1;

    [FieldOffset(0)] public readonly SdlEventType Type;
    [FieldOffset(12)] public readonly byte WindowEvent;
    [FieldOffset(13)] public readonly byte IsKeyRepeat;
    [FieldOffset(16)] public readonly Scancode Key;
    [FieldOffset(16)] public readonly byte Button;
    [FieldOffset(20)] public readonly int X;
    [FieldOffset(24)] public readonly int Y;
    [FieldOffset(20)] public readonly int WheelNotches;
}
