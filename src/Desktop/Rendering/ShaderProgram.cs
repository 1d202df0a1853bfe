using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>A compiled GLSL program with typed uniform setters. Needs the window's GL context.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader _shader;

    /// <exception cref="InvalidOperationException">The sources did not compile or link (Raylib logs the GL message).</exception>
    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        _shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib falls back to its own default program when a custom one fails.
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {name} shader did not compile.");
    }

    public uint Id => _shader.Id;

    public int Uniform(string name) => Raylib.GetShaderLocation(_shader, name);

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public static void Set(int location, float value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public static void Set(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public static void Set(int location, Vector2 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    public static void Set(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void Set(int location, Vector4 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>
    /// Sends an engine (row-vector) matrix. GLSL multiplies column vectors (<c>m * v</c>), and the
    /// upload keeps the numeric layout, so the shader gets the transpose.
    /// </summary>
    public static void SetMatrix(int location, Matrix4x4 rowVector) => Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVector));

    public void Dispose() => Raylib.UnloadShader(_shader);
}
