using Raylib_cs;

namespace Tamberlin.Desktop.Rendering.Shaders;

/// <summary>
/// Copies premultiplied pixels out as straight colour and coverage. Layered glyphs can only be blended
/// premultiplied, but kept straight a text's picture is drawn with the same blending as the sprites
/// around it, so the UI never changes blend mode between them.
/// </summary>
internal sealed class UnpremultiplyShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = texel.a > 0.0 ? vec4(min(texel.rgb / texel.a, vec3(1.0)), texel.a) : vec4(0.0);
        }
        """;

    public UnpremultiplyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, Fragment);
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The text atlas's copying shader did not compile (see the log)");
    }

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
