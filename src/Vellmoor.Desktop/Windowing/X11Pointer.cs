using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vellmoor.Desktop;

/// <summary>A pointer button going down or up at a point in the window.</summary>
readonly record struct ButtonChange(PointerButton Button, bool IsDown, Vector2 InWindow);

/// <summary>
/// Overhears the X server's pointer events. The window library keeps only each button's latest state, so a tap whose
/// press and release arrive together would be lost; it keeps only whether the pointer is over the window, so a pointer
/// that came in and went out again between two polls would seem never to have moved; and it drops a move that it
/// takes for one it already knows: showing or hiding the cursor asks the server where the pointer is, and a move that
/// arrives after that answer is not passed on, so the pointer would seem to stay where it was until it moved again.
/// </summary>
sealed unsafe class X11Pointer
{
    const int ButtonPress = 4, ButtonRelease = 5, MotionNotify = 6, EnterNotify = 7, LeaveNotify = 8;

    /// <summary>A crossing's detail when the pointer only goes into or out of a window inside this one.</summary>
    const byte NotifyInferior = 2;

    const int NoCrossing = -1, Left = 0, Entered = 1;
    const long Nowhere = -1;

    readonly ConcurrentQueue<ButtonChange> changes = new();
    readonly Decoder buttonListener, crossingListener, motionListener;
    readonly delegate* unmanaged<nint, nint, WireEvent*, int> decodeAsUsual, decodeCrossingAsUsual, decodeMotionAsUsual;

    /// <summary>The last crossing since it was last taken.</summary>
    int crossing = NoCrossing;

    /// <summary>Where in the window the last pointer event of any kind took place, both halves packed in one.</summary>
    long place = Nowhere;

    X11Pointer(nint connection)
    {
        (buttonListener, crossingListener) = (Listen, ListenToCrossing);
        // Presses and releases share one decoder, and so do the two crossings.
        decodeAsUsual = (delegate* unmanaged<nint, nint, WireEvent*, int>)SetDecoder(connection, ButtonPress, buttonListener);
        SetDecoder(connection, ButtonRelease, buttonListener);
        decodeCrossingAsUsual = (delegate* unmanaged<nint, nint, WireEvent*, int>)SetDecoder(connection, EnterNotify, crossingListener);
        SetDecoder(connection, LeaveNotify, crossingListener);
        motionListener = ListenToMotion;
        decodeMotionAsUsual = (delegate* unmanaged<nint, nint, WireEvent*, int>)SetDecoder(connection, MotionNotify, motionListener);
    }

    delegate int Decoder(nint connection, nint decoded, WireEvent* wire);

    /// <summary>Null where the window is not an X window. Keep the result until the window has closed.</summary>
    public static X11Pointer? Attach() =>
        OperatingSystem.IsLinux() && CurrentConnection() is not 0 and var connection ? new(connection) : null;

    public bool TryTake(out ButtonChange change) => changes.TryDequeue(out change);

    /// <summary>Where in the window the pointer was at the last event that told it; null before the first.</summary>
    public Vector2? Position => Volatile.Read(ref place) is not Nowhere and var packed
        ? new((short)(packed >> 16), (short)packed)
        : null;

    /// <summary>Whether the pointer was over the window after the last crossing since the last call; null if none came.</summary>
    public bool? TakeCrossing() => Interlocked.Exchange(ref crossing, NoCrossing) switch
    {
        Entered => true,
        Left => false,
        _ => null,
    };

    int Listen(nint connection, nint decoded, WireEvent* wire)
    {
        PointerButton? button = wire->Detail switch
        {
            1 => PointerButton.Left,
            2 => PointerButton.Middle,
            3 => PointerButton.Right,
            _ => null,
        };
        Place(wire);
        // The type's top bit only tells that another program sent the event.
        if (button is not null)
            changes.Enqueue(new(button.Value, (wire->Type & 0x7F) == ButtonPress, new(wire->X, wire->Y)));
        return decodeAsUsual(connection, decoded, wire);
    }

    int ListenToMotion(nint connection, nint decoded, WireEvent* wire)
    {
        Place(wire);
        return decodeMotionAsUsual(connection, decoded, wire);
    }

    int ListenToCrossing(nint connection, nint decoded, WireEvent* wire)
    {
        Place(wire);
        if (wire->Detail != NotifyInferior)
            Volatile.Write(ref crossing, (wire->Type & 0x7F) == EnterNotify ? Entered : Left);
        return decodeCrossingAsUsual(connection, decoded, wire);
    }

    void Place(WireEvent* wire) => Volatile.Write(ref place, (long)(ushort)wire->X << 16 | (ushort)wire->Y);

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    static extern nint CurrentConnection();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    static extern nint SetDecoder(nint connection, int eventType, Decoder decoder);

    /// <summary>A button, motion or crossing event as the X protocol sends it: all place these fields alike.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct WireEvent
    {
        [FieldOffset(0)] public byte Type;

        /// <summary>The button, or how the crossing went.</summary>
        [FieldOffset(1)] public byte Detail;

        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
