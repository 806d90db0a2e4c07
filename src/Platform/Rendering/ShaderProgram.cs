using System.Text;

namespace Lanternfall.Platform;

/// <summary>A linked pair of shader stages, made from files of the Shaders folder.</summary>
internal sealed class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;
    private readonly Dictionary<string, int> _uniforms = [];

    /// <param name="files">Joined in this order, after the common one.</param>
    /// <param name="variant">A name to define for the preprocessor.</param>
    public ShaderProgram(GL gl, string[] files, string variant = "PLAIN")
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        var source =
            $"#define {variant}\n#define MAX_BONES {SkinnedVisual.MaxBones}\n"
            + string.Concat(files.Prepend("Common").Select(Read));
        Attach(GLEnum.VertexShader, "#define VERTEX\n" + source);
        Attach(GLEnum.FragmentShader, source);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"The {files[^1]} shader does not link: {gl.GetProgramInfoLog(_handle)}"
            );
    }

    public void Use() => _gl.UseProgram(_handle);

    public void Set(string name, float value) => _gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => _gl.Uniform4(Locate(name), value);

    public void Set(string name, params ReadOnlySpan<Matrix4x4> values) =>
        _gl.UniformMatrix4(Locate(name), (uint)values.Length, false, in values[0].M11);

    private int Locate(string name)
    {
        if (!_uniforms.TryGetValue(name, out var location))
            _uniforms[name] = location = _gl.GetUniformLocation(_handle, name);
        return location;
    }

    private void Attach(GLEnum stage, string source)
    {
        var shader = _gl.CreateShader(stage);
        SetSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {_gl.GetShaderInfoLog(shader)}");
        _gl.AttachShader(_handle, shader);
        _gl.DeleteShader(shader);
    }

    /// <summary>
    /// Hands the text over as one run of bytes of a known length. The binding's own overload for texts copies them into
    /// memory that it registers and frees, and its first use cost about a tenth of a second of opening the window in a
    /// sampled trace under load.
    /// </summary>
    private unsafe void SetSource(uint shader, string source)
    {
        var text = Encoding.UTF8.GetBytes(source);
        var length = text.Length;
        fixed (byte* first = text)
            _gl.ShaderSource(shader, 1, &first, &length);
    }

    private static string Read(string file)
    {
        using StreamReader reader = new(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        return reader.ReadToEnd();
    }
}
