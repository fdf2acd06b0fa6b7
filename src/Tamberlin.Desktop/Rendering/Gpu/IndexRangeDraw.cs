using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// Draws a range of a mesh's triangles, which raylib's own mesh drawing cannot (it always starts at
/// the first): the same binding and the same model and normal matrices, then the range. Every binding
/// is undone afterwards, as raylib does, so the next raylib draw finds the state it expects.
/// </summary>
internal static unsafe class IndexRangeDraw
{
    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlDrawVertexArrayElements(int offset, int count, void* buffer);

    public static void Draw(in Raylib_cs.Mesh mesh, in RlMaterial material, in Matrix4x4 model, int firstTriangle, int triangles)
    {
        var shader = material.Shader;
        Rlgl.EnableShader(shader.Id);
        int modelLocation = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        if (modelLocation >= 0) Rlgl.SetUniformMatrix(modelLocation, model);
        int normalLocation = shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normalLocation >= 0) Rlgl.SetUniformMatrix(normalLocation, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        int samplerLocation = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        int unit = 0;
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(material.Maps[(int)MaterialMapIndex.Albedo].Texture.Id);
        if (samplerLocation >= 0) Rlgl.SetUniform(samplerLocation, &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.EnableVertexArray(mesh.VaoId);
        rlDrawVertexArrayElements(firstTriangle * 3, triangles * 3, null);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }
}
