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
    private readonly Damage<Patch> damage = new(patch => patch.Visible);
    private readonly Rect[] wholeWindow = new Rect[1];
    private (Texture? Texture, int Halvings) lastPicture;
    private (Color Background, bool IsWhole) planned;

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

    /// <summary>Draws a frame whole.</summary>
    public void Draw(DrawList list, Letterbox box)
    {
        Plan(list, box);
        Submit();
    }

    /// <summary>Works out a frame to be drawn whole, without the device, which may still be drawing the last one.</summary>
    public void Plan(DrawList list, Letterbox box)
    {
        damage.Forget();
        Collect(list, box.ScreenToWindow);
        wholeWindow[0] = new Rect(0, 0, box.WindowSize.X, box.WindowSize.Y);
        planned = (list.Background, true);
    }

    /// <summary>
    /// Works out the pixels in which a frame differs from the last one planned here, when the target still holds that
    /// one; otherwise the whole frame. <see cref="Submit"/> draws them.
    /// </summary>
    public void PlanChanges(DrawList list, Letterbox box, bool isKept)
    {
        if (!isKept || list.Background != planned.Background)
        {
            damage.Forget();
        }

        Collect(list, box.ScreenToWindow);
        wholeWindow[0] = new Rect(0, 0, box.WindowSize.X, box.WindowSize.Y);
        planned = (list.Background, !damage.Compare(CollectionsMarshal.AsSpan(patches), wholeWindow[0]));
    }

    /// <summary>Draws the frame last planned and returns where it drew.</summary>
    public ReadOnlySpan<Rect> Submit()
    {
        var areas = planned.IsWhole ? wholeWindow : damage.Areas;
        DrawIn(areas, planned.Background);
        return areas;
    }

    /// <summary>Lets go of the textures that are no longer needed, and tells whether it did. Call it before each frame.</summary>
    public bool SweepIfDue(bool isNewScene)
    {
        if (!atlas.SweepIfDue(isNewScene))
        {
            return false;
        }

        pictures.Sweep();
        glyphs.Sweep();
        return true;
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

    private void DrawIn(ReadOnlySpan<Rect> areas, Color background)
    {
        foreach (ref readonly var patch in CollectionsMarshal.AsSpan(patches))
        {
            // Also when hidden or left as it was, or it would be released and loaded again by turns.
            patch.Sheet.WasDrawn = true;
        }

        var window = wholeWindow[0];
        graphics.Viewport = new Viewport(0, 0, (int)window.Width, (int)window.Height);
        foreach (var area in areas)
        {
            Submit(window, area, background);
        }
    }

    // Draws the part of the frame that lies in an area of the window.
    private void Submit(Rect window, Rect area, Color background)
    {
        var all = CollectionsMarshal.AsSpan(patches);
        var isCovered = false;
        foreach (ref readonly var patch in all)
        {
            isCovered |= patch.Solid.Intersect(area) == area;
        }

        // The device clears the whole window, whatever the scissor; a part is painted over.
        var tint = Patch.TintOf(background.WithAlpha(1));
        if (!isCovered && area == window)
        {
            graphics.Clear(tint);
        }

        batch.Begin(window, area);
        if (!isCovered && area != window)
        {
            var (slot, _) = pictures.Of(Texture.White).Get(0, asSilhouette: false);
            slot.Sheet.WasDrawn = true;
            batch.Add(new Patch(slot.Sheet, Quad.Of(area), slot.Locate(Quad.Of(Rect.Unit)), tint, area) { IsFlat = true, Solid = area });
        }

        occlusion.AddVisible(all, area);
        batch.Flush();
    }
}
