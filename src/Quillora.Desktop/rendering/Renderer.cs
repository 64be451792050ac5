using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Blend = Quillora.Engine.Blend;
using Texture = Quillora.Engine.Texture;

namespace Quillora.Desktop;

/// <summary>Draws the engine's draw lists. It is frugal with pixels and draw calls, since many machines render in software.</summary>
internal sealed class Renderer : IDisposable
{
    private const int MaxHalvings = 4;

    // Bilinear filtering is smooth and sharp up to about this many texels a pixel; past it a halved copy is drawn.
    private const float MaxTexelsPerPixel = 1.8f;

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

    /// <summary>Makes the next frame a still one, in which no text counts as moving.</summary>
    public void Settle() => texts.Settle();

    public void Draw(DrawList list, Letterbox box)
    {
        Collect(list, box.ScreenToWindow);
        Submit(new Rect(0, 0, box.WindowSize.X, box.WindowSize.Y), list.Background);
        if (atlas.SweepIfDue())
        {
            pictures.Sweep();
            glyphs.Sweep();
        }
    }

    public void Dispose()
    {
        batch.Dispose();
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
        var (slot, covers) = pictures.Get(texture, lastPicture.Halvings, command.Blend == Blend.Silhouette);
        var cover = covers.Of(command.Source.Bounds);
        if (cover != Cover.None)
        {
            var tint = Patch.TintOf(command.Color, command.Blend == Blend.Additive);
            var patch = new Patch(slot.Sheet, corners, slot.Locate(command.Source), tint, clip) { IsFlat = texture == Texture.White };
            patches.Add(patch with { IsOpaque = cover == Cover.Full && tint.A == byte.MaxValue && patch.IsUpright });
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

        return (int)Math.Clamp(MathF.Ceiling(MathF.Log2(Math.Max(across, up) / MaxTexelsPerPixel)), 0, MaxHalvings);
    }

    private void Submit(Rect window, Color background)
    {
        var all = CollectionsMarshal.AsSpan(patches);
        var isCovered = false;
        foreach (ref readonly var patch in all)
        {
            // Also when hidden, or it would be released and loaded again by turns.
            patch.Sheet.WasDrawn = true;
            isCovered |= patch.IsOpaque && patch.Visible == window;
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
