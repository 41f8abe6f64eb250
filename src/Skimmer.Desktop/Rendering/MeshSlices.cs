using System.Numerics;
using Raylib_cs;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// Draws slices of one uploaded mesh under one model matrix, the uniforms set once for them all, as
/// raylib's DrawMesh sets them for a whole mesh: the diffuse colour, the model, normal and mvp matrices
/// (the ones the lit shader reads), worked out with raylib's own matrix functions so the numbers are the same.
/// </summary>
internal static unsafe class MeshSlices
{
    /// <summary>Binds the shader and the mesh and sets the uniforms; <paramref name="transform"/> is in raylib's layout.</summary>
    public static void Begin(Shader shader, Mesh mesh, Vector4 color, Matrix4x4 transform)
    {
        Rlgl.EnableShader(shader.Id);
        var locs = shader.Locs;
        if (locs[(int)ShaderLocationIndex.ColorDiffuse] != -1)
        {
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &color, (int)ShaderUniformDataType.Vec4, 1);
        }
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var model = Raymath.MatrixMultiply(transform, Rlgl.GetMatrixTransform());
        if (locs[(int)ShaderLocationIndex.MatrixModel] != -1)
        {
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixModel], model);
        }
        if (locs[(int)ShaderLocationIndex.MatrixNormal] != -1)
        {
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        }
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
        Rlgl.EnableVertexArray(mesh.VaoId);
    }

    public static void Draw(int first, int count) => Rlgl.DrawVertexArray(first, count);

    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }
}
