namespace Engine.Raylib;

/// <summary>The few shaders the draw list needs beyond plain textured quads (GLSL 3.30).</summary>
internal static class Shaders
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// An image made grey by an amount, and optionally drawn only where a mask texture's alpha is set (or is
    /// not). The mask spans the image's own region: maskRegion holds that region's texture coordinates at
    /// its bottom-left corner (xy) and their extent to the top-right corner (zw).
    /// </summary>
    public const string Image = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform float grayscale;
        uniform float useMask;
        uniform float maskInverted;
        uniform vec4 maskRegion;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = mix(c.rgb, vec3(l), grayscale);
            if (useMask > 0.5)
            {
                vec2 s = (fragTexCoord - maskRegion.xy) / maskRegion.zw;
                float m = texture(maskTexture, s).a;
                if (maskInverted > 0.5) m = 1.0 - m;
                c.a *= m;
            }
            finalColor = c;
        }
        """;

    /// <summary>Premultiplied content of an offscreen layer, kept where the layer's mask is (or is not) set.</summary>
    public const string Composite = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform float maskInverted;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            float m = texture(maskTexture, fragTexCoord).a;
            if (maskInverted > 0.5) m = 1.0 - m;
            finalColor = c * m;
        }
        """;

    /// <summary>
    /// One level of a texture from the level above it, the only one sampled: each pixel averages the two by two
    /// under it weighted by their alpha (a clear pixel lends no colour), the last row or column repeated where the
    /// level above has an odd size.
    /// </summary>
    public const string HalveLevel = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            ivec2 last = textureSize(texture0, 0) - 1;
            ivec2 p = ivec2(gl_FragCoord.xy) * 2;
            ivec2 q = min(p + 1, last);
            p = min(p, last);
            vec4 a = texelFetch(texture0, p, 0), b = texelFetch(texture0, ivec2(q.x, p.y), 0);
            vec4 c = texelFetch(texture0, ivec2(p.x, q.y), 0), d = texelFetch(texture0, q, 0);
            float sum = a.a + b.a + c.a + d.a;
            vec3 rgb = sum > 0.0 ? (a.rgb * a.a + b.rgb * b.a + c.rgb * c.a + d.rgb * d.a) / sum : vec3(0.0);
            finalColor = vec4(rgb, sum * 0.25);
        }
        """;
}
