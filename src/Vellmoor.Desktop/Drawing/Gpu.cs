/*
 * Wraps the pixels that the drawing code keeps on the graphics card and the raw calls that move
 * them. PixelBox names whole-pixel areas for the rest. A Texture owns its card memory until
 * Dispose, and makes a framebuffer only when something first asks to copy from it or draw into it.
 * Framebuffers works on bare ids and changes the card's current state, so callers must set their
 * own target again after a copy.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>A rectangle of whole pixels.</summary>
readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public Vector2 Corner => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Rect Rect => new(X, Y, Width, Height);

    /// <summary>The pixels that a rectangle touches.</summary>
    public static PixelBox Around(Rect rect)
    {
        var (x, y) = ((int)MathF.Floor(rect.Min.X), (int)MathF.Floor(rect.Min.Y));
        // The far edges round up and the near ones down: from 1.2 to 3.5 gives X 1 and width 4 - 1
        // = 3, which is pixels 1, 2 and 3.
        return new(x, y, (int)MathF.Ceiling(rect.Max.X) - x, (int)MathF.Ceiling(rect.Max.Y) - y);
    }
}

/// <summary>Premultiplied, bilinearly filtered pixels on the graphics card, which can also be drawn into.</summary>
sealed unsafe class Texture : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;
    const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803;
    const int Linear = 0x2601, ClampToEdge = 0x812F;

    /// <summary>
    /// Zero until the first use of the property, which Dispose relies on to know whether there is
    /// one to free.
    /// </summary>
    uint framebuffer;

    public Texture(int width, int height)
    {
        Box = new(0, 0, width, height);
        Id = Rlgl.LoadTexture(null, width, height, Format, 1);
        Rlgl.TextureParameters(Id, MagFilter, Linear);
        Rlgl.TextureParameters(Id, MinFilter, Linear);
        // Without clamping, bilinear filtering at an edge would blend in pixels from the opposite
        // one.
        Rlgl.TextureParameters(Id, WrapS, ClampToEdge);
        Rlgl.TextureParameters(Id, WrapT, ClampToEdge);
    }

    public uint Id { get; }
    public PixelBox Box { get; }

    public uint Framebuffer
    {
        get
        {
            if (framebuffer == 0)
            {
                framebuffer = Rlgl.LoadFramebuffer();
                Rlgl.FramebufferAttach(
                    framebuffer, Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            }
            return framebuffer;
        }
    }

    /// <summary>The texture coordinates of some of its pixels.</summary>
    public Rect Fractions(Rect pixels) => new(pixels.Min / Box.Size, pixels.Max / Box.Size);

    /// <summary>
    /// The memory must hold the box's rows without gaps, four bytes a pixel: 400 bytes for 10 by
    /// 10.
    /// </summary>
    public void Write(PixelBox box, nint pixels) =>
        Rlgl.UpdateTexture(Id, box.X, box.Y, box.Width, box.Height, Format, (void*)pixels);

    public void Dispose()
    {
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(Id);
    }
}

/// <summary>Clearing and copying framebuffers. Number 0 is the window's.</summary>
static partial class Framebuffers
{
    public const uint Window = 0;

    const uint Read = 0x8CA8, Draw = 0x8CA9;
    const int ColourBits = 0x4000;

    public static void Clear(PixelBox box, Color color)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(box.X, box.Y, box.Width, box.Height);
        // Components must lie in 0 to 1; the cast drops fractions, so 0.5 becomes 127. The scissor
        // is what confines the clear to the box.
        Rlgl.ClearColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255));
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
    }

    public static void Copy(uint from, PixelBox box, uint to, int x, int y)
    {
        Rlgl.BindFramebuffer(Read, from);
        Rlgl.BindFramebuffer(Draw, to);
        // Both rectangles have the same size, so nothing is scaled. The two bindings stay as they
        // are afterwards.
        Blit(box.X, box.Y, box.X + box.Width, box.Y + box.Height, x, y, x + box.Width, y + box.Height, ColourBits);
    }

    /// <summary>Sets the graphics card to work on what it has been given, without waiting for it to finish.</summary>
    public static void Flush()
    {
        if (OperatingSystem.IsLinux())
            FlushGl();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void FlushGl();

    // The managed binding declares this one without its parameters.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int x0, int y0, int x1, int y1, int toX0, int toY0, int toX1, int toY1, int mask);
}
