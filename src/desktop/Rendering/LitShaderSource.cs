namespace HouseEscape.Desktop.Rendering;

/// <summary>GLSL 330 source of the lit surface shader: lamps as point lights with a smooth range falloff,
/// ambient light, emission and fog by distance from the eye. One vertex stage per draw path.</summary>
internal static class LitShaderSource
{
    public const int MaxLights = QualityProfile.MaxSupportedLights;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // raylib hands the instance matrix in as an attribute and the view-projection as mvp.
    public const string VertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * (instanceTransform * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>The fragment stage for a fixed number of lamps. A loop bound the compiler knows unrolls into
    /// straight code; a loop over a uniform count costs a software renderer dearly even with no lamps.</summary>
    public static string FragmentFor(int lights) => Fragment.Replace("#version 330", "#version 330\n#define LIGHT_COUNT " + Math.Clamp(lights, 0, MaxLights));

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform int useTexture;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;      // scale xy, offset zw
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 viewerLight;      // rgb, w range
        uniform vec4 lightPos[8];      // xyz position, w range (0: directional)
        uniform vec4 lightColor[8];    // rgb colour times intensity
        uniform vec4 lightDir[8];      // xyz direction the light shines for directional lights
        uniform int fogMode;           // 0 off, 1 linear, 2 exponential, 3 exponential squared
        uniform vec3 fogColor;
        uniform vec3 fogParams;        // start, end, density
        out vec4 finalColor;
        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (useTexture != 0) base *= texture(texture0, fragTexCoord * uvTransform.xy + uvTransform.zw);
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = ambient;
            for (int i = 0; i < LIGHT_COUNT; i++)
            {
                vec3 l;
                float att = 1.0;
                if (lightPos[i].w <= 0.0) l = -lightDir[i].xyz;
                else
                {
                    vec3 d = lightPos[i].xyz - fragPosition;
                    float dist = length(d);
                    l = d / max(dist, 0.0001);
                    float k = clamp(1.0 - (dist * dist) / (lightPos[i].w * lightPos[i].w), 0.0, 1.0);
                    att = k * k;
                }
                // A little wrap keeps the far side of a lit room from going pitch black.
                float diffuse = max(dot(n, l) * 0.8 + 0.2, 0.0);
                light += lightColor[i].rgb * diffuse * att;
            }
            if (viewerLight.w > 0.0)
            {
                vec3 d = viewPos - fragPosition;
                float dist = length(d);
                float k = clamp(1.0 - (dist * dist) / (viewerLight.w * viewerLight.w), 0.0, 1.0);
                light += viewerLight.rgb * max(dot(n, d / max(dist, 0.0001)), 0.0) * k * k;
            }
            vec3 rgb = mix(base.rgb * light, base.rgb, unlit) + emission;
            if (fogMode != 0)
            {
                float dist = length(viewPos - fragPosition);
                float f;
                if (fogMode == 1) f = clamp((fogParams.y - dist) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0);
                else if (fogMode == 2) f = exp(-fogParams.z * dist);
                else f = exp(-pow(fogParams.z * dist, 2.0));
                rgb = mix(fogColor, rgb, f);
            }
            finalColor = vec4(rgb, base.a);
        }
        """;
}
