/*
 * Gathers quads in one vertex array and draws them together for as long as sheet, scissor
 * rectangle, blending and filtering stay the same. Begin sets the area and the device state, and
 * Add flushes what waits when one of those four changes or the array is full. The last quads reach
 * the device only through a closing Flush. Quads are drawn in the order added, which blending
 * relies on.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Quillora.Desktop;

/// <summary>Sends patches to the graphics device in as few draw calls as their sheets and clips allow.</summary>
internal sealed class PatchBatch(GraphicsDevice graphics) : IDisposable
{
    private const int Capacity = 4096;

    // Below this many pixels, leaving out blending or filtering saves less than the extra draw call costs.
    private const float SmallestSpecial = 40 * 40;

    private static readonly short[] QuadIndices = [0, 1, 2, 0, 2, 3];
    /// <summary>
    /// Index 7 is in quad 1, so it gives 1 * 4 + 1 = 5. The highest is 4 * 4096 - 1 = 16383, which
    /// still fits a short.
    /// </summary>
    private static readonly short[] Indices =
        [.. Enumerable.Range(0, Capacity * 6).Select(i => (short)((i / 6 * 4) + QuadIndices[i % 6]))];

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * 4];
    private readonly SpriteEffect effect = new(graphics);
    private readonly RasterizerState clipping = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private (Sheet Sheet, Rect Clip, bool Blends, bool Filters) state;
    private Rect window;
    private Rect drawn;
    private int count;

    /// <summary>Starts a batch that draws in one area of the window, perhaps all of it.</summary>
    public void Begin(Rect windowArea, Rect area)
    {
        (window, drawn) = (windowArea, area);
        graphics.RasterizerState = clipping;
        graphics.DepthStencilState = DepthStencilState.None;
        // The effect takes its projection from the viewport when applied, so the viewport must be
        // set before.
        effect.CurrentTechnique.Passes[0].Apply();
    }

    public void Add(in Patch patch)
    {
        if (patch.Visible.Intersect(drawn).IsEmpty)
        {
            return;
        }

        var isSmall = Patch.AreaOf(patch.Visible) < SmallestSpecial;
        // A clip that cuts nothing off is replaced by the window, so that patches differing only
        // in such clips share a draw call.
        var needsClip = Patch.Snap(patch.Corners.Bounds).Intersect(window) != patch.Visible;
        // A small patch asks for blending and filtering even if opaque and flat, to join its
        // neighbours' call: 30 by 30 is 900 pixels, under 1600.
        var wanted = (patch.Sheet, (needsClip ? patch.Clip : window).Intersect(drawn), isSmall || !patch.IsOpaque, isSmall || !patch.IsFlat);
        if (count == Capacity || wanted != state)
        {
            Flush();
            state = wanted;
        }

        var quad = vertices.AsSpan(4 * count++, 4);
        quad[0] = Vertex(patch.Corners.A, patch.Source.A, patch.Tint);
        quad[1] = Vertex(patch.Corners.B, patch.Source.B, patch.Tint);
        quad[2] = Vertex(patch.Corners.C, patch.Source.C, patch.Tint);
        quad[3] = Vertex(patch.Corners.D, patch.Source.D, patch.Tint);
    }

    public void Flush()
    {
        if (count == 0)
        {
            return;
        }

        var (sheet, clip, blends, filters) = state;
        graphics.Textures[0] = sheet.Texture;
        graphics.SamplerStates[0] = filters ? SamplerState.LinearClamp : SamplerState.PointClamp;
        graphics.BlendState = blends ? BlendState.AlphaBlend : BlendState.Opaque;
        graphics.ScissorRectangle = new Xna.Rectangle((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
        graphics.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, count * 4, Indices, 0, count * 2);
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        clipping.Dispose();
    }

    private static VertexPositionColorTexture Vertex(Vector2 corner, Vector2 source, Xna.Color tint) =>
        new(new Xna.Vector3(corner.X, corner.Y, 0), tint, new Xna.Vector2(source.X, source.Y));
}
