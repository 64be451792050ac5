using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Blend = Quillora.Engine.Blend;
using Texture = Quillora.Engine.Texture;

namespace Quillora.Desktop;

/// <summary>Draws the engine's draw lists. It is frugal with pixels and draw calls, since many machines render in software.</summary>
internal sealed class Renderer : IDisposable
{
    // Bilinear filtering is smooth and sharp up to about this many texels a pixel; past it a halved copy is drawn.
    private const float MaxTexelsPerPixel = 1.8f;

    // Fewer pixels than this are cheaper to draw than to look into.
    private const float SmallestTrimmed = 100 * 100;

    private readonly GraphicsDevice graphics;
    private readonly Atlas atlas;
    private readonly PictureCache pictures;
    private readonly GlyphCache glyphs;
    private readonly TextPainter texts;
    private readonly PatchBatch batch;
    private readonly Occlusion occlusion;
    private readonly List<Patch> patches = [];
    private (Texture? Texture, int Halvings) lastPicture;

    public Renderer(GraphicsDevice graphics)
    {
        this.graphics = graphics;
        atlas = new Atlas(graphics);
        pictures = new PictureCache(atlas);
        glyphs = new GlyphCache(atlas);
        texts = new TextPainter(glyphs, patches);
        batch = new PatchBatch(graphics);
        occlusion = new Occlusion(batch);
    }

    public int TextureCount => atlas.SheetCount;

    public long TextureBytes => atlas.Bytes;

    /// <summary>Makes the next frame a still one, in which no text counts as moving.</summary>
    public void Settle() => texts.Settle();

    public void Draw(DrawList list, Letterbox box)
    {
        Collect(list, box.ScreenToWindow);
        Submit(new Rect(0, 0, box.WindowSize.X, box.WindowSize.Y), list.Background);
    }

    /// <summary>Lets go of the textures that are no longer needed. Call it before each frame.</summary>
    public void SweepIfDue(bool isNewScene)
    {
        if (atlas.SweepIfDue(isNewScene))
        {
            pictures.Sweep();
            glyphs.Sweep();
        }
    }

    public void Dispose()
    {
        batch.Dispose();
        pictures.Dispose();
        glyphs.Dispose();
        atlas.Dispose();
    }

    private void Collect(DrawList list, in Matrix3x2 toWindow)
    {
        patches.Clear();
        texts.BeginFrame();
        lastPicture = default;
        foreach (ref readonly var command in list.Commands)
        {
            var clip = Patch.Snap(command.Clip.Transform(toWindow));
            if (command.Glyphs is { } run)
            {
                texts.Paint(run, command.Transform * toWindow, command.Color, clip);
            }
            else if (command.Texture is { } texture)
            {
                AddPicture(command, texture, command.Corners.Transform(toWindow), clip);
            }
        }
    }

    private void AddPicture(in DrawCommand command, Texture texture, in Quad corners, Rect clip)
    {
        lastPicture = (texture, Halvings(texture, corners, command.Source));
        var (slot, covers) = pictures.Of(texture).Get(lastPicture.Halvings, command.Blend == Blend.Silhouette);
        var area = command.Source.Bounds;
        var cover = covers.Of(area);
        if (cover == Cover.None)
        {
            return;
        }

        var tint = Patch.TintOf(command.Color, command.Blend == Blend.Additive);
        var patch = new Patch(slot.Sheet, corners, slot.Locate(command.Source), tint, clip) { IsFlat = texture == Texture.White };
        if (cover == Cover.Full)
        {
            patches.Add(patch.CanHide ? patch with { Solid = patch.Visible } : patch);
        }
        else if (patch.IsUpright && Patch.AreaOf(patch.Visible) >= SmallestTrimmed)
        {
            AddTrimmed(patch, slot, covers, area);
        }
        else
        {
            patches.Add(patch);
        }
    }

    /// <summary>Leaves out a picture's clear margins and a clear middle, and notes an opaque middle.</summary>
    private void AddTrimmed(in Patch whole, Slot slot, CoverMap covers, Rect area)
    {
        var drawn = whole.PixelsOf(slot.Locate(Quad.Of(covers.Trim(area))));
        var (part, cover) = covers.CoreOf(area);
        var core = whole.PixelsOf(slot.Locate(Quad.Of(part))).Intersect(drawn);
        if (cover == Cover.None && Patch.AreaOf(core) >= SmallestTrimmed)
        {
            for (var side = 0; side < Patch.Sides; side++)
            {
                patches.Add(whole.Cut(Patch.Beside(core, drawn, side)));
            }
        }
        else
        {
            patches.Add(whole.Cut(drawn) with { Solid = cover == Cover.Full && whole.CanHide ? core : default });
        }
    }

    private int Halvings(Texture texture, in Quad corners, in Quad source)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var across = ((source.B - source.A) * size).Length() / (corners.B - corners.A).Length();
        var up = ((source.D - source.A) * size).Length() / (corners.D - corners.A).Length();

        // The stretched cells of a nine-slice follow its first corner, or their edges would not match.
        if (texture == lastPicture.Texture && Math.Abs(across - up) > 0.01f)
        {
            return lastPicture.Halvings;
        }

        return (int)Math.Clamp(MathF.Ceiling(MathF.Log2(Math.Max(across, up) / MaxTexelsPerPixel)), 0, Picture.MaxHalvings);
    }

    private void Submit(Rect window, Color background)
    {
        var all = CollectionsMarshal.AsSpan(patches);
        var isCovered = false;
        foreach (ref readonly var patch in all)
        {
            // Also when hidden, or it would be released and loaded again by turns.
            patch.Sheet.WasDrawn = true;
            isCovered |= patch.Solid == window;
        }

        graphics.Viewport = new Viewport(0, 0, (int)window.Width, (int)window.Height);
        if (!isCovered)
        {
            graphics.Clear(Patch.TintOf(background.WithAlpha(1)));
        }

        batch.Begin(window);
        occlusion.AddVisible(all);
        batch.Flush();
    }
}
