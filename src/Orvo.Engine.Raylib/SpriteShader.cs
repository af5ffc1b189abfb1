/*
 * Holds GLSL source that RaylibRenderer.SetUpContext compiles into one program; the renderer looks
 * its uniforms up by name, so a rename here must be made there too.
 */
namespace Orvo.Engine.RaylibBackend;

/// The one sprite shader: texture times vertex colour, then greyscale, then the white flash; it also writes
/// and tests the sprite-mask buffer.
internal static class SpriteShader
{
    /// <summary>
    /// Raylib ties these three attribute names to its standard vertex locations when it links a
    /// program; a renamed one would lose its data.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// A mask write drops texels at or below the cutoff, so earlier mask pixels survive there. Mode
    /// 1 keeps pixels where the mask is at least 0.5, mode 2 the rest. Full greyscale turns pure
    /// red into 0.299 per channel, and a flash of 0.5 then lifts that to about 0.65; alpha is
    /// unchanged.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D maskTexture;
        uniform float flashAmount;
        uniform float grayScale;
        uniform int maskMode;
        uniform int maskWrite;
        uniform float alphaCutoff;
        uniform vec2 targetSize;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            if (maskWrite == 1)
            {
                if (c.a <= alphaCutoff) discard;
                finalColor = vec4(1.0);
                return;
            }
            if (maskMode != 0)
            {
                float m = texture(maskTexture, gl_FragCoord.xy / targetSize).a;
                if (maskMode == 1 && m < 0.5) discard;
                if (maskMode == 2 && m >= 0.5) discard;
            }
            float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            c.rgb = mix(c.rgb, vec3(g), grayScale);
            c.rgb = mix(c.rgb, vec3(1.0), flashAmount);
            finalColor = c;
        }
        """;
}
