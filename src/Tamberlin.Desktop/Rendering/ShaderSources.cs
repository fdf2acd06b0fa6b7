/*
 * Holds the GLSL texts as constants and joins some of them into complete scene sources. Each scene
 * source is a version line, then an optional define or the shared fog block, then a body. The
 * vertex body's four outputs are the inputs both fragment bodies declare, so a name or type
 * changed in one must change in the others. The two sky texts are complete on their own and bypass
 * the joining. Uniform names are a contract with the C# that looks them up by string, where a
 * misspelling yields location -1 rather than a compile error.
 */
namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. One vertex stage serves every scene shader: it places the vertex in the world,
/// applies the world bend (a sideways push growing with the square of the distance ahead of the
/// camera) and hands world position, normal, uv and vertex colour on. Instanced variants read the
/// model matrix from a per-instance attribute (raylib's DrawMeshInstanced) instead of a uniform.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The lit fragment body writes this size as a literal 8 in its two array declarations, so a
    /// change here must be made there too.
    /// </summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// GLSL accepts only comments and white space before the version directive, so this goes first
    /// in every join; the newline ends the directive.
    /// </summary>
    private const string Version = "#version 330\n";
    private const string InstancedDefine = "#define INSTANCED\n";

    /// <summary>
    /// The define has to come before the body, whose #ifdef lines choose between the per-instance
    /// matrix and the model uniforms.
    /// </summary>
    public static string SceneVertex(bool instanced) => Version + (instanced ? InstancedDefine : "") + SceneVertexBody;

    /// <summary>
    /// The fog block precedes the body because GLSL needs fogAmount declared before its use. It
    /// also declares viewPosition, fogParams and fogColor, which the body therefore must not
    /// declare again.
    /// </summary>
    public static string LitFragment => Version + FogFunction + LitFragmentBody;

    public static string UnlitFragment => Version + FogFunction + UnlitFragmentBody;

    /// <summary>
    /// The bend is applied in world space, after the model matrix and before the view, and
    /// fragWorld is the bent position, so fog and point lights measure from where the surface is
    /// drawn; normals are not bent. With bendParams (0.001, 10), a vertex 30 ahead moves 0.001 × 20
    /// × 20 = 0.4 against bendRight, and one 10 or less ahead stays put. The instanced branch
    /// derives its normal matrix by inverse transpose, which keeps normals perpendicular under
    /// uneven scaling.
    /// </summary>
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
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform vec3 bendOrigin;
        uniform vec3 bendForward;
        uniform vec3 bendRight;
        // x: sideways units per squared unit ahead (0: no bend), y: distance before the bend starts
        uniform vec2 bendParams;
        // xy: tiling, zw: offset
        uniform vec4 uvTransform;

        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
        #ifdef INSTANCED
            mat4 model = instanceTransform;
            mat3 normalMatrix = transpose(inverse(mat3(model)));
        #else
            mat4 model = matModel;
            mat3 normalMatrix = mat3(matNormal);
        #endif
            vec4 world = model * vec4(vertexPosition, 1.0);
            float ahead = max(0.0, dot(world.xyz - bendOrigin, bendForward) - bendParams.y);
            world.xyz -= bendRight * (bendParams.x * ahead * ahead);
            fragWorld = world.xyz;
            fragNormal = normalMatrix * vertexNormal;
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = matProjection * matView * world;
        }
        """;

    /// <summary>
    /// The mode is a float, hence the thresholds at 0.5 and 1.5. Distance is measured straight from
    /// the eye, not along the view direction. Linear fog from 20 to 100 gives (60 - 20) / 80 = 0.5
    /// at distance 60; the 1e-4 floor avoids dividing by zero when start equals end. Exponential
    /// fog of density 0.01 gives about 0.63 at distance 100.
    /// </summary>
    private const string FogFunction = """
        uniform vec3 viewPosition;
        // x: 0 none, 1 linear, 2 exponential; y: start; z: end; w: density
        uniform vec4 fogParams;
        uniform vec3 fogColor;

        float fogAmount(vec3 world)
        {
            float d = length(world - viewPosition);
            if (fogParams.x < 0.5) return 0.0;
            if (fogParams.x < 1.5) return clamp((d - fogParams.y) / max(fogParams.z - fogParams.y, 1e-4), 0.0, 1.0);
            return 1.0 - exp(-fogParams.w * d);
        }

        """;

    /// <summary>
    /// The sun term is 1 facing the sun, 0.25 side-on and 0 facing away. A point light of range 10
    /// at distance 5 has falloff 0.5, so it adds a quarter of its colour head-on and a sixteenth to
    /// a surface edge-on to it. pointCount must not exceed the array size. Emission is added after
    /// the lighting but before the fog, so fog covers glowing surfaces too.
    /// </summary>
    private const string LitFragmentBody = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 emission;
        uniform vec3 ambientColor;
        // direction towards the sun, and its colour times intensity
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform int pointCount;
        // xyz: position, w: range
        uniform vec4 pointLights[8];
        uniform vec3 pointColors[8];

        out vec4 finalColor;

        void main()
        {
            vec4 albedo = texture(texture0, fragTexCoord) * tint * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            // Half-Lambert keeps the shaded sides of low-poly shapes readable.
            float sun = dot(n, sunDirection) * 0.5 + 0.5;
            vec3 light = ambientColor + sunColor * (sun * sun);
            for (int i = 0; i < pointCount; i++)
            {
                vec3 toLight = pointLights[i].xyz - fragWorld;
                float d = length(toLight);
                float falloff = clamp(1.0 - d / max(pointLights[i].w, 1e-4), 0.0, 1.0);
                float facing = max(dot(n, toLight / max(d, 1e-4)), 0.0) * 0.75 + 0.25;
                light += pointColors[i] * (falloff * falloff * facing);
            }
            vec3 rgb = albedo.rgb * light + emission;
            rgb = mix(rgb, fogColor, fogAmount(fragWorld));
            finalColor = vec4(rgb, albedo.a);
        }
        """;

    /// <summary>
    /// At useFog 0 the mix leaves the colour alone whatever the frame's fog settings. Fog changes
    /// only rgb; alpha passes through, so a fully fogged transparent surface still blends by its
    /// own alpha.
    /// </summary>
    private const string UnlitFragmentBody = """
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 tint;
        uniform vec3 emission;
        // 1: fogged like scenery (transparent surfaces), 0: flat (unlit)
        uniform float useFog;

        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * tint * fragColor;
            vec3 rgb = c.rgb + emission;
            rgb = mix(rgb, fogColor, fogAmount(fragWorld) * useFog);
            finalColor = vec4(rgb, c.a);
        }
        """;

    /// <summary>
    /// Passes on nothing but the position, since the fragment stage rebuilds its view ray from
    /// gl_FragCoord and resolution: the geometry drawn decides only which pixels are painted, not
    /// their colour.
    /// </summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The sky behind everything: the view ray of each pixel picks a colour by its elevation.</summary>
    public const string SkyFragment = """
        #version 330
        uniform mat4 inverseViewProjection;
        uniform vec2 resolution;
        uniform vec3 cameraPosition;
        uniform vec3 horizonColor;
        uniform vec3 zenithColor;
        uniform float useTexture;
        uniform sampler2D texture1;
        out vec4 finalColor;

        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec4 far = inverseViewProjection * vec4(ndc, 1.0, 1.0);
            vec3 dir = normalize(far.xyz / far.w - cameraPosition);
            float up = clamp(dir.y, 0.0, 1.0);
            vec3 rgb = mix(horizonColor, zenithColor, pow(up, 0.55));
            if (useTexture > 0.5)
            {
                // A texture replaces the gradient: wrapped around the horizon, tinted by the sky colour.
                float u = atan(dir.x, -dir.z) / 6.2831853 + 0.5;
                float v = 0.5 - asin(clamp(dir.y, -1.0, 1.0)) / 3.1415927;
                rgb = texture(texture1, vec2(u, v)).rgb * zenithColor;
            }
            finalColor = vec4(rgb, 1.0);
        }
        """;
}
