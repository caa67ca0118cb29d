using Raylib_cs;

namespace Vellmoor.Desktop;

/// <summary>Sends meshes to the graphics card, one call a batch.</summary>
sealed unsafe class MeshRenderer
{
    const int Float = 0x1406, Byte = 0x1401;

    readonly ShaderProgram looks = new(Shaders.Looks), burn = new(Shaders.Burn);
    readonly uint vertexArray = Rlgl.LoadVertexArray();
    uint buffer;
    int capacity, used;

    public MeshRenderer()
    {
        // The library skips a mode that it believes is set, and it remembers that from any earlier window.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>The calls made since <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }

    public void BeginFrame(int corners)
    {
        (used, DrawCalls) = (0, 0);
        Rlgl.EnableVertexArray(vertexArray);
        if (corners > capacity)
            Reserve(corners * 2);
    }

    public void Draw(Mesh mesh, uint framebuffer, PixelBox viewport)
    {
        fixed (Corner* corners = mesh.Corners)
            Rlgl.UpdateVertexBuffer(buffer, corners, mesh.Count * sizeof(Corner), used * sizeof(Corner));
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.EnableFramebuffer(framebuffer);
        for (var i = 0; i < mesh.Batches.Length; i++)
        {
            if (mesh.Batches[i].Capture is var (box, into))
            {
                var inTarget = box with { X = box.X + viewport.X, Y = box.Y + viewport.Y };
                Framebuffers.Copy(framebuffer, inTarget, into.Framebuffer, box.X, box.Y);
                Rlgl.EnableFramebuffer(framebuffer);
            }
            DrawBatch(mesh, i, mesh.EndOf(i), viewport.Size);
        }
        used += mesh.Count;
    }

    void DrawBatch(Mesh mesh, int batch, int end, Vector2 targetSize)
    {
        var (start, texture, burns, _) = mesh.Batches[batch];
        (burns ? burn : looks).Use(targetSize);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.DrawVertexArray(used + start, end - start);
        DrawCalls++;
    }

    void Reserve(int corners)
    {
        if (capacity > 0)
            Rlgl.UnloadVertexBuffer(buffer);
        capacity = corners;
        buffer = Rlgl.LoadVertexBuffer(null, corners * sizeof(Corner), true);
        var offset = 0;
        for (uint attribute = 0; attribute < 5; attribute++)
        {
            // Two points of two floats, then the three colours of the shade.
            var isPoint = attribute < 2;
            Rlgl.SetVertexAttribute(attribute, isPoint ? 2 : 4, isPoint ? Float : Byte, !isPoint, sizeof(Corner), offset);
            Rlgl.EnableVertexAttribute(attribute);
            offset += isPoint ? sizeof(Vector2) : sizeof(uint);
        }
    }

    sealed class ShaderProgram
    {
        readonly Shader shader;
        readonly int targetSize;

        public ShaderProgram(string fragments)
        {
            shader = Raylib.LoadShaderFromMemory(Shaders.Corners, fragments);
            targetSize = Raylib.GetShaderLocation(shader, nameof(targetSize));
            if (targetSize < 0)
                throw new NoDisplayException("The graphics driver could not build the game's shaders.");
        }

        public void Use(Vector2 size)
        {
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniform(targetSize, &size, (int)ShaderUniformDataType.Vec2, 1);
        }
    }
}
