namespace Palisade.Desktop;

/// <summary>
/// The shader sources. Faces are flat, so all lighting is done for each vertex; what is left for each pixel is as
/// little as can be, because a machine without a graphics card pays for every pixel. All colours leave premultiplied.
/// </summary>
static class Shaders
{
    /// <summary>
    /// One of these goes before the model shaders: whether a face has one colour or blends its corners'.
    /// </summary>
    public const string Flat = "#define ACROSS flat\n", Blended = "#define ACROSS smooth\n";

    /// <summary>
    /// Goes before the model's pixel shader for the solid pass, after <see cref="Flat"/> or <see cref="Blended"/>. What
    /// only see-through and glowing faces need is left out, because a machine without a graphics card pays for every
    /// value handed to the pixels, in each triangle and again in each pixel.
    /// </summary>
    public const string Opaque = "#define OPAQUE\n";

    const string Posed = """
        layout(location = 0) in vec3 position;
        layout(location = 3) in vec2 pieceAndGlow;
        layout(location = 7) in vec2 firstPieceAndLift;
        uniform samplerBuffer pieces;
        uniform mat4 viewProjection;
        uniform vec3 toSun;
        uniform vec2 fogRange;

        mat3x4 pieceMatrix() {
            int at = 3 * int(firstPieceAndLift.x + pieceAndGlow.x);
            return mat3x4(texelFetch(pieces, at), texelFetch(pieces, at + 1), texelFetch(pieces, at + 2));
        }

        float fogAt(float depth) { return (depth - fogRange.x) / (fogRange.y - fogRange.x); }

        """;

    /// <summary>
    /// A face is lit from its last vertex, so that corners can be shared between faces (see FlatWeld). Only the
    /// paint may blend across it: what a pixel shows is paint times <c>shade</c>, plus <c>glaze</c>.
    /// </summary>
    public const string ModelVertex = Posed + """
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 paint;
        layout(location = 4) in vec4 tint;
        layout(location = 5) in vec4 flash;
        layout(location = 6) in vec4 rim;
        uniform vec3 eye, sunlight, skyLight, groundLight;
        ACROSS out vec4 paintColor;
        flat out vec3 shade;
        flat out vec3 glaze;
        flat out vec3 edgeAlphaHaze;
        ACROSS out vec3 opaquePaint;
        flat out vec4 glazeAndHaze;
        out float fog;

        void main() {
            mat3x4 piece = pieceMatrix();
            vec3 world = vec4(position, 1) * piece;
            vec3 facing = normalize(vec4(normal, 0) * piece);
            gl_Position = viewProjection * vec4(world, 1);

            vec3 light = mix(groundLight, skyLight, facing.y * 0.5 + 0.5) + sunlight * max(dot(facing, toSun), 0);
            light = mix(light, max(light, vec3(1.05)), firstPieceAndLift.y * 0.45);
            float grazing = 1 - abs(dot(facing, normalize(eye - world)));
            float edge = rim.a * smoothstep(0.48, 0.95, grazing) * 0.8;
            paintColor = paint;
            shade = tint.rgb * mix(light, vec3(1), pieceAndGlow.y) * (1 - flash.a) * (1 - edge);
            glaze = flash.rgb * flash.a * (1 - edge) + rim.rgb * edge;
            edgeAlphaHaze = vec3(edge, tint.a, 1 - pieceAndGlow.y);
            opaquePaint = paint.rgb;
            glazeAndHaze = vec4(glaze, edgeAlphaHaze.z);
            fog = fogAt(gl_Position.w);
        }
        """;

    public const string ModelFragment = """
        #ifdef OPAQUE
        ACROSS in vec3 opaquePaint;
        flat in vec3 shade;
        flat in vec4 glazeAndHaze;
        in float fog;
        uniform vec3 horizon;
        out vec4 pixel;

        void main() {
            vec3 color = opaquePaint * shade + glazeAndHaze.rgb;
            pixel = vec4(mix(color, horizon, clamp(fog, 0, 1) * glazeAndHaze.a), 1);
        }
        #else
        ACROSS in vec4 paintColor;
        flat in vec3 shade;
        flat in vec3 glaze;
        flat in vec3 edgeAlphaHaze;
        in float fog;
        uniform vec3 horizon;
        uniform float solid, covers;
        out vec4 pixel;

        void main() {
            vec3 color = paintColor.rgb * shade + glaze;
            float alpha = max(max(paintColor.a, edgeAlphaHaze.x) * edgeAlphaHaze.y, solid);
            pixel = vec4(mix(color, horizon * covers, clamp(fog, 0, 1) * edgeAlphaHaze.z), covers) * alpha;
        }
        #endif
        """;

    public const string ShadowVertex = Posed + """
        uniform float groundLift;
        out float fog;

        void main() {
            vec3 world = vec4(position, 1) * pieceMatrix();
            vec2 ground = world.xz - toSun.xz / toSun.y * max(world.y, 0);
            gl_Position = viewProjection * vec4(ground.x, groundLift, ground.y, 1);
            fog = fogAt(gl_Position.w);
        }
        """;

    public const string ShadowFragment = """
        in float fog;
        uniform vec4 shadow;
        out vec4 pixel;

        void main() { pixel = vec4(shadow.rgb, 1) * shadow.a * (1 - clamp(fog, 0, 1)); }
        """;

    public const string SkyVertex = """
        uniform vec3 climb;
        out float height;

        void main() {
            vec2 corner = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 4 - 1;
            gl_Position = vec4(corner, 1, 1);
            height = dot(climb, vec3(corner, 1));
        }
        """;

    public const string SkyFragment = """
        in float height;
        uniform vec3 horizon, zenith;
        out vec4 pixel;

        void main() {
            float low = 1 - clamp(height * 1.7, 0, 1);
            pixel = vec4(mix(zenith, horizon, low * low), 1);
        }
        """;

    public const string SpriteVertex = """
        layout(location = 0) in vec4 positionAndDepth;
        layout(location = 1) in vec2 sheetPoint;
        layout(location = 2) in vec4 paint;
        uniform mat4 viewProjection;
        out vec2 uv;
        flat out vec4 color;

        void main() {
            gl_Position = viewProjection * vec4(positionAndDepth.xyz, 1);
            gl_Position.z *= positionAndDepth.w;
            uv = sheetPoint;
            color = paint;
        }
        """;

    public const string SpriteFragment = """
        in vec2 uv;
        flat in vec4 color;
        uniform sampler2D sheet;
        out vec4 pixel;

        void main() { pixel = texture(sheet, uv) * color; }
        """;
}
