using System.Numerics;
using Raylib_cs;
using Vornalink.Platform;
using RlColor = Raylib_cs.Color;

namespace Vornalink.Desktop;

/// <summary>
/// Pictures the window keeps on the graphics card: each sprite at each size and tint it is shown
/// at, and the rounded corner of each radius. A picture is drawn once, twice as large as it is
/// shown, and shrunk by half, which averages four samples into every pixel: its edges come out as
/// smooth as multisampling made them, and after that a frame only copies the picture. The ones
/// not used for the longest go first when more than a budget of them are kept.
/// </summary>
public sealed class Pictures : IDisposable
{
    /// <summary>How many times larger than shown a picture is drawn before it is shrunk.</summary>
    public const int Fine = 2;

    // About 24 MB of pictures: every screen's sprites several times over.
    private const long Budget = 6_000_000;
    private const int Largest = 4096 / Fine;
    private const int Tile = 256;

    private readonly record struct SpriteKey(Sprite Sprite, int W, int H, int Scale, Color32 Tint);

    private sealed class Picture(List<Prim> prims, float scale, int x0, int y0, int w, int h, float enlarged = 1)
    {
        public readonly List<Prim> prims = prims;
        public readonly float scale = scale;
        public readonly int x0 = x0, y0 = y0, w = w, h = h;
        /// <summary>How much larger than shown the picture was made (a sprite that swells and shrinks).</summary>
        public readonly float enlarged = enlarged;
        public Texture2D texture;
        public long lastUsed;
        /// <summary>How many of its pieces are drawn; it is shown from the picture once all are.</summary>
        public int piecesDone;
        public bool complete;
        public bool queued;
        public bool dropped;
        public long readyFrame = -1;

        public int Pieces => ((w + Tile - 1) / Tile) * ((h + Tile - 1) / Tile);
    }

    // Pictures wait their turn: a frame draws pieces of them up to this many of the large
    // picture's pixels, so a new screen shows at once, drawn straight, and its sprites turn into
    // smooth pictures over the next few frames without a frame that takes long.
    private const long PixelsPerFrame = 300_000;
    private readonly Queue<Picture> waiting = new();

    // A sprite whose size or fade changes from frame to frame (a pulse) would need a new picture
    // every frame. One that has needed new pictures in several frames running is kept in a few
    // sizes a step apart instead, each drawn a little smaller as needed, and its fade is applied
    // to the whole picture as it is drawn.
    private const int StepsPerDoubling = 4;
    private const int MovingFrames = 3;
    private const int StillAfter = 120;
    private readonly Dictionary<Sprite, (long lastNew, int run, long moving)> changes = [];

    private readonly Dictionary<SpriteKey, Picture> sprites = [];
    private readonly Dictionary<int, Picture> corners = [];
    private readonly DrawList recorder;
    private readonly TintedPainter painter;
    private readonly DebugLog log;
    private uint framebuffer;
    private Texture2D scratch;
    private long frame;
    private long kept;

    public Pictures(ITextMeasurer measurer, DebugLog log)
    {
        this.log = log;
        recorder = new DrawList(measurer);
        painter = new TintedPainter(recorder);
    }

    /// <summary>False when the graphics driver cannot draw into a picture: then everything is drawn straight each frame.</summary>
    public bool Available { get; private set; } = true;

    /// <summary>Texels held by the kept pictures.</summary>
    public long Kept => kept;

    public int Count => sprites.Count + corners.Count;

    public void NextFrame() => frame++;

    /// <summary>Asks for the picture the primitive needs, if it has none yet.</summary>
    public void Prepare(in Prim p, Letterbox box)
    {
        if (!Available) return;
        Picture? pic = null;
        if (p.Kind == PrimKind.Sprite && !p.Sprite!.animated) pic = SpriteFor(p, box);
        else if (p.Kind == PrimKind.RoundedRect && CornerRadius(p, box, out _) is var r and > 0) pic = CornerFor(r);
        if (pic is { complete: false, queued: false })
        {
            pic.queued = true;
            waiting.Enqueue(pic);
        }
    }

    /// <summary>Whether pictures are still waiting to be drawn.</summary>
    public bool Waiting => waiting.Count > 0;

    /// <summary>Draws the next pieces of the waiting pictures, as many as one frame allows.</summary>
    public void DrawWaiting(DesktopFonts? fonts)
    {
        long spent = 0;
        while (waiting.Count > 0 && spent < PixelsPerFrame)
        {
            var pic = waiting.Peek();
            if (pic.dropped || pic.complete)
            {
                waiting.Dequeue();
                pic.queued = false;
                continue;
            }
            if (framebuffer == 0 && !Open()) return;
            spent += DrawPiece(pic, fonts);
            if (pic.piecesDone == pic.Pieces)
            {
                pic.complete = true;
                pic.readyFrame = frame;
                pic.queued = false;
                waiting.Dequeue();
            }
        }
    }

    /// <summary>Whether the primitive's picture was finished in this frame, so where it stands is drawn again from it.</summary>
    public bool JustReady(in Prim p, Letterbox box)
    {
        if (p.Kind == PrimKind.Sprite && !p.Sprite!.animated) return SpriteFor(p, box).readyFrame == frame;
        if (p.Kind == PrimKind.RoundedRect && CornerRadius(p, box, out _) is var r and > 0) return CornerFor(r).readyFrame == frame;
        return false;
    }

    /// <summary>Draws a sprite or a rounded rectangle from its picture; false when it has none and must be drawn straight.</summary>
    public bool TryDraw(in Prim p, Letterbox box)
    {
        if (!Available) return false;
        if (p.Kind == PrimKind.Sprite)
        {
            if (p.Sprite!.animated) return false;
            var pic = SpriteFor(p, box);
            if (!pic.complete) return false;
            var r = box.ToWindow(p.Rect);
            if (pic.enlarged == 1)
            {
                DrawPicture(pic, MathF.Round(r.X) + pic.x0, MathF.Round(r.Y) + pic.y0, false, false);
                return true;
            }
            var k = 1 / pic.enlarged;
            var fade = PrimPainter.Premultiplied(Color32.White.WithAlpha(p.Color.A));
            Raylib.DrawTexturePro(pic.texture, new Rectangle(0, 0, pic.w, -pic.h), new Rectangle(r.X + pic.x0 * k, r.Y + pic.y0 * k, pic.w * k, pic.h * k), Vector2.Zero, 0, fade);
            return true;
        }
        if (p.Kind == PrimKind.RoundedRect)
        {
            var radius = CornerRadius(p, box, out var px);
            var color = PrimPainter.Premultiplied(p.Color);
            if (radius <= 0)
            {
                Raylib.DrawRectangleRec(PrimPainter.Rl(px), color);
                return true;
            }
            var corner = CornerFor(radius);
            if (!corner.complete) return false;
            float x0 = px.X, y0 = px.Y, x1 = px.Right, y1 = px.Bottom, r = radius;
            // The body as three rectangles that do not overlap, so a see-through panel is even.
            Raylib.DrawRectangleRec(new Rectangle(x0 + r, y0, px.W - 2 * r, px.H), color);
            if (px.H > 2 * r)
            {
                Raylib.DrawRectangleRec(new Rectangle(x0, y0 + r, r, px.H - 2 * r), color);
                Raylib.DrawRectangleRec(new Rectangle(x1 - r, y0 + r, r, px.H - 2 * r), color);
            }
            DrawPicture(corner, x0, y0, false, false, color);
            DrawPicture(corner, x1 - r, y0, true, false, color);
            DrawPicture(corner, x0, y1 - r, false, true, color);
            DrawPicture(corner, x1 - r, y1 - r, true, true, color);
            return true;
        }
        return false;
    }

    /// <summary>The window pixels a sprite's picture covers where the primitive puts it (null when pictures are not kept).</summary>
    public RectF? Covers(in Prim p, Letterbox box)
    {
        if (!Available || p.Sprite!.animated) return null;
        var pic = SpriteFor(p, box);
        var r = box.ToWindow(p.Rect);
        if (pic.enlarged == 1) return new RectF(MathF.Round(r.X) + pic.x0, MathF.Round(r.Y) + pic.y0, pic.w, pic.h);
        var k = 1 / pic.enlarged;
        return new RectF(r.X + pic.x0 * k, r.Y + pic.y0 * k, pic.w * k, pic.h * k);
    }

    /// <summary>
    /// Whether the primitive paints every pixel of <paramref name="area"/> (window pixels) fully
    /// opaque, so that nothing drawn before it there can show: a solid rectangle, or a sprite whose
    /// drawing fills that area with a solid rectangle or gradient (a background).
    /// </summary>
    public bool Hides(in Prim p, Letterbox box, RectF area)
    {
        if (p.Color.A != 255) return false;
        if (p.Clip is { } clip && !Contains(box.ToWindow(clip), area)) return false;
        if (p.Kind == PrimKind.Rect) return Contains(box.ToWindow(p.Rect), area);
        if (p.Kind != PrimKind.Sprite || !Available || p.Sprite!.animated) return false;
        var pic = SpriteFor(p, box);
        if (pic.enlarged != 1) return false;
        foreach (var q in pic.prims)
        {
            var solid = (q.Kind == PrimKind.Rect && q.Color.A == 255)
                || (q.Kind == PrimKind.Gradient && q.Color.A == 255 && q.Color2.A == 255);
            if (!solid || q.Clip != null) continue;
            var local = q.Rect;
            if (Contains(box.ToWindow(new RectF(p.Rect.X + local.X, p.Rect.Y + local.Y, local.W, local.H)), area)) return true;
        }
        return false;
    }

    // With a pixel to spare: a picture stands at whole pixels, up to half a pixel from where its
    // rectangle falls.
    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X + 1 && inner.Y >= outer.Y + 1 && inner.Right <= outer.Right - 1 && inner.Bottom <= outer.Bottom - 1;

    /// <summary>Lets go of the pictures not used for longest while more than the budget is kept.</summary>
    public void Trim()
    {
        if (kept <= Budget) return;
        var byAge = sprites.Select(p => (age: p.Value.lastUsed, drop: (Action)(() => sprites.Remove(p.Key)), pic: p.Value))
            .Concat(corners.Select(p => (age: p.Value.lastUsed, drop: (Action)(() => corners.Remove(p.Key)), pic: p.Value)))
            .Where(e => e.age < frame)
            .OrderBy(e => e.age)
            .ToList();
        foreach (var (_, drop, pic) in byAge.Where(e => !e.pic.queued))
        {
            if (kept <= Budget * 3 / 4) break;
            drop();
            Unload(pic);
        }
    }

    /// <summary>
    /// The sprite's picture for this size and tint: its primitives written down at once, the
    /// picture itself drawn when the frame is prepared.
    /// </summary>
    private Picture SpriteFor(in Prim p, Letterbox box)
    {
        var sprite = p.Sprite!;
        var scaleKey = (int)MathF.Round(box.Scale * 100_000);
        var (w, h, tint, enlarged) = (p.Rect.W, p.Rect.H, p.Color, 1f);
        if (Moving(sprite))
        {
            // The next step up in size, with the same shape; the fade comes as it is drawn.
            var longer = Math.Max(w, h) * box.Scale;
            var step = MathF.Pow(2, MathF.Ceiling(MathF.Log2(longer) * StepsPerDoubling) / StepsPerDoubling);
            enlarged = step / longer;
            (w, h, tint) = (w * enlarged, h * enlarged, tint.WithAlpha(255));
        }
        var key = new SpriteKey(sprite, (int)MathF.Round(w * box.Scale * 16), (int)MathF.Round(h * box.Scale * 16), enlarged == 1 ? scaleKey : -scaleKey, tint);
        if (!sprites.TryGetValue(key, out var pic))
        {
            Changed(sprite);
            // Drawn in a rectangle of its own size at the origin: the picture serves wherever it stands.
            recorder.BeginFrame(default);
            painter.Tint = tint;
            sprite.Draw(painter, new RectF(0, 0, w, h));
            var prims = recorder.Take([]);
            var (x0, y0, pw, ph) = Extent(prims, w, h, box.Scale);
            sprites[key] = pic = new Picture(prims, box.Scale, x0, y0, pw, ph, enlarged);
        }
        pic.lastUsed = frame;
        return pic;
    }

    private bool Moving(Sprite sprite) => changes.TryGetValue(sprite, out var c) && c.moving > 0 && frame - c.lastNew < StillAfter;

    // A new picture was needed: in frames one after another, the sprite is moving. Many new
    // pictures in one frame (a screen opening) are not movement.
    private void Changed(Sprite sprite)
    {
        changes.TryGetValue(sprite, out var c);
        if (c.lastNew == frame) return;
        c.run = frame - c.lastNew <= 2 ? c.run + 1 : 1;
        c.lastNew = frame;
        if (c.run >= MovingFrames) c.moving = frame;
        changes[sprite] = c;
    }

    // The pixels a sprite's drawing covers, from its primitives: a glow or a shadow may reach out
    // of the sprite's rectangle, though never far.
    private (int x0, int y0, int w, int h) Extent(List<Prim> prims, float w, float h, float scale)
    {
        float x0 = 0, y0 = 0, x1 = w, y1 = h;
        foreach (var prim in prims)
        {
            var b = prim.Bounds(recorder);
            x0 = Math.Min(x0, b.X);
            y0 = Math.Min(y0, b.Y);
            x1 = Math.Max(x1, b.Right);
            y1 = Math.Max(y1, b.Bottom);
        }
        x0 = Math.Max(x0, -w / 2 - 40);
        y0 = Math.Max(y0, -h / 2 - 40);
        x1 = Math.Min(x1, w * 1.5f + 40);
        y1 = Math.Min(y1, h * 1.5f + 40);
        var px0 = (int)MathF.Floor(x0 * scale);
        var py0 = (int)MathF.Floor(y0 * scale);
        var pw = Math.Clamp((int)MathF.Ceiling(x1 * scale) - px0, 1, Largest);
        var ph = Math.Clamp((int)MathF.Ceiling(y1 * scale) - py0, 1, Largest);
        return (px0, py0, pw, ph);
    }

    /// <summary>The corner radius in whole pixels for a rounded rectangle, and its rectangle snapped to whole pixels.</summary>
    private static int CornerRadius(in Prim p, Letterbox box, out RectF pixels)
    {
        var r = box.ToWindow(p.Rect);
        var x0 = MathF.Round(r.X);
        var y0 = MathF.Round(r.Y);
        pixels = new RectF(x0, y0, MathF.Round(r.Right) - x0, MathF.Round(r.Bottom) - y0);
        var radius = (int)MathF.Round(p.A * box.Scale);
        return Math.Min(radius, (int)Math.Min(pixels.W, pixels.H) / 2);
    }

    // A quarter of a white disc: the top-left corner; the others are the same picture mirrored.
    private Picture CornerFor(int radius)
    {
        if (!corners.TryGetValue(radius, out var pic))
        {
            List<Prim> disc = [new Prim(PrimKind.Circle, default, Color32.White, radius, P0: new Vec2(radius, radius))];
            corners[radius] = pic = new Picture(disc, 1, 0, 0, radius, radius);
        }
        pic.lastUsed = frame;
        return pic;
    }

    // Draws one piece of a picture, twice the size, and shrinks it into place; a large picture
    // (a background) is drawn a piece at a time, so the picture it is drawn in at twice the size
    // stays small. Gives the pixels drawn.
    private int DrawPiece(Picture pic, DesktopFonts? fonts)
    {
        if (pic.piecesDone == 0)
        {
            pic.texture = NewTexture(pic.w, pic.h);
            // One drawn smaller than it was made is sampled between its pixels.
            if (pic.enlarged != 1) Raylib.SetTextureFilter(pic.texture, TextureFilter.Bilinear);
            kept += (long)pic.w * pic.h;
            BeginInto(pic.texture);
            Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
            EndInto();
        }
        var across = (pic.w + Tile - 1) / Tile;
        var tx = pic.piecesDone % across * Tile;
        var ty = pic.piecesDone / across * Tile;
        var tw = Math.Min(Tile, pic.w - tx);
        var th = Math.Min(Tile, pic.h - ty);
        var sw = tw * Fine;
        var sh = th * Fine;
        BeginInto(scratch);
        Raylib.BeginScissorMode(0, 0, sw, sh);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        var map = new PixelMap(pic.scale * Fine, -(pic.x0 + tx) * Fine, -(pic.y0 + ty) * Fine, Fine);
        foreach (var prim in pic.prims) PrimPainter.Draw(prim, map, fonts);
        Raylib.EndScissorMode();
        EndInto();

        BeginInto(pic.texture);
        // Sampled halfway between four pixels, each pixel of the picture is their average.
        Raylib.DrawTexturePro(scratch, new Rectangle(0, scratch.Height - sh, sw, -sh), new Rectangle(tx, ty, tw, th), Vector2.Zero, 0, RlColor.White);
        EndInto();
        pic.piecesDone++;
        return sw * sh;
    }

    private bool Open()
    {
        framebuffer = Rlgl.LoadFramebuffer();
        scratch = NewTexture(Tile * Fine, Tile * Fine);
        Raylib.SetTextureFilter(scratch, TextureFilter.Bilinear);
        Rlgl.FramebufferAttach(framebuffer, scratch.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer != 0 && Rlgl.FramebufferComplete(framebuffer)) return true;
        log.Write("the graphics driver cannot draw into a picture; sprites are drawn afresh every frame");
        Available = false;
        return false;
    }

    /// <summary>Starts drawing into a texture, blending with premultiplied alpha.</summary>
    public void BeginInto(Texture2D texture)
    {
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        BeginInto(new RenderTexture2D { Id = framebuffer, Texture = texture });
    }

    /// <summary>Starts drawing into a target of its own, blending with premultiplied alpha.</summary>
    public static void BeginInto(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public static void EndInto()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>A target of its own the frame can be drawn into, or an empty one when pictures are not available.</summary>
    public RenderTexture2D NewTarget(int w, int h)
    {
        if (!Available || (framebuffer == 0 && !Open())) return default;
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = NewTexture(w, h) };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (Rlgl.FramebufferComplete(target.Id)) return target;
        UnloadTarget(target);
        return default;
    }

    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000;

    // Raylib-cs declares this one without its arguments; it is the same function of the same library.
    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcW, int srcH, int dstX, int dstY, int dstW, int dstH, int mask);

    /// <summary>
    /// Copies a target into the window pixel for pixel. The graphics driver copies memory, where
    /// drawing the target as a texture would have it shade every pixel of the window.
    /// </summary>
    public static void CopyToWindow(RenderTexture2D target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, target.Texture.Width, target.Texture.Height, 0, 0, target.Texture.Width, target.Texture.Height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    private static unsafe Texture2D NewTexture(int w, int h)
    {
        var id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        return new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    private static void DrawPicture(Picture pic, float x, float y, bool mirrorX, bool mirrorY, RlColor? tint = null)
    {
        var source = new Rectangle(0, 0, mirrorX ? -pic.w : pic.w, mirrorY ? pic.h : -pic.h);
        Raylib.DrawTexturePro(pic.texture, source, new Rectangle(x, y, pic.w, pic.h), Vector2.Zero, 0, tint ?? RlColor.White);
    }

    private void Unload(Picture pic)
    {
        pic.dropped = true;
        if (pic.texture.Id == 0) return;
        Rlgl.UnloadTexture(pic.texture.Id);
        kept -= (long)pic.w * pic.h;
        pic.texture = default;
    }

    /// <summary>Lets go of every picture (the window changed size: they are all drawn again).</summary>
    public void Clear()
    {
        foreach (var pic in sprites.Values) Unload(pic);
        foreach (var pic in corners.Values) Unload(pic);
        sprites.Clear();
        corners.Clear();
    }

    public static void UnloadTarget(RenderTexture2D target)
    {
        if (target.Texture.Id != 0) Rlgl.UnloadTexture(target.Texture.Id);
        if (target.Id != 0) Rlgl.UnloadFramebuffer(target.Id);
    }

    public void Dispose()
    {
        Clear();
        if (scratch.Id != 0) Rlgl.UnloadTexture(scratch.Id);
        scratch = default;
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        framebuffer = 0;
    }
}
