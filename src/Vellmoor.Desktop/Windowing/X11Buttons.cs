using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>A pointer button going down or up at a point in the window.</summary>
readonly record struct ButtonChange(PointerButton Button, bool IsDown, Vector2 InWindow);

/// <summary>
/// Overhears the X server's button events. The window library keeps only each button's latest state, so a tap whose
/// press and release arrive together would be lost.
/// </summary>
sealed unsafe class X11Buttons
{
    const int ButtonPress = 4, ButtonRelease = 5;

    readonly ConcurrentQueue<ButtonChange> changes = new();
    readonly Decoder listener;
    readonly delegate* unmanaged<nint, nint, WireEvent*, int> decodeAsUsual;

    X11Buttons(nint connection)
    {
        listener = Listen;
        // Presses and releases share one decoder.
        decodeAsUsual = (delegate* unmanaged<nint, nint, WireEvent*, int>)SetDecoder(connection, ButtonPress, listener);
        SetDecoder(connection, ButtonRelease, listener);
    }

    delegate int Decoder(nint connection, nint decoded, WireEvent* wire);

    /// <summary>Null where the window is not an X window. Keep the result until the window has closed.</summary>
    public static X11Buttons? Attach() =>
        OperatingSystem.IsLinux() && CurrentConnection() is not 0 and var connection ? new(connection) : null;

    public bool TryTake(out ButtonChange change) => changes.TryDequeue(out change);

    int Listen(nint connection, nint decoded, WireEvent* wire)
    {
        PointerButton? button = wire->Button switch
        {
            1 => PointerButton.Left,
            2 => PointerButton.Middle,
            3 => PointerButton.Right,
            _ => null,
        };
        // The type's top bit only tells that another program sent the event.
        if (button is not null)
            changes.Enqueue(new(button.Value, (wire->Type & 0x7F) == ButtonPress, new(wire->X, wire->Y)));
        return decodeAsUsual(connection, decoded, wire);
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    static extern nint CurrentConnection();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    static extern nint SetDecoder(nint connection, int eventType, Decoder decoder);

    /// <summary>A button event as the X protocol sends it.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
