/*
 * Gathers quads as corners on the processor and sends them to OpenGL in one indexed call per
 * batch. Both Add methods first settle the style through Restyle, which flushes what waits when
 * texture, blending or options change, so quads are drawn in the order they were added. World
 * quads share one texture per batch, while screen quads may mix as many as there are page slots.
 * The last batch stays waiting until Flush is called, so callers must do that before drawing
 * anything that has to come after it.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Velmora.Engine.Texture;

namespace Velmora.Desktop;

/// <summary>Draws unlit quads in the world or on the screen, in as few calls as their textures allow.</summary>
sealed unsafe class QuadPainter : IDisposable
{
    const int CornersPerQuad = 4;
    const int IndicesPerQuad = 6;
    const uint PageSlot = 3;

    static readonly TextureSlot[] PageSlots =
    [
        TextureSlot.MainTexture,
        TextureSlot.SecondTexture,
        TextureSlot.ThirdTexture,
        TextureSlot.FourthTexture,
    ];

    readonly GL gl;
    readonly ShaderLibrary shaders;
    readonly GpuStore store;
    readonly DrawCounts counts;
    readonly uint layout;
    readonly uint cornerBuffer;
    readonly uint indexBuffer;
    readonly uint pageBuffer;
    readonly List<QuadCorner> corners = [];

    // The pictures of the screen quads that are waiting, and for each corner the one that it shows.
    readonly Texture?[] pages = new Texture?[PageSlots.Length];
    /// <summary>
    /// Filled only by screen quads, one number per corner, so that it runs parallel to the corners;
    /// both are cleared together in Flush.
    /// </summary>
    readonly List<float> cornerPages = [];
    int pageCount;
    /// <summary>
    /// How many quads the index buffer covers. It only grows, since the indices do not depend on
    /// what is drawn.
    /// </summary>
    int indexedQuads;
    (Texture? Texture, Blending Blending, ShaderOptions Options) style;

    public QuadPainter(GL gl, ShaderLibrary shaders, GpuStore store, DrawCounts counts)
    {
        (this.gl, this.shaders, this.store, this.counts) = (gl, shaders, store, counts);
        (layout, cornerBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        pageBuffer = gl.GenBuffer();
        // The vertex array remembers the index buffer and, for each attribute, the buffer bound
        // when its pointer was set. It must therefore be bound first, and Flush need not describe
        // the corners again.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, cornerBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(slot: 0, floats: 3, offset: 0);
        Describe(slot: 1, floats: 2, offset: sizeof(Vector3));
        Describe(slot: 2, floats: 4, offset: sizeof(Vector3) + sizeof(Vector2));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, pageBuffer);
        // Only described here: Flush switches this attribute on for screen quads and off for those
        // in the world.
        gl.VertexAttribPointer(PageSlot, 1, VertexAttribPointerType.Float, false, sizeof(float), null);
    }

    /// <summary>Counts the triangles drawn since it was last set.</summary>
    public int Triangles { get; set; }

    public void Add(QuadRenderer renderer, in Viewpoint view)
    {
        var material = renderer.Material;
        // Must come before the corner count is read, since a change of style flushes and empties
        // the list. Blendings other than additive, and a missing material, count as alpha.
        Restyle(
            renderer.Texture,
            material?.Blending == Blending.Additive ? Blending.Additive : Blending.Alpha,
            ShaderOptions.None
        );
        int first = corners.Count;
        renderer.LayOut(view, corners);
        if (material is null || material.Color == Color.White)
            return;
        // Tints only the corners that this renderer has just added. The span is taken after
        // LayOut, as a list that grows moves its storage.
        foreach (ref var corner in CollectionsMarshal.AsSpan(corners)[first..])
            corner = corner with { Color = corner.Color * material.Color };
    }

    public void Add(in GuiQuad quad, Vector2 screenSize)
    {
        // Asked before any corner is added, since it may flush; the page number would otherwise
        // belong to a batch already drawn.
        float page = PageOf(quad.Texture);
        for (int i = 0; i < CornersPerQuad; i++)
            cornerPages.Add(page);
        var uv = quad.Uv;
        corners.Add(new(ToClip(quad.BottomLeft, screenSize), new(uv.X, uv.Y), quad.Color));
        corners.Add(new(ToClip(quad.TopLeft, screenSize), new(uv.X, uv.MaxY), quad.Color));
        corners.Add(new(ToClip(quad.TopRight, screenSize), new(uv.MaxX, uv.MaxY), quad.Color));
        corners.Add(new(ToClip(quad.BottomRight, screenSize), new(uv.MaxX, uv.Y), quad.Color));
    }

    /// <summary>Draws what has been added.</summary>
    public void Flush()
    {
        int quads = corners.Count / CornersPerQuad;
        if (quads == 0)
            return;
        shaders.Use("quads", style.Options);
        gl.Blend(style.Blending);
        gl.Disable(EnableCap.CullFace);

        gl.BindVertexArray(layout);
        bool screen = style.Options.Has(ShaderOptions.Screen);
        if (screen)
        {
            for (int i = 0; i < pageCount; i++)
                store.Bind(PageSlots[i], pages[i]);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, pageBuffer);
            gl.BufferData<float>(
                BufferTargetARB.ArrayBuffer,
                CollectionsMarshal.AsSpan(cornerPages),
                BufferUsageARB.StreamDraw
            );
            gl.EnableVertexAttribArray(PageSlot);
        }
        else
        {
            store.Bind(TextureSlot.MainTexture, style.Texture);
            gl.DisableVertexAttribArray(PageSlot);
        }
        // Page numbers and corners live in separate buffers, so the corner buffer has to be bound
        // again before its upload.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, cornerBuffer);
        gl.BufferData<QuadCorner>(
            BufferTargetARB.ArrayBuffer,
            CollectionsMarshal.AsSpan(corners),
            BufferUsageARB.StreamDraw
        );
        // Room for twice the need spares later batches a rebuild: 10 quads index 20, and the next
        // rebuild comes at 21. The upload reaches the right buffer because the vertex array is
        // bound.
        if (quads > indexedQuads)
            IndexQuads(quads * 2);
        gl.DrawElements(PrimitiveType.Triangles, (uint)(quads * IndicesPerQuad), DrawElementsType.UnsignedInt, null);
        Triangles += quads * 2;
        counts.Draws++;
        corners.Clear();
        cornerPages.Clear();
        // Lets go of the textures, so that the painter does not keep them alive between batches.
        Array.Clear(pages);
        pageCount = 0;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(cornerBuffer);
        gl.DeleteBuffer(indexBuffer);
        gl.DeleteBuffer(pageBuffer);
    }

    /// <summary>
    /// Pixels count from the top left with Y downwards, while clip space has Y upwards. On a screen
    /// of 800 by 600, pixel (200, 150) becomes (-0.5, 0.5).
    /// </summary>
    static Vector3 ToClip(Vector2 pixel, Vector2 screenSize) =>
        new(pixel.X / screenSize.X * 2 - 1, 1 - pixel.Y / screenSize.Y * 2, 0);

    /// <summary>Which of the waiting pictures the screen quad shows, after a flush if it is a further one.</summary>
    int PageOf(Texture texture)
    {
        // The style names no texture, so a change of picture alone does not break the batch.
        Restyle(texture: null, Blending.Alpha, ShaderOptions.Screen);
        int page = Array.IndexOf(pages, texture, 0, pageCount);
        if (page >= 0)
            return page;
        // With four pages taken, a fifth picture draws the batch; Flush sets the count to 0, so
        // the new picture takes page 0.
        if (pageCount == pages.Length)
            Flush();
        pages[pageCount] = texture;
        return pageCount++;
    }

    void Restyle(Texture? texture, Blending blending, ShaderOptions options)
    {
        if (style == (texture, blending, options))
            return;
        // The waiting quads are drawn with the old style, so this must precede the assignment.
        Flush();
        style = (texture, blending, options);
    }

    void Describe(uint slot, int floats, int offset)
    {
        gl.VertexAttribPointer(
            slot,
            floats,
            VertexAttribPointerType.Float,
            false,
            (uint)sizeof(QuadCorner),
            (void*)offset
        );
        gl.EnableVertexAttribArray(slot);
    }

    void IndexQuads(int quads)
    {
        // Two triangles share the diagonal from corner 0 to corner 2, which relies on corners
        // going round the quad. The second quad gets 4, 5, 6, 4, 6, 7.
        ReadOnlySpan<int> pattern = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * IndicesPerQuad];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / IndicesPerQuad * CornersPerQuad + pattern[i % IndicesPerQuad];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        indexedQuads = quads;
    }
}
