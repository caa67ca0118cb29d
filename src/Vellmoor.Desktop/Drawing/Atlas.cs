using SkiaSharp;

namespace Vellmoor.Desktop;

/// <summary>
/// Keeps rasters on the graphics card. Nearly all share one page, so that a frame takes few calls. The page is cut
/// into blocks, and the block that is least in use is emptied when room runs short. What is too large for a block gets
/// a texture of its own.
/// </summary>
/// <remarks>
/// Software OpenGL clears every texture that it makes, so the page holds all its memory from the start: it begins with
/// room for a battle in a window of the first size, and grows a row of blocks at a time, up to the largest page, when
/// every block is busy, as in a larger window.
/// </remarks>
sealed class Atlas
{
    const int PageWidth = 4096, FirstHeight = 2560, LargestHeight = 4096;
    const int BlockWidth = 1024, BlockHeight = 512, LayerWidth = 2048, LayerRows = 1024;
    const int SpareBlocks = 2;
    const long LoosePixelBudget = 16_000_000;

    /// <summary>The most bytes of pictures that <see cref="PaintNewcomers"/> paints before it hands them to the card.</summary>
    const long MostBytesAtOnce = 4 << 20;

    /// <summary>A block fuller than this of what is on screen stays: emptying it would only fill another.</summary>
    const int BusyPixels = BlockWidth * BlockHeight * 2 / 5;

    readonly List<Block> blocks = [];
    readonly List<Raster> loose = [], unpainted = [];
    long frame;

    public Atlas()
    {
        AddBlocks(new(LayerWidth, 0, PageWidth - LayerWidth, LayerRows));
        AddBlocks(new(0, LayerRows, PageWidth, FirstHeight - LayerRows));
    }

    /// <summary>The part of the page that is drawn anew in every frame, with groups flattened into one picture.</summary>
    public static PixelBox LayerArea => new(0, 0, LayerWidth, LayerRows);

    public Texture Page { get; private set; } = new(PageWidth, FirstHeight);

    /// <summary>Makes room, which is safe only while no triangle refers to the page.</summary>
    public void BeginFrame()
    {
        MakeRoom();
        ReleaseLoose();
        frame++;
    }

    /// <summary>Gives the raster a place for this frame. Its pixels follow in <see cref="PaintNewcomers"/>.</summary>
    public Texture Hold(Raster raster)
    {
        raster.LastDrawn = frame;
        if (raster.Texture is null)
        {
            Place(raster);
            unpainted.Add(raster);
        }
        return raster.Texture!;
    }

    /// <summary>How many of the pictures that the last frame showed for the first time it had to paint itself.</summary>
    public int PaintedOnFrame { get; private set; }

    /// <summary>Paints all that this frame shows for the first time, on every core. False if there was nothing.</summary>
    public bool PaintNewcomers()
    {
        PaintedOnFrame = 0;
        if (unpainted.Count == 0)
            return false;
        foreach (var raster in unpainted)
            PaintedOnFrame += raster.IsPaintedAhead ? 0 : 1;
        var bitmaps = new SKBitmap?[unpainted.Count];
        for (var (start, end) = (0, 0); start < unpainted.Count; start = end)
        {
            // A few megabytes at a time: a panel's first frame brings hundreds of pictures, and a scene's first frame
            // some tens of megabytes of them.
            var toPaint = 0;
            for (var bytes = 0L; end < unpainted.Count && (end == start || bytes < MostBytesAtOnce); end++)
            {
                bytes += unpainted[end].Place.Width * unpainted[end].Place.Height * 4L;
                toPaint += unpainted[end].IsPaintedAhead ? 0 : 1;
            }
            // Those painted ahead have only to be taken: the other cores are woken only for two or more still to paint.
            if (toPaint > 1)
                Parallel.For(start, end, i => bitmaps[i] = unpainted[i].PaintsOnAnyThread ? unpainted[i].Render() : null);
            for (var i = start; i < end; i++)
            {
                using var bitmap = bitmaps[i] ?? unpainted[i].Render();
                bitmaps[i] = null;
                unpainted[i].Texture!.Write(unpainted[i].Place, bitmap.GetPixels());
                unpainted[i].FindPaint(bitmap);
            }
        }
        unpainted.Clear();
        return true;
    }

    void Place(Raster raster)
    {
        var (width, height) = (raster.Width + 2 * Raster.Rim, raster.Height + 2 * Raster.Rim);
        foreach (var block in blocks)
        {
            if (block.Packer.Take(width, height) is not { } place)
                continue;
            raster.Settle(Page, place);
            block.Rasters.Add(raster);
            return;
        }
        var own = new Texture(width, height);
        raster.Settle(own, own.Box);
        loose.Add(raster);
    }

    /// <summary>
    /// Keeps <see cref="SpareBlocks"/> empty: empties the blocks that the last frame did not draw from, or else the one
    /// least in use, whose pictures on screen are painted again. Only when every block is busy does the page grow, which
    /// copies all of it.
    /// </summary>
    void MakeRoom()
    {
        var empty = blocks.Count(block => block.Rasters.Count == 0);
        for (; empty < SpareBlocks; empty++)
        {
            var (idlest, least) = (default(Block), (Pixels: BusyPixels, Drawn: 0L));
            foreach (var block in blocks)
            {
                if (block.Rasters.Count > 0 && UseOf(block) is var use && use.CompareTo(least) < 0)
                    (idlest, least) = (block, use);
            }
            if (idlest is null)
            {
                if (Page.Box.Height < LargestHeight)
                    Grow();
                return;
            }
            idlest.Rasters.ForEach(raster => raster.Evict());
            idlest.Rasters.Clear();
            idlest.Packer.Clear();
            if (least.Pixels > 0)
                return;
        }
    }

    /// <summary>A row of blocks more, below the others. What the page held is copied over, in the same places.</summary>
    void Grow()
    {
        var (old, grown) = (Page, new Texture(PageWidth, Page.Box.Height + BlockHeight));
        Framebuffers.Copy(old.Framebuffer, old.Box, grown.Framebuffer, 0, 0);
        old.Dispose();
        Page = grown;
        foreach (var block in blocks)
            block.Rasters.ForEach(raster => raster.Settle(grown, raster.Place));
        AddBlocks(new(0, old.Box.Height, PageWidth, BlockHeight));
    }

    void AddBlocks(PixelBox area)
    {
        for (var y = area.Y; y < area.Y + area.Height; y += BlockHeight)
        {
            for (var x = area.X; x < area.X + area.Width; x += BlockWidth)
                blocks.Add(new(new SkylinePacker(new(x, y, BlockWidth, BlockHeight)), []));
        }
    }

    (int Pixels, long Drawn) UseOf(Block block)
    {
        var (pixels, drawn) = (0, 0L);
        foreach (var raster in block.Rasters)
        {
            pixels += raster.LastDrawn == frame ? raster.Width * raster.Height : 0;
            drawn = Math.Max(drawn, raster.LastDrawn);
        }
        return (pixels, drawn);
    }

    void ReleaseLoose()
    {
        var (pixels, oldest) = (0L, default(Raster));
        foreach (var raster in loose)
        {
            pixels += raster.Width * raster.Height;
            if (raster.LastDrawn < (oldest?.LastDrawn ?? frame))
                oldest = raster;
        }
        // A small one is loose only because the page was full; it moves in once there is room again.
        if (pixels <= LoosePixelBudget || oldest is null)
            oldest = blocks.Exists(block => block.Rasters.Count == 0) ? loose.Find(FitsBlock) : null;
        if (oldest is null)
            return;
        loose.Remove(oldest);
        oldest.Texture!.Dispose();
        oldest.Evict();
    }

    static bool FitsBlock(Raster raster) => raster.Place is { Width: <= BlockWidth, Height: <= BlockHeight };

    sealed record Block(SkylinePacker Packer, List<Raster> Rasters);
}
