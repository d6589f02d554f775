/*
 * Draws the batches of a draw list with one instanced call each. Prepare first streams the piece
 * columns into a buffer texture that the vertex shaders read, so it has to run before Draw for the
 * same list. Draw then handles one pass at a time: it uploads a mesh when first met, picks a
 * shader and refills that mesh's instance buffer. Blending, culling, depth and stencil state are
 * left as the caller set them.
 */
using Silk.NET.OpenGL;

namespace Palisade.Desktop;

/// <summary>Draws the model batches of a draw list, each in one instanced call.</summary>
sealed unsafe class ModelDrawer(GL gl)
{
    const uint FirstInstanceAttribute = 4;

    readonly ShaderProgram flat = new(gl, Shaders.Flat + Shaders.ModelVertex, Shaders.Flat + Shaders.ModelFragment);
    readonly ShaderProgram blended =
        new(gl, Shaders.Blended + Shaders.ModelVertex, Shaders.Blended + Shaders.ModelFragment);
    /// <summary>
    /// The solid pass swaps these in for flat and blended; Draw chooses by comparing the mesh's
    /// shader with flat.
    /// </summary>
    readonly ShaderProgram opaqueFlat = Opaque(gl, Shaders.Flat);
    readonly ShaderProgram opaqueBlended = Opaque(gl, Shaders.Blended);
    readonly ShaderProgram shadow = new(gl, Shaders.ShadowVertex, Shaders.ShadowFragment);
    readonly uint pieceBuffer = gl.GenBuffer();
    readonly uint pieceTexture = gl.GenTexture();
    readonly Dictionary<Mesh, (uint Layout, uint Instances, ShaderProgram Shader)> uploaded = [];

    /// <summary>Hands the poses of a list to the graphics card, before any of its passes.</summary>
    public void Prepare(DrawList list)
    {
        gl.Stream(BufferTargetARB.TextureBuffer, pieceBuffer, list.PieceColumns);
        gl.BindTexture(TextureTarget.TextureBuffer, pieceTexture);
        // Each texel is four floats, and the shaders fetch three for a piece: piece 5 starts at
        // texel 15. The sampler is never given a unit, so it reads unit 0, which must be the
        // active one here.
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, pieceBuffer);
    }

    /// <summary>Draws one pass and answers the number of draw calls.</summary>
    public int Draw(DrawList list, ModelPass pass)
    {
        int calls = 0;
        ShaderProgram? inUse = null;
        foreach (var batch in list.Batches)
        {
            if (batch.Pass != pass)
                continue;
            if (!uploaded.TryGetValue(batch.Mesh, out var mesh))
                uploaded[batch.Mesh] = mesh = Upload(batch.Mesh);
            var shader = pass switch
            {
                ModelPass.Shadow => shadow,
                ModelPass.Solid => mesh.Shader == flat ? opaqueFlat : opaqueBlended,
                _ => mesh.Shader,
            };
            // Uniforms are set only when the shader changes. Starting from null makes the first
            // batch of each pass set them, since pass-dependent values such as covers would
            // otherwise linger in the program.
            if (shader != inUse)
                Use(inUse = shader, list, pass);
            calls++;
            gl.BindVertexArray(mesh.Layout);
            gl.Stream(BufferTargetARB.ArrayBuffer, mesh.Instances, batch.Instances);
            // The count comes from the mesh but the bound buffer holds the welded indices, so
            // welding must keep their number.
            gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)batch.Mesh.Indices.Length,
                DrawElementsType.UnsignedInt, null, (uint)batch.Instances.Count);
        }
        return calls;
    }

    /// <summary>The same model shader for solid faces alone, which is cheaper for each triangle and pixel.</summary>
    static ShaderProgram Opaque(GL gl, string across) =>
        new(gl, across + Shaders.ModelVertex, across + Shaders.Opaque + Shaders.ModelFragment);

    static void Use(ShaderProgram shader, DrawList list, ModelPass pass)
    {
        var weather = list.Weather;
        shader.Use();
        shader.Set("viewProjection", list.Viewpoint.ViewProjection);
        shader.Set("toSun", Vector3.Normalize(weather.ToSun));
        shader.Set("fogRange", new Vector2(weather.FogStart, weather.FogEnd));
        if (pass == ModelPass.Shadow)
        {
            shader.Set("shadow", weather.Shadow.ToVector());
            shader.Set("groundLift", SpriteBatch.GroundLift);
            return;
        }
        shader.Set("eye", list.Viewpoint.Position);
        shader.Set("sunlight", weather.Sunlight);
        shader.Set("skyLight", weather.SkyLight);
        shader.Set("groundLight", weather.GroundLight);
        shader.Set("horizon", weather.Horizon);
        shader.Set("solid", pass == ModelPass.Solid ? 1 : 0);
        // With covers at 0 the pixel's alpha is 0, so premultiplied blending keeps the background
        // and adds the colour; fog then fades towards black instead of the horizon.
        shader.Set("covers", pass == ModelPass.Additive ? 0 : 1);
    }

    (uint, uint, ShaderProgram) Upload(Mesh mesh)
    {
        bool blends = FlatWeld.Blends(mesh);
        var welded = new FlatWeld(mesh, blends);
        uint layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        // The vertex array must already be bound, because it records the index buffer.
        gl.FixedBuffer(BufferTargetARB.ElementArrayBuffer, welded.Indices.ToArray());
        gl.FixedBuffer(BufferTargetARB.ArrayBuffer, welded.Vertices.ToArray());
        gl.Floats<MeshVertex>(0, count: 3, offset: 0);
        gl.Floats<MeshVertex>(1, count: 3, offset: 12);
        gl.ColorBytes<MeshVertex>(2, offset: 24);
        gl.Floats<MeshVertex>(3, count: 2, offset: 28);

        uint instances = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        // Locations 4 to 7 read at bytes 0, 16, 32 and 48, the last only two floats. These must
        // match ModelInstance and the vertex shader.
        for (uint i = 0; i < 4; i++)
        {
            gl.Floats<ModelInstance>(
                FirstInstanceAttribute + i, count: i < 3 ? 4 : 2, offset: (int)i * sizeof(Vector4));
            gl.VertexAttribDivisor(FirstInstanceAttribute + i, 1);
        }
        return (layout, instances, blends ? blended : flat);
    }
}
