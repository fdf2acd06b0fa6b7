namespace Tamberlin.Desktop.Rendering.Shaders;

/// <summary>
/// GLSL 330 sources. One vertex stage serves every scene shader: it places the vertex in the world,
/// applies the world bend (a sideways push growing with the square of the distance ahead of the
/// camera), and does what need not be done per pixel: the tint times the vertex colour, the distance
/// from the eye (the fog's, interpolated; for exponential fog its amount) and, for lit surfaces, the
/// sun and ambient light, folded into the colour where one face is seen and kept per face for
/// two-sided ones. The fragment stage keeps the texture, the point lights (only in the variants for
/// frames that have some) and the fog ramp. Every value handed from one stage to the next costs the
/// software rasteriser work for each triangle and pixel, so only the point lights get the world
/// position.
/// Instanced variants read the model matrix from a per-instance attribute instead of a uniform;
/// faceted ones pass the colour, light and normal flat (FACE), from each triangle's last corner.
/// </summary>
internal static class ShaderSources
{
    public const int MaxPointLights = 8;

    private const string Version = "#version 330\n";

    public static string SceneVertex(ShaderFeatures features) => Version + Defines(features) + SceneVertexBody;

    public static string SceneFragment(ShaderFeatures features) =>
        Version + Defines(features) + FogFunction + (features.lit ? LitFragmentBody : UnlitFragmentBody);

    private static string Defines(ShaderFeatures f) =>
        (f.lit ? "#define LIT\n" : "") + (f.instanced ? "#define INSTANCED\n" : "") + (f.points ? "#define POINT_LIGHTS\n" : "")
        + (f.textured ? "#define TEXTURED\n" : "")
        + (f.lit && !f.points && !f.twoSided ? "#define LIGHT_IN_COLOR\n" : "")
        // A faceted mesh's triangle takes its colour, light and normal from its last corner.
        + (f.faceted ? "#define FACE flat\n" : "#define FACE\n");

    private const string SceneVertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        #endif
        // view then projection, once per frame
        uniform mat4 viewProjection;
        uniform vec3 bendOrigin;
        uniform vec3 bendForward;
        uniform vec3 bendRight;
        // x: sideways units per squared unit ahead (0: no bend), y: distance before the bend starts
        uniform vec2 bendParams;
        // xy: tiling, zw: offset
        uniform vec4 uvTransform;
        uniform vec4 tint;
        uniform vec3 viewPosition;
        // see FogRamp
        uniform vec4 fogParams;

        // For the fog: the distance from the eye, which varies almost linearly across a triangle (the ramp
        // is applied per pixel), or for exponential fog its amount.
        out float fragFog;
        #ifdef POINT_LIGHTS
        out vec3 fragWorld;
        #endif
        #ifdef TEXTURED
        out vec2 fragTexCoord;
        #endif
        FACE out vec4 fragColor;
        #ifdef LIT
        uniform vec3 ambientColor;
        // direction towards the sun, and its colour times intensity
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        #ifndef LIGHT_IN_COLOR
        #ifdef POINT_LIGHTS
        FACE out vec3 fragNormal;
        #endif
        FACE out vec3 frontLight;
        FACE out vec3 backLight;
        #endif
        #endif

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
        #else
            mat4 model = matModel;
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            float ahead = max(0.0, dot(world.xyz - bendOrigin, bendForward) - bendParams.y);
            world.xyz -= bendRight * (bendParams.x * ahead * ahead);
            float distance = length(world.xyz - viewPosition);
            fragFog = fogParams.x > 0.5 ? 1.0 - exp(-fogParams.y * distance) : distance;
        #ifdef POINT_LIGHTS
            fragWorld = world.xyz;
        #endif
        #ifdef TEXTURED
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
        #endif
            fragColor = vertexColor * tint;
        #ifdef LIT
        #ifdef INSTANCED
            // The inverse transpose is the cofactor matrix over the determinant; only its sign matters here.
            mat3 m = mat3(model);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            vec3 n = normalize(cofactor * vertexNormal) * sign(dot(m[0], cofactor[0]));
        #else
            vec3 n = normalize(mat3(matNormal) * vertexNormal);
        #endif
            // Half-Lambert keeps the shaded sides of low-poly shapes readable; a back face (double-sided
            // materials) is lit as if its normal were turned round.
            float facing = dot(n, sunDirection) * 0.5;
            float front = 0.5 + facing;
        #ifdef LIGHT_IN_COLOR
            fragColor.rgb *= ambientColor + sunColor * (front * front);
        #else
            float back = 0.5 - facing;
        #ifdef POINT_LIGHTS
            fragNormal = n;
        #endif
            frontLight = ambientColor + sunColor * (front * front);
            backLight = ambientColor + sunColor * (back * back);
        #endif
        #endif
            gl_Position = viewProjection * world;
        }
        """;

    private const string FogFunction = """
        // see FogRamp
        uniform vec4 fogParams;
        uniform vec3 fogColor;

        in float fragFog;

        float fogAmount()
        {
            return clamp(fragFog * fogParams.z + fogParams.w, 0.0, 1.0);
        }

        """;

    private const string LitFragmentBody = """
        #ifdef POINT_LIGHTS
        in vec3 fragWorld;
        #endif
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        FACE in vec4 fragColor;
        #ifndef LIGHT_IN_COLOR
        #ifdef POINT_LIGHTS
        FACE in vec3 fragNormal;
        #endif
        FACE in vec3 frontLight;
        FACE in vec3 backLight;
        #endif

        uniform vec3 emission;
        #ifdef POINT_LIGHTS
        uniform int pointCount;
        // xyz: position, w: range
        uniform vec4 pointLights[8];
        uniform vec3 pointColors[8];
        #endif

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 albedo = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 albedo = fragColor;
        #endif
        #ifdef LIGHT_IN_COLOR
            vec3 rgb = albedo.rgb + emission;
        #else
            vec3 light = gl_FrontFacing ? frontLight : backLight;
        #ifdef POINT_LIGHTS
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointLights[i].xyz - fragWorld;
                float d = length(toLight);
                float falloff = clamp(1.0 - d / max(pointLights[i].w, 1e-4), 0.0, 1.0);
                float facing = max(dot(n, toLight / max(d, 1e-4)), 0.0) * 0.75 + 0.25;
                light += pointColors[i] * (falloff * falloff * facing);
            }
        #endif
            vec3 rgb = albedo.rgb * light + emission;
        #endif
            rgb = mix(rgb, fogColor, fogAmount());
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    private const string UnlitFragmentBody = """
        #ifdef TEXTURED
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        #endif
        FACE in vec4 fragColor;

        uniform vec3 emission;
        // 1: fogged like scenery (transparent surfaces), 0: flat (unlit)
        uniform float useFog;

        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 c = fragColor;
        #endif
            vec3 rgb = c.rgb + emission;
            rgb = mix(rgb, fogColor, fogAmount() * useFog);
            finalColor = vec4(rgb, c.a);
        }
        """;

    /// <summary>
    /// The sky at the far plane (window depth 1). A textured sky is one full-window quad, depth-tested
    /// so it only fills what the scene left empty; each corner's view ray is found here: on the far
    /// plane it varies linearly across the window, so the interpolated ray is exact. A plain sky is a
    /// grid over the part of the window above the horizon, and each corner works out its colour from
    /// its view ray's elevation; the grid is fine enough that the interpolated colour stays within a
    /// level of the exact one, and the rasteriser is spared a power and a normalisation per pixel.
    /// </summary>
    public static string SkyVertex(bool textured) => Version + (textured ? "#define TEXTURED\n" : "") + SkyVertexBody;

    private const string SkyVertexBody = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 inverseViewProjection;
        uniform vec3 cameraPosition;
        #ifdef TEXTURED
        out vec3 skyRay;
        #else
        uniform vec3 horizonColor;
        uniform vec3 zenithColor;
        out vec3 skyColor;
        #endif
        void main()
        {
            vec4 clip = mvp * vec4(vertexPosition, 1.0);
            vec2 ndc = clip.xy / clip.w;
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 ray = far.xyz / far.w - cameraPosition;
        #ifdef TEXTURED
            skyRay = ray;
        #else
            float up = clamp(normalize(ray).y, 0.0, 1.0);
            skyColor = mix(horizonColor, zenithColor, pow(up, 0.55));
        #endif
            gl_Position = vec4(ndc, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The sky's pixels: a plain sky's interpolated colour, or, textured, the view ray's place on a
    /// picture wrapped round the horizon, tinted by the sky colour.
    /// </summary>
    public static string SkyFragment(bool textured) => Version + (textured ? "#define TEXTURED\n" : "") + SkyFragmentBody;

    private const string SkyFragmentBody = """
        #ifdef TEXTURED
        in vec3 skyRay;
        uniform vec3 zenithColor;
        uniform sampler2D texture1;
        #else
        in vec3 skyColor;
        #endif
        out vec4 finalColor;

        void main()
        {
        #ifdef TEXTURED
            vec3 dir = normalize(skyRay);
            float u = atan(dir.x, -dir.z) / 6.2831853 + 0.5;
            float v = 0.5 - asin(clamp(dir.y, -1.0, 1.0)) / 3.1415927;
            finalColor = vec4(texture(texture1, vec2(u, v)).rgb * zenithColor, 1.0);
        #else
            finalColor = vec4(skyColor, 1.0);
        #endif
        }
        """;
}
