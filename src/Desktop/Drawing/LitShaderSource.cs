namespace TriFront.Desktop.Drawing;

/// <summary>The GLSL 330 code of the shader every mesh is drawn with: ambient, one sun, a few point lights, fog and the dissolve.</summary>
public static class LitShaderSource
{
    /// <summary>Point lights a draw takes into account; keep in step with MAX_POINT_LIGHTS below.</summary>
    public const int MaxPointLights = 8;

    /// <summary>Passes world position, normal and tiled texture coordinates on to the fragments.</summary>
    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 tiling;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragLocal;
        // The depth pass must land on exactly the depths this shader produces.
        invariant gl_Position;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord * tiling;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragLocal = vertexPosition;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The vertex code of the depth pass: the position alone, computed as Vertex computes it.</summary>
    public const string DepthVertex =
        """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;

        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The fragment code of the depth pass: it only has to be drawn, the colour is never written.</summary>
    public const string DepthFragment =
        """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>The fragment code of the variant for meshes fully shown: no noise, no discard, so hidden pixels are rejected before shading.</summary>
    public static string PlainFragment => "#version 330\n" + Fragment;

    /// <summary>The fragment code of the variant for dissolving meshes.</summary>
    public static string DissolvingFragment => "#version 330\n#define DISSOLVE\n" + Fragment;

    /// <summary>Shades a fragment; with DISSOLVE, the dissolve drops it where its noise reaches the progress (1 keeps all, 0 drops all).</summary>
    private const string Fragment =
        """
        #define MAX_POINT_LIGHTS 8
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragLocal;

        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 emission;
        uniform int unlit;
        uniform float progress;

        uniform vec3 ambient;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        uniform vec3 pointPosition[MAX_POINT_LIGHTS];
        uniform vec3 pointColor[MAX_POINT_LIGHTS];
        uniform float pointRange[MAX_POINT_LIGHTS];

        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;

        out vec4 finalColor;

        #ifdef DISSOLVE
        float hash(vec3 p)
        {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float valueNoise(vec3 p)
        {
            vec3 i = floor(p);
            vec3 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x),
                           mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x),
                           mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }
        #endif

        void main()
        {
            #ifdef DISSOLVE
            // Noise in the mesh's own space, so a moving object dissolves in the same pattern.
            float noise = clamp(valueNoise(fragLocal * 6.0) * 0.7 + valueNoise(fragLocal * 17.0) * 0.3, 0.0, 0.999);
            if (noise >= progress) discard;
            float edge = progress < 1.0 ? 1.0 - smoothstep(0.0, 0.06, progress - noise) : 0.0;
            #else
            const float edge = 0.0;
            #endif

            vec4 albedo = texture(texture0, fragTexCoord) * tint;
            vec3 colour = albedo.rgb;
            if (unlit == 0)
            {
                vec3 normal = normalize(fragNormal);
                vec3 light = ambient + sunColor * max(dot(normal, -sunDirection), 0.0);
                for (int i = 0; i < pointCount; i++)
                {
                    vec3 toLight = pointPosition[i] - fragPosition;
                    float distance = length(toLight);
                    float falloff = clamp(1.0 - distance / pointRange[i], 0.0, 1.0);
                    light += pointColor[i] * falloff * falloff * max(dot(normal, toLight / max(distance, 0.0001)), 0.0);
                }
                colour *= light;
            }
            colour += emission + edge * vec3(1.0, 0.55, 0.15);
            if (unlit == 0 && fogRange.y > fogRange.x)
            {
                float fog = clamp((distance(viewPosition, fragPosition) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                colour = mix(colour, fogColor, fog);
            }
            finalColor = vec4(colour, albedo.a);
        }
        """;
}
