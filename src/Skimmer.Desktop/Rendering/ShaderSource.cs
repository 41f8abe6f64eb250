namespace Skimmer.Desktop.Rendering;

/// <summary>GLSL 3.30 sources. Attribute and uniform names are the ones raylib binds by itself.</summary>
internal static class ShaderSource
{
    // The light of flat and smooth faces alike is worked out at the corners and shaded across: the sun
    // and the sky term change slowly over a primitive, and a software renderer saves the work on every
    // pixel. Only rims and sheens, which need the view at each pixel, keep the normal. The variants of
    // the lit shader are the same source with some of TERRAIN, WATER and GLOW defined.
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 surfaceSize;
        uniform vec3 sunDirection;
        uniform vec3 ambient;
        uniform float emissive;
        out vec3 fragPosition;
        out vec3 fragLight;
        out vec4 fragColor;
        #ifdef WATER
        out vec3 fragLocal;
        #endif
        #if defined(WATER) || defined(GLOW)
        out vec3 fragNormal;
        #endif
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            float sun = max(dot(n, -sunDirection), 0.0);
            float sky = 0.85 + 0.15 * n.y;
            fragLight = mix(ambient * sky + vec3(0.62) * sun, vec3(1.0), emissive);
            fragColor = vertexColor;
            #ifdef WATER
            fragLocal = vertexPosition * surfaceSize;
            #endif
            #if defined(WATER) || defined(GLOW)
            fragNormal = n;
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // One sun plus the scene's ambient light, a little brighter on faces turned to the sky;
    // emissive surfaces skip the light. The terrain pattern is laid in world units from the ground's
    // origin, which moves with the land, so every piece of ground meets its neighbours without a
    // seam wherever it lies; water ripples in the primitive's own units. Glow adds a pulsing rim.
    // Fog is smooth in the distance from the eye, towards the fog colour, between its start and end.
    public const string LitFragment = """
        in vec3 fragPosition;
        in vec3 fragLight;
        in vec4 fragColor;
        #ifdef WATER
        in vec3 fragLocal;
        #endif
        #if defined(WATER) || defined(GLOW)
        in vec3 fragNormal;
        #endif
        uniform vec4 colDiffuse;
        uniform float glow;
        uniform float time;
        uniform vec3 viewPos;
        uniform vec3 groundOrigin;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        out vec4 finalColor;

        // Soft patches from a few waves whose wavelengths divide 64 (a tile), so the origin may jump
        // by whole tiles unseen; cheap enough for a software renderer to shade the whole ground with.
        float patches(vec2 p)
        {
            vec2 q = p * (6.2831853 / 64.0);
            return 0.5 + 0.22 * sin(2.0 * q.x + 3.0 * q.y + 1.3) + 0.18 * sin(5.0 * q.x - 2.0 * q.y)
                + 0.1 * sin(9.0 * q.x + 7.0 * q.y + 2.1);
        }

        void main()
        {
            vec4 base = colDiffuse * fragColor;
            #if defined(WATER) || defined(GLOW)
            vec3 n = normalize(fragNormal);
            vec3 toEye = normalize(viewPos - fragPosition);
            #endif
            #ifdef TERRAIN
            float broad = patches(fragPosition.xz - groundOrigin.xz);
            base.rgb *= 0.86 + 0.28 * broad;
            base.rgb += vec3(0.06, 0.05, -0.02) * (broad - 0.5);
            #endif
            #ifdef WATER
            vec2 p = fragLocal.xz;
            float ripple = sin(p.x * 0.9 + time * 1.7) * sin(p.y * 0.7 - time * 1.3)
                + 0.5 * sin((p.x + p.y) * 1.9 + time * 2.3);
            float sheen = pow(1.0 - max(dot(n, toEye), 0.0), 3.0);
            base.rgb *= 0.92 + 0.07 * ripple;
            base.rgb = mix(base.rgb, vec3(0.85, 0.93, 1.0), 0.55 * sheen);
            #endif
            vec3 lit = base.rgb * fragLight;
            #ifdef GLOW
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 2.0);
            float pulse = 0.75 + 0.25 * sin(time * 5.0);
            lit += base.rgb * glow * (0.35 + 0.9 * rim) * pulse;
            #endif
            float dist = length(viewPos - fragPosition);
            float fog = clamp((dist - fogStart) / max(fogEnd - fogStart, 0.001), 0.0, 1.0);
            fog = fog * fog * (3.0 - 2.0 * fog);
            finalColor = vec4(mix(lit, fogColor.rgb, fog), base.a);
        }
        """;

    // Colour alone, no texture read: the sky's gradients and clouds, most of the screen above the horizon.
    public const string FlatFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse * fragColor;
        }
        """;

    // A texture put on the screen as it is: the effects' scaled-up passes, which need no tint.
    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    // Separable blur: run along x, then along y, each pass from one small target into the other.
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

    // The motion blur's last step, at full size: the sharp scene where the zoom smears less than a
    // pixel or two (the middle, where the plane is), the zoom worked out at half size beyond, where
    // the smear hides the lower resolution.
    public const string ZoomCompositeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D blurred;
        uniform vec4 colDiffuse;
        uniform float strength;
        uniform vec2 size;
        out vec4 finalColor;
        void main()
        {
            float smear = strength * length((vec2(0.5) - fragTexCoord) * size);
            float blend = clamp((smear - 1.0) * 0.5, 0.0, 1.0);
            vec4 sharp = texture(texture0, fragTexCoord);
            vec4 soft = texture(blurred, fragTexCoord);
            finalColor = mix(sharp, soft, blend) * colDiffuse * fragColor;
        }
        """;
}
