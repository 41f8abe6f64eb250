namespace Skimmer.Desktop.Rendering;

/// <summary>GLSL 3.30 sources. Attribute and uniform names are the ones raylib binds by itself.</summary>
internal static class ShaderSource
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One sun plus the scene's ambient light, a little brighter on faces turned to the sky;
    // emissive surfaces skip the light. Fog is linear in the distance from the eye, towards the
    // fog colour, between its start and end.
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 ambient;
        uniform float emissive;
        uniform vec3 viewPos;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.85 + 0.15 * n.y;
            vec4 base = colDiffuse * fragColor;
            vec3 light = mix(ambient * sky + vec3(0.62) * sun, vec3(1.0), emissive);
            float dist = length(viewPos - fragPosition);
            float fog = clamp((dist - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(base.rgb * light, fogColor.rgb, fog), base.a);
        }
        """;

    // Separable blur: run once along x into a half-size target, once along y onto the screen.
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 step;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * 0.2270270270;
            sum += texture(texture0, fragTexCoord + step * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord - step * 1.3846153846) * 0.3162162162;
            sum += texture(texture0, fragTexCoord + step * 3.2307692308) * 0.0702702703;
            sum += texture(texture0, fragTexCoord - step * 3.2307692308) * 0.0702702703;
            finalColor = sum * colDiffuse * fragColor;
        }
        """;

    // A zoom towards the middle of the screen: each pixel averages samples on its way to the
    // centre, so the edges streak and the middle stays sharp, as speed looks.
    public const string ZoomBlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float strength;
        out vec4 finalColor;
        void main()
        {
            vec2 toCentre = vec2(0.5) - fragTexCoord;
            vec4 sum = vec4(0.0);
            for (int i = 0; i < 8; i++)
            {
                sum += texture(texture0, fragTexCoord + toCentre * strength * float(i) / 7.0);
            }
            finalColor = sum / 8.0 * colDiffuse * fragColor;
        }
        """;
}
