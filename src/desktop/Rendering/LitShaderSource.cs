namespace HouseEscape.Desktop.Rendering;

/// <summary>GLSL 330 source of the lit surface shader: lamps as point lights with a smooth range falloff,
/// ambient and directional light, a faint light at the eye, emission and fog by distance from the eye.
/// One vertex stage per draw path.</summary>
internal static class LitShaderSource
{
    public const int MaxLights = QualityProfile.MaxSupportedLights;

    public const int MaxDirectional = 2;

    // Ambient and directional light are the same across a flat face, so they are lit per vertex; both
    // sides of a face get them, as the fragment stage flips the normal for back faces only for lamps.
    const string DirectionalUniforms = """
        uniform vec3 ambient;
        uniform int dirCount;
        uniform vec4 dirDir[2];        // direction the light shines
        uniform vec4 dirColor[2];
        vec3 dirLight(vec3 n)
        {
            vec3 light = vec3(0.0);
            for (int i = 0; i < 2; i++)
                if (i < dirCount) light += dirColor[i].rgb * max(dot(n, -dirDir[i].xyz) * 0.8 + 0.2, 0.0);
            return light;
        }
        vec3 baseLight(vec3 n) { return ambient + dirLight(n); }
        """;

    // The probe grid's light where the object stands; a little more on what faces up, as a room's lamps
    // hang from the ceiling. The instanced path computes the same from its own per-instance colour.
    const string ProbeUniforms = """
        uniform vec3 probe;
        """;

    const string ProbeShade = "* (0.85 + 0.15 * fragNormal.y)";

    public static string VertexSource(bool instanced) => VertexSource(VertexLight.Live, instanced);

    /// <summary>An instance matrix as raylib takes it (transposed) with the probe light of where the
    /// instance stands in the row an affine transform leaves (0, 0, 0): one draw still lights each
    /// instance by its own place.</summary>
    public static Matrix4x4 InstanceProbe(Matrix4x4 rlWorld, Vector3 light)
    {
        rlWorld.M41 = light.X; rlWorld.M42 = light.Y; rlWorld.M43 = light.Z;
        return rlWorld;
    }

    /// <summary>The vertex stage for a source of base light; baked light comes in the tangent slot.</summary>
    public static string VertexSource(VertexLight light, bool instanced)
    {
        var src = instanced ? VertexInstanced : Vertex;
        return light switch
        {
            // The ambient and the baked moon are in the bake; directional lights that are not still shine.
            VertexLight.Baked => src.Replace("DIRECTIONAL_UNIFORMS", DirectionalUniforms + "\nin vec4 vertexTangent;\nin vec2 vertexTexCoord2;\nout vec2 fragTexCoord2;")
                .Replace("fragTexCoord = vertexTexCoord;", "fragTexCoord = vertexTexCoord;\n    fragTexCoord2 = vertexTexCoord2;")
                .Replace("baseLight(fragNormal)", "vertexTangent.rgb + dirLight(fragNormal)"),
            // Instances carry their own probe light in the matrix's unused bottom row (see InstanceProbe).
            VertexLight.Probe when instanced => src.Replace("DIRECTIONAL_UNIFORMS", DirectionalUniforms)
                .Replace("    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);", """
                    mat4 model = instanceTransform;
                    vec3 probeRgb = vec3(model[0][3], model[1][3], model[2][3]);
                    model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0;
                    vec4 world = model * vec4(vertexPosition, 1.0);
                """)
                .Replace("mat3(instanceTransform)", "mat3(model)")
                .Replace("gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));", "gl_Position = mvp * world;")
                .Replace("baseLight(fragNormal)", "probeRgb " + ProbeShade + " + dirLight(fragNormal)"),
            VertexLight.Probe => src.Replace("DIRECTIONAL_UNIFORMS", DirectionalUniforms + ProbeUniforms)
                .Replace("baseLight(fragNormal)", "probe " + ProbeShade + " + dirLight(fragNormal)"),
            _ => src.Replace("DIRECTIONAL_UNIFORMS", DirectionalUniforms),
        };
    }

    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        DIRECTIONAL_UNIFORMS
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragBaseLight;
        invariant gl_Position;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            fragBaseLight = baseLight(fragNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // raylib hands the instance matrix in as an attribute and the view-projection as mvp. The matrix has a
    // fixed slot past raylib's own (0–8): left to the linker, a program with fewer inputs would put it over
    // the texture-coordinate, normal and colour slots, and raylib's instanced draw would then rebind those
    // slots of the mesh itself to instance data for every later draw.
    const string VertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        DIRECTIONAL_UNIFORMS
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragBaseLight;
        invariant gl_Position;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = vertexColor;
            fragBaseLight = baseLight(fragNormal);
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>The depth-only stages of the first opaque pass: the same position as the lit stage, bit
    /// for bit (both are invariant), so the lit pass that follows passes its less-or-equal test exactly on
    /// the nearest surface and shades each pixel once.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(0.0); }
        """;

    /// <summary>The flat fill the benchmark compares against: the same positions, one colour, no light, no
    /// texture. It is the near limit of what the scene's triangles and draws can cost.</summary>
    public const string FlatFragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = vec4(colDiffuse.rgb * fragColor.rgb, 1.0); }
        """;

    /// <summary>Fog variants: off, linear, exponential, exponential squared.</summary>
    public const int FogModes = 4;

    /// <summary>The fragment stage for a fixed number of lamps and one fog mode. A loop bound the compiler
    /// knows unrolls into straight code, and a software renderer runs both sides of a branch on a uniform,
    /// so each mode is compiled on its own rather than chosen per pixel.</summary>
    public static string FragmentFor(int lights, int fogMode) => FragmentFor(lights, fogMode, bakedMap: false, detail: false);

    /// <summary>The same; with <paramref name="bakedMap"/> the light atlas (texture1) adds its light, and with
    /// <paramref name="detail"/> (high quality) the lamps and the light at the eye leave a sheen on surfaces and
    /// the fog drifts.</summary>
    public static string FragmentFor(int lights, int fogMode, bool bakedMap, bool detail) => Fragment.Replace("#version 330",
        "#version 330\n#define LIGHT_COUNT " + Math.Clamp(lights, 0, MaxLights) + "\n#define FOG_MODE " + Math.Clamp(fogMode, 0, FogModes - 1)
        + (bakedMap ? "\n#define BAKED_MAP 1\n#define ATLAS_RANGE " + AtlasRange.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture) : "")
        + (detail ? "\n#define DETAIL 1" : ""));

    /// <summary>The most light the atlas holds; it stores the square root of light / range in 8 bits.</summary>
    public const float AtlasRange = 2f;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragBaseLight;
        uniform sampler2D texture0;     // white when the material has no texture
        #ifdef BAKED_MAP
        in vec2 fragTexCoord2;
        uniform sampler2D texture1;     // the light atlas
        #endif
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;      // scale xy, offset zw
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 viewPos;
        uniform vec4 viewerLight;      // rgb, w = 1 / range squared (0: off)
        uniform vec4 lightPos[8];      // xyz position, w = 1 / range squared
        uniform vec4 lightColor[8];    // rgb colour times intensity
        uniform vec3 fogColor;
        uniform vec3 fogParams;        // end, 1 / (end - start), density
        uniform float time;            // seconds, for the drifting fog
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor * texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw);
            vec3 n = gl_FrontFacing ? fragNormal : -fragNormal;
            vec3 light = fragBaseLight;
        #ifdef DETAIL
            vec3 sheen = vec3(0.0);
        #endif
        #ifdef BAKED_MAP
            vec3 baked = texture(texture1, fragTexCoord2).rgb;
            light += baked * baked * ATLAS_RANGE;
        #endif
            for (int i = 0; i < LIGHT_COUNT; i++)
            {
                vec3 d = lightPos[i].xyz - fragPosition;
                float d2 = dot(d, d);
                float k = max(1.0 - d2 * lightPos[i].w, 0.0);
                // A little wrap keeps the far side of a lit room from going pitch black.
                float diffuse = max(dot(n, d) * inversesqrt(max(d2, 1e-8)) * 0.8 + 0.2, 0.0);
                light += lightColor[i].rgb * (diffuse * k * k);
        #ifdef DETAIL
                vec3 h = normalize(normalize(d) + normalize(viewPos - fragPosition));
                sheen += lightColor[i].rgb * (pow(max(dot(n, h), 0.0), 24.0) * k * k);
        #endif
            }
            vec3 e = viewPos - fragPosition;
            float e2 = dot(e, e);
            float ke = max(1.0 - e2 * viewerLight.w, 0.0);
            float facing = max(dot(n, e), 0.0) * inversesqrt(max(e2, 1e-8));
            light += viewerLight.rgb * (facing * ke * ke);
        #ifdef DETAIL
            // Old varnish and damp stone catch a glint of the lantern and the lamps.
            sheen += viewerLight.rgb * (pow(facing, 16.0) * ke * ke * 0.6);
            vec3 rgb = mix(base.rgb * light + sheen * 0.18 * (0.3 + base.rgb), base.rgb, unlit) + emission;
        #else
            vec3 rgb = mix(base.rgb * light, base.rgb, unlit) + emission;
        #endif
        #if FOG_MODE != 0
            float dist = sqrt(e2);
        #ifdef DETAIL
            // Fog that drifts in slow banks: thicker and thinner as it moves through the rooms.
            dist *= 0.8 + 0.35 * sin(fragPosition.x * 0.7 + time * 0.21) * sin(fragPosition.z * 0.55 - time * 0.17 + fragPosition.y * 0.9);
        #endif
        #if FOG_MODE == 1
            float f = clamp((fogParams.x - dist) * fogParams.y, 0.0, 1.0);
        #elif FOG_MODE == 2
            float f = exp(-fogParams.z * dist);
        #else
            float fd = fogParams.z * dist;
            float f = exp(-fd * fd);
        #endif
            rgb = mix(fogColor, rgb, f);
        #endif
            finalColor = vec4(rgb, base.a);
        }
        """;
}
