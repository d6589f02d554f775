/*
 * Gathers a draw list's sprite quads into one vertex buffer and draws them with one texture and
 * one indexed call. The constructor builds the shader, uploads the sheet and records the vertex
 * layout, so it needs a current OpenGL context; Draw then refills the vertices at each call that
 * has quads. The indices depend only on the number of quads, so they are rebuilt only when that
 * number outgrows them.
 */
using Silk.NET.OpenGL;

namespace Palisade.Desktop;

/// <summary>Draws all shadows, particles, bars and glyphs of a draw list in one call.</summary>
sealed unsafe class SpriteDrawer
{
    /// <summary>
    /// At level 4 one texel covers 16 by 16 pixels of the sheet, and sprites shrunk further still
    /// sample that level.
    /// </summary>
    const int SmallestMipLevel = 4;

    static readonly int[] QuadCorners = [0, 1, 2, 0, 2, 3];

    readonly GL gl;
    readonly ShaderProgram shader;
    readonly uint layout;
    readonly uint vertexBuffer;
    readonly uint sheet;
    readonly List<SpriteVertex> vertices = [];
    int indexedQuads;

    public SpriteDrawer(GL gl)
    {
        this.gl = gl;
        shader = new ShaderProgram(gl, Shaders.SpriteVertex, Shaders.SpriteFragment);
        sheet = UploadSheet();
        layout = gl.GenVertexArray();
        vertexBuffer = gl.GenBuffer();
        gl.BindVertexArray(layout);
        // The vertex array remembers this binding, so binding the array later is enough to reach
        // the buffer, whose name is not kept.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The offsets must match SpriteVertex: four floats fill bytes 0 to 15, two more 16 to 23,
        // and the colour starts at 24.
        gl.Floats<SpriteVertex>(0, count: 4, offset: 0);
        gl.Floats<SpriteVertex>(1, count: 2, offset: 16);
        gl.ColorBytes<SpriteVertex>(2, offset: 24);
    }

    /// <summary>Answers the number of draw calls.</summary>
    public int Draw(DrawList list)
    {
        int quads = list.Sprites.QuadCount;
        if (quads == 0)
            return 0;
        vertices.Clear();
        for (int layer = 0; layer < list.Sprites.Layers.Count; layer++)
            vertices.AddRange(list.Sprites.Layers[layer]);

        shader.Use();
        shader.Set("viewProjection", list.Viewpoint.ViewProjection);
        gl.BindTexture(TextureTarget.Texture2D, sheet);
        gl.BindVertexArray(layout);
        // Must follow the binding of the vertex array, whose index buffer receives the upload.
        // Doubling leaves room: 10 quads index 20, and the next upload waits for a 21st.
        if (quads > indexedQuads)
            IndexQuads(2 * quads);
        gl.Stream(BufferTargetARB.ArrayBuffer, vertexBuffer, vertices);
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)(quads * QuadCorners.Length), DrawElementsType.UnsignedInt, null);
        return 1;
    }

    void IndexQuads(int quads)
    {
        indexedQuads = quads;
        int[] indices = new int[quads * QuadCorners.Length];
        // Each quad owns four vertices in a row: index 8 falls in quad 1 and becomes 1 * 4 +
        // QuadCorners[2] = 6.
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / QuadCorners.Length * 4 + QuadCorners[i % QuadCorners.Length];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    uint UploadSheet()
    {
        // Must live until TexImage2D has copied its pixels.
        using var picture = SpriteSheet.Paint();
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, SpriteSheet.Size, SpriteSheet.Size, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, (void*)picture.GetPixels());
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, SmallestMipLevel);
        gl.TexParameter(
            TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.GenerateMipmap(TextureTarget.Texture2D);
        return texture;
    }
}
