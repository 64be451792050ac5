/*
 * Turns quads and glyph runs from node coordinates into screen commands, kept in the order they
 * are added. Begin has to come before a frame's Adds, as it empties the list and sets the view
 * they convert with. Each Add applies the inherited tint, drops what is transparent or outside the
 * clip while still in world coordinates, and only then converts.
 */
using System.Runtime.InteropServices;

namespace Quillora.Engine;

/// <summary>A frame as the renderer gets it: commands from back to front. Reused from frame to frame.</summary>
public sealed class DrawList
{
    /// <summary>
    /// Maps y to 1 - y, so 0.25 from the bottom becomes 0.75 from the top.
    /// </summary>
    private static readonly Matrix3x2 FlipSource = new(1, 0, 0, -1, 0, 1);

    private readonly List<DrawCommand> commands = [];
    private Matrix3x2 worldToScreen;

    public Color Background { get; private set; }

    /// <summary>
    /// A view of the list's own storage, so it must not be held across a later Begin or Add.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>Whether the two lists would draw the same picture.</summary>
    public bool IsSameAs(DrawList other) => Background == other.Background && Commands.SequenceEqual(other.Commands);

    internal void Begin(Matrix3x2 view, Color background)
    {
        commands.Clear();
        worldToScreen = view;
        Background = background;
    }

    /// <summary>Adds a quad in the node's coordinates; <paramref name="source"/> is in fractions from the bottom left.</summary>
    internal void Add(in DrawState state, Texture texture, in Quad local, in Quad source, Color color, Blend blend)
    {
        color *= state.Tint;
        var world = local.Transform(state.Transform);
        if (color.A <= 0 || world.Bounds.Intersect(state.Clip).IsEmpty)
        {
            return;
        }

        var command = new DrawCommand
        {
            Clip = state.Clip.Transform(worldToScreen),
            Color = color,
            Texture = texture,
            Corners = world.Transform(worldToScreen),
            Source = source.Transform(FlipSource),
            Blend = blend,
        };
        // With alpha 0.8, a flash of 0.25 draws the picture and then white at 0.2 over it; from 1
        // up, only the white shape is drawn.
        if (state.Flash < 1)
        {
            commands.Add(command);
        }

        if (state.Flash > 0)
        {
            commands.Add(command with { Blend = Blend.Silhouette, Color = Color.White.WithAlpha(color.A * state.Flash) });
        }
    }

    internal void Add(in DrawState state, GlyphRun glyphs, float alpha)
    {
        var color = state.Tint.WithAlpha(state.Tint.A * alpha);
        if (color.A > 0 && !glyphs.Bounds.Transform(state.Transform).Intersect(state.Clip).IsEmpty)
        {
            var clip = state.Clip.Transform(worldToScreen);
            // The left matrix applies first: node to world, then world to screen.
            var transform = state.Transform * worldToScreen;
            commands.Add(new DrawCommand { Clip = clip, Color = color, Glyphs = glyphs, GlyphsRevision = glyphs.Revision, Transform = transform });
        }
    }
}
